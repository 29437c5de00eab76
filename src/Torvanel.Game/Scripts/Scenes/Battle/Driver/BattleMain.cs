namespace Torvanel.Game;

/// <summary>Runs a battle as a state machine that the scene steps once a frame. No state blocks: a wait is a return.</summary>
public sealed partial class BattleMain : Component
{
    private readonly List<BattleUnitKenki> UnitListKenki = [];
    private readonly List<BattleUnitEnemy> UnitListEnemy = [];
    private bool flgStatInitialized;

    // The step within the state. Replies and result screens move the end of a battle on by adding to it.
    private int intStatInternalPhase;

    /// <summary>The states of a battle. <see cref="RESULT_END"/> is a gathering stage's time running out, which counts as a win.</summary>
    public enum BattleStat
    {
        INIT, RESUME, OPENING, MOVE, WAVE_DISP, ENCOUNTER, COMMAND, ACTION_INIT, ACTION_MOVE, ACTION_ADDEFF, TURN_END,
        RESULT_WIN, RESULT_END, RESULT_LOSE, CONTINUE, FINALIZE, ERROR,
    }

    public required IFieldScroll FieldScroll { get; init; }
    public required IScreenEffect ScreenEffect { get; init; }
    public required IUnitAnchor UnitAnchorKenki { get; init; }
    public required IUnitAnchor UnitAnchorEnemy { get; init; }
    public required Func<IKenkiFigure> NewKenkiFigure { get; init; }
    public required Func<IEnemyFigure> NewEnemyFigure { get; init; }
    public required IReadOnlyList<IKenkiPanel> KenkiStatusArea { get; init; }
    public required Node btnStart { get; init; }

    /// <summary>The layer that figures put their gauges on.</summary>
    public required Node FieldUiLayer { get; init; }

    public required ITurnDisplay turnDisplay { get; init; }
    public required IWaveDisplay waveDisplay { get; init; }
    public required IDamageNumbers FieldUiDamageMgr { get; init; }
    public required IFieldEffects FieldEffectMgr { get; init; }
    public required IChallengeGoal ChallengeEventGoalController { get; init; }
    public required IResultScreens ResultScreens { get; init; }

    /// <summary>Covers the field when the battle cannot be set up.</summary>
    public required Node ErrorMask { get; init; }

    public BattleStat stat { get; private set; }

    private static BattleUtil.FieldInfo Field => BattleUtil.FieldInfo.I;
    private static AudioControlModule Audio => AudioControlModule.Instance;
    private static TutorialControlModule Tutorial => TutorialControlModule.Instance;

    private IEnumerable<IKenkiPanel> ShownPanels => KenkiStatusArea.Where(panel => panel.Node.ActiveInTree);
    private IEnumerable<BattleUnitEnemy> AliveEnemies => UnitListEnemy.Where(unit => unit.IsAliveUnit);

    // The handler of each state; a state without one waits for a routine or a callback to move it on.
    private Dictionary<BattleStat, Action> Funcs_ExecStat => field ??= new()
    {
        [BattleStat.INIT] = ExecStatInit,
        [BattleStat.RESUME] = ExecStatResume,
        [BattleStat.OPENING] = ExecStatOpening,
        [BattleStat.MOVE] = ExecStatMove,
        [BattleStat.WAVE_DISP] = ExecStatWaveDisp,
        [BattleStat.ENCOUNTER] = ExecStatEncounter,
        [BattleStat.COMMAND] = ExecStatCommand,
        [BattleStat.ACTION_INIT] = ExecStatActionInit,
        [BattleStat.ACTION_MOVE] = ExecStatActionMove,
        [BattleStat.ACTION_ADDEFF] = ExecStatActionAddEff,
        [BattleStat.TURN_END] = ExecStatTurnEnd,
        [BattleStat.RESULT_WIN] = ExecStatResultWin,
        [BattleStat.RESULT_END] = ExecStatResultWin,
        [BattleStat.RESULT_LOSE] = ExecStatResultLose,
        [BattleStat.CONTINUE] = ExecStatContinue,
    };

    public bool IsEnd() => stat == BattleStat.FINALIZE;

    public bool IsError() => stat == BattleStat.ERROR;

    public void OnUpdate()
    {
        if (TimeKeeperModule.TimeStop || Tutorial.IsDialogProccessing())
            return;
        Funcs_ExecStat.GetValueOrDefault(stat)?.Invoke();
    }

    private static void RefreshUnitEffect(bool flgContinuePreproccess)
    {
        Field.UpdateCharaAttr();
        foreach (var unit in Field.AliveUnits)
            unit.RefreshEffect(flgContinuePreproccess);
    }

    private static void UpdateAliveUnitNum()
    {
        var kenkiChanged = Field.SetAliveUnitNum(isPlayerSide: true, Field.AliveUnitsOf(isPlayerSide: true).Count());
        var enemiesChanged = Field.SetAliveUnitNum(isPlayerSide: false, Field.AliveUnitsOf(isPlayerSide: false).Count());
        if (kenkiChanged || enemiesChanged)
            RefreshUnitEffect(false);
    }

    private void SetStat(BattleStat next) => (stat, intStatInternalPhase, flgStatInitialized) = (next, 0, false);

    /// <summary>True once after each entry into a state.</summary>
    private bool IsFirstFrame()
    {
        var first = !flgStatInitialized;
        flgStatInitialized = true;
        return first;
    }

    private void SetAllKenkiAction(BattleActorBase.Action action) => UnitListKenki.ForEach(unit => unit.SetAction(action));

    private void PlayVoiceAtFrontKenki(int voiceId) => UnitListKenki.Find(unit => unit.IsAliveUnit)?.PlayVoice(voiceId);
}
