/*
 * Leads from the fade-in to the first turn of a wave. A new battle passes through OPENING, MOVE
 * and ENCOUNTER, with WAVE_DISP before the encounter in challenge events, while a resumed
 * challenge goes from ExecStatResume straight to its turn or its defeat. Later waves join at MOVE
 * through SetNextWave. The methods are called again each frame and mostly start a banner, then
 * wait until ScreenEffect has stopped playing; ExecStatResume and ExecStatEncounter also keep
 * their place in intStatInternalPhase.
 */
namespace Torvanel.Game;

// From the fade-in to the first turn of a wave.
public sealed partial class BattleMain
{
    /// <summary>
    /// The shortest wait before a resumed battle moves on, counted in calls of ExecStatResume.
    /// </summary>
    private const int ResumeFrames = 60;

    /// <summary>
    /// The order is part of the logic: phases advance by one or two steps, and each cut-in has to
    /// follow directly on its passives. Warning has to stay 0, since a boss encounter starts at the
    /// phase's initial value without setting it.
    /// </summary>
    private enum EncounterPhase { Warning, BossLanding, Banner, KenkiPassives, KenkiCutin, EnemyPassives, EnemyCutin, Ready }

    private EncounterPhase Encounter
    {
        get => (EncounterPhase)intStatInternalPhase;
        set => intStatInternalPhase = (int)value;
    }

    private IEnumerable<BattleUnitEnemy> AliveBosses => AliveEnemies.Where(unit => unit.charaMasterData.IsBoss);

    private bool CheckNextWaveExist() => nowWaveIndex + 1 < mdWaveList.Length;

    private void ExecStatInit()
    {
        var resuming = Field.IsChallengeEvent && suspendData is not null;
        if (IsFirstFrame() && Field.IsChallengeEvent)
        {
            ScreenEffect.PlayTitle(Field.stageTitle);
            if (resuming)
            {
                FieldScroll.InitAtResume();
                turnDisplay.SetDisp(true);
                // ExecStatResume judges from these counts whether the saved battle was already
                // lost.
                UpdateAliveUnitNum();
            }
        }
        if (!SceneControlModule.isSceneChanging && !(Field.IsChallengeEvent && ScreenEffect.IsPlaying))
            SetStat(resuming ? BattleStat.RESUME : BattleStat.OPENING);
    }

    private void ExecStatResume()
    {
        // A battle that was saved as lost stays lost, whether the team fell or the turns ran out.
        var lost = Field.aliveUnitNumK <= 0 || turnDisplay.IsOverLimit();
        if (IsFirstFrame() && !lost)
            PlayRestartBanner("探 索 再 開");
        // The counter stops at 60. After that a lost battle goes to its defeat at once, while any
        // other still waits for the banner to end.
        if (intStatInternalPhase < ResumeFrames)
            intStatInternalPhase++;
        else if (lost)
            SetStat(BattleStat.RESULT_LOSE);
        else if (!ScreenEffect.IsPlaying)
            StartTurn(progTurn: false);
    }

    private void PlayRestartBanner(string message)
    {
        ScreenEffect.PlayRestart(message);
        Audio.PlaySe(BattleSe.Banner);
    }

    private void ExecStatOpening()
    {
        // Nothing waits for this banner: the stat changes in the same frame, so the march begins
        // beneath it.
        ScreenEffect.PlayOpening();
        if (Field.IsBattleStage)
            PlayVoiceAtFrontKenki(GameConst.VoiceId.battle_prog_encount);
        SetStat(BattleStat.MOVE);
    }

    private void ExecStatMove()
    {
        if (IsFirstFrame())
        {
            Audio.PlaySe(BattleSe.March, stopControl: true);
            // The selected target belongs to the wave just left, so it is dropped before the new
            // enemies can be chosen.
            currentSelectUnit = null;
            RefreshEnemyTargetMarker(hiddenMode: true);
            SetAllKenkiAction(BattleActorBase.Action.WALK);
        }
        // The call itself moves the field on, so it has to be made exactly once a frame.
        if (!FieldScroll.Progression())
            return;
        Audio.StopSe();
        SetStat(Field.IsChallengeEvent ? BattleStat.WAVE_DISP : BattleStat.ENCOUNTER);
        ShowWaveNumber();
        SetAllKenkiAction(BattleActorBase.Action.READY);
    }

    private void ExecStatWaveDisp()
    {
        if (IsFirstFrame())
        {
            Audio.PlaySe(BattleSe.Banner);
            ScreenEffect.PlayWaveNum(nowWaveIndex + 1);
        }
        if (!ScreenEffect.IsPlaying)
            SetStat(BattleStat.ENCOUNTER);
    }

    private void ExecStatEncounter()
    {
        if (IsFirstFrame())
            BeginEncounter();
        // At most one phase is handled per frame; a case whose condition fails does nothing and is
        // tried again in the next frame.
        switch (Encounter)
        {
            case EncounterPhase.Warning when !ScreenEffect.IsPlaying:
                Encounter++;
                // Bosses enter only after the warning, whereas BeginEncounter has already sent in
                // the other enemies.
                foreach (var boss in AliveBosses)
                    boss.PlayEnteringPerformance();
                break;
            case EncounterPhase.BossLanding when !FieldScroll.IsPlayingShakePerformance:
                ScreenEffect.PlayEncounterBoss();
                PlayWaveMusic();
                Encounter++;
                break;
            case EncounterPhase.Banner when !ScreenEffect.IsPlaying:
                Encounter++;
                break;
            case EncounterPhase.KenkiPassives or EncounterPhase.EnemyPassives:
                var (applied, cutinShown) = SetPassiveSkillEffect(isPlayerSide: Encounter == EncounterPhase.KenkiPassives);
                // One step leads to the cut-in, two steps pass over it. Without a cut-in
                // KenkiPassives (3) goes to EnemyPassives (5), and EnemyPassives goes to Ready
                // (7).
                Encounter += cutinShown ? 1 : 2;
                // With a cut-in the refresh waits for the next phase, so the icons do not change
                // before the skills have been announced.
                if (applied && !cutinShown)
                    RefreshUnitEffect(false);
                break;
            // The condition holds for both phases named in the pattern, not just for the second.
            case EncounterPhase.KenkiCutin or EncounterPhase.EnemyCutin when !ScreenEffect.IsPlaying:
                Encounter++;
                RefreshUnitEffect(false);
                break;
            case EncounterPhase.Ready:
                StartTurn(progTurn: false);
                break;
        }
    }

    private void BeginEncounter()
    {
        foreach (var enemy in AliveEnemies.Except(AliveBosses))
            enemy.PlayEnteringPerformance();
        if (AliveBosses.Any())
            WarnOfBoss();
        else
            AnnounceEncounter();
        turnDisplay.SetDisp(true);
    }

    private void WarnOfBoss()
    {
        ScreenEffect.PlayWarning();
        Audio.PlaySe(BattleSe.Warning);

        // Buildings and materials never shake the field: a shake reserved for one would never end.
        if (AliveBosses.Any(boss => boss.unitType == BattleUnitBase.UnitType.ENEMY))
            FieldScroll.ReserveShakePerformance();
        // The music stays off through the warning and the landing, until the BossLanding phase
        // starts the wave's track.
        Audio.StopCurrentSceneBgm();
    }

    private void AnnounceEncounter()
    {
        if (Field.IsArchStage)
            ScreenEffect.PlayEncounterArch();
        else if (Field.IsGatherStage)
            ScreenEffect.PlayEncounterGather();
        else
            ScreenEffect.PlayEncounterEnemy();
        Audio.PlaySe(BattleSe.Encounter);
        // Passes over Warning and BossLanding, which only a boss needs.
        Encounter = EncounterPhase.Banner;
        PlayWaveMusic();
    }

    private void SetNextWave()
    {
        // Raised first, because the enemies and the backdrop below are looked up through it. The
        // caller has to have checked CheckNextWaveExist, or the index runs past the wave list.
        nowWaveIndex++;
        SetupEnemyParams();
        FieldScroll.ChangeBgTexture(WaveBackdrop);
        FieldScroll.EnemyLayerPositionReset();
        turnDisplay.SetDisp(false);
        PlayVoiceAtFrontKenki(GameConst.VoiceId.battle_prog_next);
        SetStat(BattleStat.MOVE);
    }
}
