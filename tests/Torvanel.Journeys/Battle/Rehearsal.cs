/*
 * Runs BattleMain with no real display: one object stands in for most of the display interfaces
 * the driver asks for, while puppets and bare nodes fill the remaining places. The constructor
 * renews the static BattleUtil.FieldInfo, wires up the driver, hands it the saved state and only
 * then initialises it. Fight then alternates the start button and OnUpdate until the status is
 * final. Callbacks are invoked inside the call that opens a screen or starts its play, and attack
 * hits are sent from within SetAction, so nothing waits for an animation. Since the field is
 * static, a new instance replaces the field under an older one.
 */
using Torvanel.Game.Tests;
using static Torvanel.Game.BattleActorBase.Action;
using static Torvanel.Game.BattleFieldEffectMgr;
using static Torvanel.Game.BattleMain;

namespace Torvanel.Journeys;

/// <summary>The real battle driver on a field where everything happens at once, so that a whole stage is fought within one call.</summary>
internal sealed class Rehearsal
    : IFieldScroll, IScreenEffect, IUnitAnchor, ITurnDisplay, IWaveDisplay, IDamageNumbers, IFieldEffects, IChallengeGoal, IResultScreens
{
    /// <summary>
    /// Bounds a battle that makes no progress: Fight then returns whatever status was reached
    /// instead of hanging, and the caller's check can fail on it.
    /// </summary>
    private const int StepLimit = 50_000;

    /// <summary>
    /// Kept by OpenExperience and invoked by PlayExperience, so the driver hears "end" only once it
    /// has asked for the playing.
    /// </summary>
    private Action<string>? experienceDone;

    public Rehearsal(int stageId, string? saved = null)
    {
        BattleUtil.FieldInfo.Delete();
        BattleUtil.FieldInfo.Create();
        Driver = new BattleMain
        {
            FieldScroll = this,
            ScreenEffect = this,
            UnitAnchorKenki = this,
            UnitAnchorEnemy = this,
            NewKenkiFigure = () => new Figure(),
            NewEnemyFigure = () => new Figure(),
            KenkiStatusArea = Panels,
            btnStart = new Node(),
            FieldUiLayer = new Node(),
            turnDisplay = this,
            waveDisplay = this,
            FieldUiDamageMgr = this,
            FieldEffectMgr = this,
            ChallengeEventGoalController = this,
            ResultScreens = this,
            ErrorMask = new Node(),
        };
        // Must come before OnInit, whose set-up reads the suspended state. Null means a fresh
        // battle.
        Driver.InstallSuspendJson(saved);
        Driver.OnInit(stageId, formationId: -1);
    }

    public BattleMain Driver { get; }
    /// <summary>
    /// Fight indexes these by unitIndex, which must therefore lie between 0 and 4.
    /// </summary>
    public Puppet[] Panels { get; } = [new(), new(), new(), new(), new()];
    /// <summary>
    /// Counts down at each defeat: with 1, the first defeat answers "continue" and the second
    /// "end".
    /// </summary>
    public int ContinuesWanted { get; set; }
    /// <summary>
    /// Holds warnings, restart messages, injuries and wave numbers in the order the driver asked
    /// for them, for tests to compare.
    /// </summary>
    public List<string> Shown { get; } = [];
    public Node Node { get; } = new();
    public bool IsDestroyed => false;
    public bool IsPlayingShakePerformance { get; private set; }
    public int turnCount { get; private set; }
    public bool isFirstTurn => false;
    bool IScreenEffect.IsPlaying => false;

    private static BattleUtil.FieldInfo Field => BattleUtil.FieldInfo.I;

    /// <summary>Steps the driver until it has an outcome or reaches <paramref name="stop"/>. Skills are used when ready.</summary>
    public BattleStat Fight(BattleStat? stop = null)
    {
        Driver.OnStart();
        // Relies on the order of BattleStat: RESULT_WIN and everything above it counts as an
        // outcome. A null stop never equals the status, so only an outcome or the step limit ends
        // the loop.
        for (var step = 0; step < StepLimit && Driver.stat < BattleStat.RESULT_WIN && Driver.stat != stop; step++)
        {
            // Takes the last usable skill in the list. When none is usable, FindLast gives null,
            // which also clears an earlier selection.
            foreach (var kenki in Driver.stat == BattleStat.COMMAND ? Field.UnitListKenki : [])
                Panels[kenki.unitIndex].Selected = kenki.GetActiveSkillList().FindLast(slot => slot.IsUsable);
            Driver.pushButtonStart();
            Driver.OnUpdate();
            // Can only clear the flag: a reserved shake goes on while no enemy lives and ends at
            // the first step that finds one alive.
            IsPlayingShakePerformance &= !Field.AliveUnits.Any(unit => unit.unitType == BattleUnitBase.UnitType.ENEMY);
        }
        return Driver.stat;
    }

    public void PlacementUnit(Node unitObj, int offsetFront, int offsetTop) => Node.Add(unitObj);
    public void ReserveShakePerformance() => IsPlayingShakePerformance = true;
    /// <summary>
    /// A resumed battle keeps its saved turn. Otherwise a work stage starts at its limit and counts
    /// down, and other stages count up from 1.
    /// </summary>
    public void InitData(SuspendData? rd) => turnCount = rd?.trn ?? (Field.IsWorkTypeStage ? Field.limitTurn : 1);
    /// <summary>
    /// With a limit of 3 on a work stage the calls leave 2, 1 and 0, and the third returns true.
    /// Counting up from 1 never gets there.
    /// </summary>
    public bool ProgTurn() => (turnCount += Field.IsWorkTypeStage ? -1 : 1) <= 0;
    public bool IsOverLimit() => Field.IsWorkTypeStage && turnCount <= 0;
    public void PlayWarning() => Shown.Add("warning");
    public void PlayRestart(string message) => Shown.Add(message);
    public void PlayInjury(BattleUnitBase.DamageStat level, Sprite?[] pictures) => Shown.Add($"{level}");
    public void SetWaveNum(int now, int max) => Shown.Add($"{now}/{max}");
    public void OpenExperience(BattleUtil.RewardData rewardData, Action<string> done) => experienceDone = done;
    public void PlayExperience() => experienceDone?.Invoke("end");
    public void OpenBonus(BattleUtil.RewardData rewardData, Action<string> done) => done("end");
    public void OpenDefeat(Action<string> done) => done(ContinuesWanted-- > 0 ? "continue" : "end");
    public void OpenCelebrationImage(int expeditionId, SimpleDelegate callback) => callback();
    public void OpenRewardDialog(BattleUtil.RewardData rewardData, SimpleDelegate callback) => callback();
    public bool Progression() => true;
    public bool CheckExist(FieldEffectType type) => true;
    bool IFieldEffects.IsPlaying() => false;

    public void SetBgTexture(Texture? texture) { }
    public void ChangeBgTexture(Texture? texture) { }
    public void EnemyLayerPositionReset() { }
    public void InitAtResume() { }
    public void PlayShakePerformance() { }
    public void ContinueReset() { }
    public void SetDisp(bool dispFlg) { }
    public void PlayTitle(string stageTitle) { }
    public void PlayOpening() { }
    public void PlayWaveNum(int num) { }
    public void PlayEncounterEnemy() { }
    public void PlayEncounterBoss() { }
    public void PlayEncounterArch() { }
    public void PlayEncounterGather() { }
    public void PlaySkillCutinSimple(string skillName) { }
    public void PlaySkillCutinFull(Sprite? picture, string[] skillNames, bool isPlayerSide) { }
    public void PlaySimpleMessage(string message) { }
    public void PlayStageClear() { }
    public void Play(FieldEffectType type, Args? args) { }
    public void FireDamageObj(float px, float py, int value, BattleFieldUiDamageMgr.ValueType type, bool totalMode, string? subMessage) { }
    public void FireMissObj(float px, float py) { }
    public void CloseDefeat() { }

    private sealed class Figure : Puppet
    {
        /// <summary>
        /// Sends every hit at once, where a real figure would need time: Hits of 3 gives 1/3, 2/3,
        /// 3/3. Actions outside the range from ATTACK_CAST to ATTACK_HEAL send none, so the order
        /// of that enum matters.
        /// </summary>
        public override void SetAction(BattleActorBase.Action act)
        {
            for (var hit = 1; act is >= ATTACK_CAST and <= ATTACK_HEAL && hit <= Hits; hit++)
                Field.SendAttackHitEvent(hit, Hits, FieldEffectType.StandardAttack);
        }
    }
}
