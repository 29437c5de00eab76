namespace Torvanel.Journeys;

/// <summary>What is seen and pressed during a fight.</summary>
public sealed class FieldJourneys : IDisposable
{
    private const int FirstStage = 100101;
    private const float LongFight = 400;

    private readonly Journey journey = new();

    public void Dispose() => journey.Dispose();

    [Fact]
    public void The_first_stage_is_fought_by_hand_with_a_chosen_target_and_a_skill()
    {
        var game = journey.StartAtHome(account =>
        {
            var team = account.Teams.Get(1);
            team.ClearMember();
            team.player_id_front_center =
                account.WithKenki(GameConst.MainCharaId.itonoko).FindKenki(GameConst.MainCharaId.itonoko)!.player_id;
        });
        game.EnterBattle(FirstStage);
        ShotOf(game, "Opening", "opening");
        ShotOf(game, "Encounter", "encounter");
        game.WaitFor("BattleStart");
        game.Shot("battle/command");
        Assert.Equal(("WAVE 1/3", "1ターン"), (game.Read("Wave"), game.Read("Turn")));
        Assert.False(game.Sees("Panel2"));

        // The tutorial's guides are cut out at these places.
        Assert.Equal(new Rect(973, 12, 144, 144), game.Find("BattleStart").WorldRect);
        Assert.Equal(new Rect(22, 92, 62, 62), game.Find("Skill1").WorldRect);

        game.Tap("BattleStart");
        ShotOf(game, "Number", "blow", after: 0.1f);
        FightUntil(game, () => game.Sees("WAVE 2/3") && game.Sees("BattleStart"));

        var target = game.FindAll("Enemy")[1];
        game.TapAt(target.WorldPosition);
        Assert.Same(target, game.Find("TargetMarker").Parent);
        game.Tap("BattleStart");
        Assert.InRange(game.Find("Effect", within: "Enemies").WorldPosition.Y - target.WorldPosition.Y, -30, 30);

        game.LongPress("Skill1");
        game.Shot("battle/skill_description");
        Assert.False(game.Sees("Chosen"));
        game.TapAt(568, 320);
        game.Tap("Skill1");
        game.Shot("battle/skill_chosen");
        Assert.True(game.Sees("Chosen", within: "Skill1"));
        game.Tap("BattleStart");
        ShotOf(game, "SkillCutIn", "skill_cutin");
        ShotOf(game, "Number", "skill_blow", after: 0.2f);

        game.WaitFor("BattleStart");
        game.TapAt(game.Find("Skill1").WorldPosition);
        game.Shot("battle/cool_down");
        Assert.True(game.Sees("CoolTime", within: "Skill1"));
        Assert.False(game.Sees("Chosen"));

        FightUntil(game, () => journey.Server.Backstage.Received.Contains(ANO.BTL_EXEC_END));
        game.Settle();
        Assert.True(game.Inside(() => UserDataManager.GetBattleStageStat().IsCleared(FirstStage)));
    }

    [Fact]
    public void A_boss_is_fought_on_auto_and_the_options_outlast_a_restart()
    {
        var game = journey.StartAtHome(account => account.ReadyForBoss(level: 3));
        game.EnterBattle(BattleMoves.BossStage);
        game.WaitFor("BattleStart");
        game.Shot("battle/full_team");
        game.Tap("オート開始");
        game.Tap("オートスキル");
        game.Tap("BattleStart");
        Assert.Equal(2, Time.Scale);

        game.WaitFor("Warning", seconds: LongFight);
        var shownAt = Time.UnscaledElapsed;
        game.Shot("battle/warning");
        game.WaitUntilGone("Warning");
        Assert.InRange(Time.UnscaledElapsed - shownAt, 1.15, 1.3);

        ShotOf(game, "BossEncounter", "boss", after: 0.3f);

        // The charge is shown only while the player is asked for commands.
        game.Tap("オート開始");
        game.Tap("BattleStart");
        game.WaitFor("BattleStart");
        game.TapAt(game.Find("Enemy").WorldPosition);
        ShotOf(game, "Pip", "boss_fight");
        Assert.True(game.Sees("ドンカブ", within: "NamePlate"));
        game.Tap("オート開始");
        game.Tap("BattleStart");

        ShotOf(game, "Injury", "injury");
        game.TapAt(568, 320);
        game.Frames(1);
        Assert.False(game.Sees("Injury"));

        game.WaitUntil(
            () => game.FindAll("Picture").Any(node => node.Find<RawImage>()?.Texture?.Name.Contains("20101") == true),
            LongFight, "the rage");
        game.Shot("battle/berserk", settle: 0);
        game.WaitUntil(() => journey.Server.Backstage.Received.Contains(ANO.BTL_EXEC_END), LongFight, "the result");

        game = journey.Restart();
        game.EnterBattle(FirstStage);
        game.Tap("倍速");
        Assert.Equal(1, Time.Scale);
        game.WaitFor("WAVE 2/3", seconds: LongFight);
    }

    [Theory]
    [InlineData(100103, "ArchEncounter", "building")]
    [InlineData(100104, "GatherEncounter", "gathering")]
    public void A_work_stage_counts_its_turns_down(int stageId, string banner, string shot)
    {
        var game = journey.StartAtHome(account => account.ReadyForBoss(level: 1));
        game.EnterBattle(stageId);
        ShotOf(game, banner, $"{shot}_encounter");
        game.WaitFor("BattleStart");
        var limit = game.Inside(() => BattleUtil.FieldInfo.I.limitTurn);
        Assert.Equal($"残り{limit}ターン", game.Read("Turn"));
        Assert.All(HpBars(game), length => Assert.Equal(shot == "building" ? 0 : 1, length));

        game.Tap("BattleStart");
        ShotOf(game, "dust", $"{shot}_blow", after: 0.1f);
        game.WaitFor($"残り{limit - 1}ターン");
        game.Shot($"battle/{shot}");
        Assert.Contains(HpBars(game), length => length is > 0 and < 1);
    }

    [Fact]
    public void The_sound_options_freeze_the_battle_until_they_close()
    {
        var game = journey.StartAtHome();
        game.EnterBattle(FirstStage);
        game.Tap("sound");
        var place = game.Find("Kenki", within: "Field").WorldPosition;
        game.Wait(5);
        game.Shot("battle/sound_options");
        Assert.True(game.Sees("Opening"));
        Assert.Equal(place, game.Find("Kenki", within: "Field").WorldPosition);
        game.Tap("閉じる");
        game.WaitFor("BattleStart");
    }

    [Fact]
    public void Retiring_reports_one_loss_and_restores_the_game_speed()
    {
        var game = journey.StartAtHome();
        game.EnterBattle(FirstStage);
        game.Tap("撤退");
        game.Shot("battle/retire");
        game.Tap("いいえ");
        game.WaitUntilGone("よろしいですか？");
        game.Tap("撤退", within: "Hud");
        game.Tap("はい");
        game.WaitForScene(SceneNames.Home);
        Assert.Equal(1, Time.Scale);
        Assert.Single(journey.Server.Backstage.Received, request => request == ANO.BTL_EXEC_END);
    }

    [Fact]
    public void A_refused_start_leads_home_and_an_unknown_stage_is_never_announced()
    {
        var game = journey.StartAtHome();
        journey.Server.Backstage.RefuseNext(ANO.BTL_EXEC_START);
        game.Sortie(FirstStage);
        game.Tap("OK");
        game.WaitForScene(SceneNames.Home);
        game.SettleAtHome();

        game.Sortie(stageId: 1);
        game.WaitFor("バトルの進行に問題が発生しました。");
        game.Shot("battle/error", settle: 1.5f);
        game.Tap("OK");
        game.WaitForScene(SceneNames.Home);
        Assert.Single(journey.Server.Backstage.Received, request => request == ANO.BTL_EXEC_START);
    }

    [Fact]
    public void A_challenge_stage_shows_its_title_and_each_wave()
    {
        var game = journey.StartAtHome(account => account.ReadyForBoss(level: 10));
        game.EnterBattle(500101);
        ShotOf(game, "StageTitle", "title", after: 0.1f);
        ShotOf(game, "WaveBanner", "wave", after: 0.3f);
        game.WaitFor("BattleStart");
    }

    private static IEnumerable<float> HpBars(RunningGame game) => game.FindAll("HpBar", within: "Gauges").Select(bar => bar.Scale.X);

    private static void ShotOf(RunningGame game, string what, string name, float after = 0.5f)
    {
        game.WaitFor(what, seconds: LongFight);
        game.Shot($"battle/{name}", after);
    }

    private static void FightUntil(RunningGame game, Func<bool> done)
    {
        while (true)
        {
            game.WaitUntil(() => done() || game.Sees("BattleStart"), what: "the next turn");
            if (done())
                return;

            game.Tap("BattleStart");
        }
    }
}
