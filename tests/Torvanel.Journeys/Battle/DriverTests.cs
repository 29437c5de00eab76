/*
 * Runs the battle driver through Rehearsal, which fights a stage without its views, and checks
 * outcomes, shown texts, saves and requests. Code that touches the game's tables, user data or
 * BattleUtil.FieldInfo.I runs within game.Inside. Staff fills the active formation from player
 * ids, SavedBridge makes a save to resume from, and Open also starts the battle on the server,
 * returning a step to be polled until the driver ends. FieldInfo.I holds the field of the battle
 * fought last, so the order in which battles are created and read matters.
 */
using static Torvanel.Game.BattleMain;

namespace Torvanel.Journeys;

/// <summary>The battle driver against the sample world, with nothing drawn.</summary>
public sealed class DriverTests : IDisposable
{
    private const int ThreeWaves = 100101, Bridge = 100103, ChallengeHead = 500101;

    private readonly Journey journey = new();

    private static MasterDataReader_Battle Tables => MasterDataManager.mdr1031;

    public void Dispose() => journey.Dispose();

    /// <summary>
    /// Fights each stage with teams of up to five, taken in turn from an account that owns every
    /// unevolved form, and lists the fights that ended in neither win, end nor loss. Twelve kenki
    /// would make teams of 5, 5 and 2. The seed makes a failing fight repeatable.
    /// </summary>
    [Theory]
    [InlineData(1, 11)]
    [InlineData(25, 12)]
    [InlineData(50, 13)]
    public void Every_stage_comes_to_an_end_with_any_team(int level, int seed)
    {
        var people = journey.Backstage.Master.mdr1021.md!.chara!.Where(form => form.isNotEvolved).Select(form => form.id);
        var game = journey.StartAtHome(account => people.ToList().ForEach(id => account.WithKenki(id, level)));
        // Guards the setup: were a form missing from the account, its team would silently go
        // untested.
        Assert.Equal(people.Count(), game.Inside(() => UserDataManager.GetPlayer().charaNum));
        game.Inside(() => Rng.Seed(seed));
        // The query is lazy and its let clause does the fighting, so ToArray must run within
        // Inside.
        var unfinished = game.Inside(() =>
            (from stage in Tables.md!.btlStage
             from members in UserDataManager.GetPlayer().GetPlayerIdList().Chunk(5)
             let outcome = FightWith(members, stage.stage_id)
             where outcome is not (BattleStat.RESULT_WIN or BattleStat.RESULT_END or BattleStat.RESULT_LOSE)
             select $"{stage.stage_id} with {string.Join(',', members)}: {outcome}").ToArray());
        Assert.Empty(unfinished);
    }

    [Fact]
    public void Everything_that_a_stage_asks_for_can_be_loaded()
    {
        var game = journey.StartAtHome();
        Assert.True(game.Inside(() => Tables.md!.btlStage!.All(stage => !new Rehearsal(stage.stage_id).Driver.IsError())));
        game.Frames(2);
        game.WaitUntil(() => game.Inside(() => !AssetLoaderModule.Instance.flgLoading));
    }

    /// <summary>
    /// The win is fought first because the edits below change the loaded enemy table in place. With
    /// 1,000,000 HP the bridge cannot be finished within its turns, which is a loss. After the same
    /// stage is given type 3, running out of turns gives RESULT_END instead.
    /// </summary>
    [Fact]
    public void Waves_follow_one_another_and_a_time_limit_ends_work() => journey.StartAtHome().Inside(() =>
    {
        var battle = new Rehearsal(ThreeWaves);
        Assert.Equal(BattleStat.RESULT_WIN, battle.Fight());
        Assert.Equal(["1/3", "2/3", "3/3"], battle.Shown.Where(text => text.Contains('/')).Distinct());

        // A boss among buildings or materials never shakes the field, so nothing may wait for that.
        Array.ForEach(Tables.md!.btlEnemy!, enemy => (enemy.hp, enemy.is_boss) = (1_000_000, 1));
        Assert.Equal(BattleStat.RESULT_LOSE, new Rehearsal(Bridge).Fight());
        Tables.GetStageParam(Bridge)!.type = 3;
        Assert.Equal(BattleStat.RESULT_END, new Rehearsal(Bridge).Fight());
    });

    /// <summary>
    /// Each enemy names itself as its berserk form, so the change can recur without end, and the
    /// huge HP keeps it alive until the team has fallen. With a single kenki and no skills, the
    /// texts left after the wave counters are removed are her three injuries, each once and in
    /// order.
    /// </summary>
    [Fact]
    public void A_losing_kenki_shows_each_injury_once_though_the_berserk_forms_loop() => journey.StartAtHome().Inside(() =>
    {
        foreach (var enemy in Tables.md!.btlEnemy!)
            (enemy.hp, enemy.mad_enemy_id, enemy.to_get_mad_hp) = (1_000_000, enemy.enemy_id, 100);
        Tables.md.btlSkill = [];
        var battle = new Rehearsal(ThreeWaves);
        Staff([UserDataManager.GetPlayer().GetPlayerIdList()[0]]);
        Assert.Equal(BattleStat.RESULT_LOSE, battle.Fight());
        Assert.Equal(["DAMAGED_LIGHT", "DAMAGED_HEAVY", "KO"], battle.Shown.Where(text => !text.Contains('/')));
    });

    /// <summary>
    /// Gives one kenki two characteristics at levels 1 and 2 and starts the battle without fighting
    /// it. After a turn's progression the critical chance must still be 6, while StatPercent has no
    /// held row.
    /// </summary>
    [Fact]
    public void Characteristics_are_held_for_ever_except_the_plain_stat_bonuses() => journey.StartAtHome().Inside(() =>
    {
        const int strong = 1, keen = 4;
        var owned = UserDataManager.GetPlayer().GetChara(UserDataManager.GetPlayer().GetPlayerIdList()[0])!;
        (owned.GetMasterData()!.characteristic_id1, owned.GetMasterData()!.characteristic_id2) = (strong, keen);
        (owned.characteristic_lv_1, owned.characteristic_lv_2) = (1, 2);
        Staff([owned.player_id]);
        new Rehearsal(ThreeWaves).Driver.OnStart();

        var effects = BattleUtil.FieldInfo.I.UnitListKenki[0].GetSpecialEffectManager;
        Assert.False(effects.SetTurnProgression());
        Assert.Equal(6, effects.GetStandardParam3(Proc.CriticalChance));
        // A plain stat bonus must leave no row among the held effects.
        Assert.Empty(effects.HeldRows(Proc.StatPercent));
    });

    /// <summary>
    /// The save is given 2 or 0 turns. With 2 the battle announces the resume and reaches the next
    /// command; with 0 it is lost at once and the announcement is left out.
    /// </summary>
    [Theory]
    [InlineData(2, "COMMAND")]
    [InlineData(0, "RESULT_LOSE")]
    public void A_resumed_battle_goes_on_unless_its_turns_had_run_out(int turnsLeft, string expected) => journey.StartAtHome().Inside(() =>
    {
        var saved = SavedBridge();
        (saved.trn, Tables.GetBattleExpedition(Tables.GetStageParam(Bridge)!.expedition_id)!.event_class) = (turnsLeft, 3);
        var battle = new Rehearsal(Bridge, WireJson.Write(saved));
        Assert.Equal(expected, $"{battle.Fight(stop: BattleStat.COMMAND)}");
        Assert.Equal(turnsLeft > 0, battle.Shown.Contains("探 索 再 開"));
        // SavedBridge set every unit to 7 HP, so 7 on both sides shows that HP came from the save
        // and that no blow fell before the stop.
        Assert.All(BattleUtil.FieldInfo.I.Units, unit => Assert.Equal(7, unit.status.hp));
    });

    /// <summary>
    /// Each case spoils one thing: a closing brace too many in the JSON, a wave number one too
    /// high, a unit id that is off by one, a stat list short by one value, or an empty formula
    /// table. The driver must report the problem in a dialog and leave no kenki on the field.
    /// </summary>
    [Theory]
    [InlineData("text")]
    [InlineData("wave")]
    [InlineData("stats")]
    [InlineData("team")]
    [InlineData("formula")]
    public void A_battle_that_cannot_be_set_up_says_so_and_ends(string broken)
    {
        var game = journey.StartAtHome();
        var isOver = game.Inside<Func<bool>>(() =>
        {
            var saved = SavedBridge();
            // SavedBridge has just left its battle in FieldInfo.I. The place of the first kenki
            // there finds her record in the save.
            var kenki = BattleUtil.FieldInfo.I.UnitListKenki[0].GetUnitPositionOffset;
            var record = saved.GetKenkiByOffset(kenki.FMR, kenki.UCL)!;
            saved.wav += broken == "wave" ? 1 : 0;
            record.uid += broken == "team" ? 1 : 0;
            record.st.prm = broken == "stats" ? record.st.prm[1..] : record.st.prm;
            // Emptied after SavedBridge, which has to fight with working formulas to make the
            // save.
            MasterDataManager.mdr1011.md!.formula = broken == "formula" ? [] : MasterDataManager.mdr1011.md.formula;
            var driver = new Rehearsal(Bridge, WireJson.Write(saved) + (broken == "text" ? "}" : "")).Driver;
            // Polled after the dialog is closed, so OnStart may run more than once and must leave
            // the failed battle ended with its field empty.
            return () =>
            {
                driver.OnStart();
                return driver.IsEnd() && BattleUtil.FieldInfo.I.UnitListKenki.Count == 0;
            };
        });
        game.WaitFor("バトルの進行に問題が発生しました。");
        game.Tap("OK");
        game.WaitUntil(isOver);
    }

    /// <summary>
    /// The fight is won in both cases, but the win depends on the reply to BTL_EXEC_END. When it is
    /// refused, a dialog holds the driver until OK is tapped, and neither the field's clear flag
    /// nor the stage's status may show a clear.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_win_counts_only_when_the_server_takes_it(bool refused)
    {
        var game = journey.StartAtHome();
        if (refused)
            journey.Backstage.RefuseNext(ANO.BTL_EXEC_END);
        var isOver = game.Inside(() => Open(ThreeWaves, continues: 0));
        // Also stops at a dialog; in the refused case isOver alone would not come true before the
        // tap.
        game.WaitUntil(() => isOver() || game.Sees("OK"));
        if (refused)
            game.Tap("OK");
        game.WaitUntil(isOver);
        Assert.Equal(!refused, game.Inside(() => BattleUtil.FieldInfo.I.IsClearThisTime));
        Assert.Equal(!refused, game.Inside(() => UserDataManager.GetBattleStageStat().IsCleared(ThreeWaves)));
    }

    /// <summary>
    /// Unbeatable enemies and one continue give a fixed course: a save at the start, one at the
    /// first defeat, one at the continue and one at the second defeat. These are the four saves
    /// between start and end.
    /// </summary>
    [Fact]
    public void A_challenge_is_saved_at_its_start_at_each_defeat_and_at_a_continue()
    {
        var stages = journey.Backstage.Master.mdr1031;
        var game = journey.StartAtHome(account => account.Rich());
        // Forgets the requests made on the way home, so that the list below holds the battle's own
        // and can be compared whole.
        journey.Backstage.ClearReceived();
        game.WaitUntil(game.Inside(() =>
        {
            Array.ForEach(Tables.md!.btlEnemy!, enemy => (enemy.hp, enemy.atk) = (1_000_000, 100_000));
            return Open(ChallengeHead, continues: 1);
        }));

        const ANO save = ANO.BTL_CHALLENGE_EVENT_STATUS_SAVE;
        Assert.Equal([ANO.BTL_EXEC_START, save, save, save, save, ANO.BTL_EXEC_END], journey.Backstage.Received);
        var eventId = stages.GetStageParam(ChallengeHead)!.expedition_id;
        Assert.Equal(1, game.Inside(() => UserDataManager.GetChallengeEventStatus().GetStatus(eventId)!.continue_count));
    }

    /// <summary>Starts a battle on the server too. The result takes one step and tells whether the battle is over.</summary>
    private static Func<bool> Open(int stageId, int continues)
    {
        // The server has to know of the battle before the driver reports on it. The driver joins
        // the latest scene, Fight runs to the outcome, and the rest waits for replies. Each call
        // of the returned step therefore presses start once, updates once and asks whether the
        // driver has ended.
        ApiGateway.BtlExecStart(stageId, null);
        var battle = new Rehearsal(stageId) { ContinuesWanted = continues };
        Scenes.Loaded[^1].Roots[0].Add(battle.Driver);
        battle.Fight();
        return () =>
        {
            battle.Driver.pushButtonStart();
            battle.Driver.OnUpdate();
            return battle.Driver.IsEnd();
        };
    }

    private static BattleStat FightWith(int[] members, int stageId)
    {
        Staff(members);
        return new Rehearsal(stageId).Fight();
    }

    /// <summary>
    /// Fills the slots in a fixed order and puts 0 in those without a member: two ids take front
    /// centre and front upper, and the other three slots become 0. At least one id is needed, since
    /// members[0] throws on an empty array.
    /// </summary>
    private static void Staff(int[] members)
    {
        var team = UserDataManager.GetBattleFormation().GetActiveFormationData()!;
        team.ClearMember();
        team.player_id_front_center = members[0];
        team.player_id_front_upper = members.ElementAtOrDefault(1);
        team.player_id_middle_center = members.ElementAtOrDefault(2);
        team.player_id_middle_lower = members.ElementAtOrDefault(3);
        team.player_id_rear_center = members.ElementAtOrDefault(4);
    }

    /// <summary>
    /// Fights the bridge to its first command, sets every unit to 7 HP and records both sides with
    /// turn value 1. The 7 marks the save, so a test can tell restored units from fresh ones.
    /// FieldInfo.I keeps this battle until another takes its place.
    /// </summary>
    private static SuspendData SavedBridge()
    {
        new Rehearsal(Bridge).Fight(stop: BattleStat.COMMAND);
        var field = BattleUtil.FieldInfo.I;
        field.Units.ToList().ForEach(unit => unit.status.hp = 7);
        var saved = new SuspendData { trn = 1 };
        saved.CreateSuspendData(field.UnitListKenki, field.UnitListEnemy);
        return saved;
    }
}
