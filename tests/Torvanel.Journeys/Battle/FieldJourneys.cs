/*
 * Plays battles by touch and checks what the player sees: commands, targets, skills, banners,
 * gauges and the dialogs above the field. The journeys depart from the story map, wait for
 * BattleStart, which shows that a command is awaited, and then tap or look. On auto that pause is
 * absent, so tests that need a still field switch auto off first. Journey.Backstage supplies the
 * requests received and the refusals.
 */
namespace Torvanel.Journeys;

/// <summary>What is seen and pressed during a fight.</summary>
public sealed class FieldJourneys : SortieJourney
{
    private const int FirstStage = 100101;

    [Fact]
    public void The_first_stage_is_fought_by_hand_with_a_chosen_target_and_a_skill()
    {
        // The picture changes in the last wave of the stage, so the tiles checked after the fight
        // show that the backdrop was swapped along the way.
        Journey.Backstage.EditMaster<MasterDataParams_BtlWave>(
            "mst_battle_wave", waves => waves.Last(wave => wave.stage_id == FirstStage).background_img_asset = "bg_forest");
        // A team of one: Panel1 is then the sole panel, which the check for Panel2 relies on.
        StartAtHome(setUp: account =>
        {
            var team = account.Teams.Get(1);
            team.ClearMember();
            team.player_id_front_center =
                account.WithKenki(GameConst.MainCharaId.itonoko).FindKenki(GameConst.MainCharaId.itonoko)!.player_id;
        });
        DepartInStory(FirstStage);
        ShotOf("Opening", "opening");
        ShotOf("Encounter", "encounter");
        Game.WaitFor("BattleStart");
        Game.Shot("battle/command");
        Assert.Equal(("WAVE 1/3", "1ターン"), (Game.Read("Wave"), Game.Read("Turn")));
        Assert.False(Game.Sees("Panel2"));

        // The tutorial's guides are cut out at these places.
        Assert.Equal(new Rect(973, 12, 144, 144), Game.Find("BattleStart").WorldRect);
        Assert.Equal(new Rect(22, 92, 62, 62), Game.Find("Skill1").WorldRect);

        Game.Tap("BattleStart");
        ShotOf("Number", "blow", after: 0.1f);
        FightUntil(() => Game.Sees("WAVE 2/3") && Game.Sees("BattleStart"));

        // Takes the second enemy, so that the marker and the blow below follow from the tap and
        // not from a default choice of the first.
        var target = Game.FindAll("Enemy")[1];
        Game.TapAt(target.WorldPosition);
        Assert.Same(target, Game.Find("TargetMarker").Parent);
        Game.Tap("BattleStart");
        // The blow's effect must appear within 30 units of the chosen enemy's height, which tells
        // that the attack went there.
        Assert.InRange(Game.Find("Effect", within: "Enemies").WorldPosition.Y - target.WorldPosition.Y, -30, 30);

        // A long press opens the description and must not choose the skill. The tap beside it
        // closes the description, and the short tap that follows makes the choice.
        Game.LongPress("Skill1");
        Game.Shot("battle/skill_description");
        Assert.False(Game.Sees("Chosen"));
        Game.TapAt(568, 320);
        Game.Tap("Skill1");
        Game.Shot("battle/skill_chosen");
        Assert.True(Game.Sees("Chosen", within: "Skill1"));
        Game.Tap("BattleStart");
        ShotOf("SkillCutIn", "skill_cutin");
        ShotOf("Number", "skill_blow", after: 0.2f);

        Game.WaitFor("BattleStart");
        // Taps the place itself, since a skill that is cooling down must ignore the touch: its
        // cool time shows and nothing is chosen.
        Game.TapAt(Game.Find("Skill1").WorldPosition);
        Game.Shot("battle/cool_down");
        Assert.True(Game.Sees("CoolTime", within: "Skill1"));
        Assert.False(Game.Sees("Chosen"));

        FightUntil(() => Journey.Backstage.Received.Contains(ANO.BTL_EXEC_END));
        Game.Settle();
        Assert.All(Game.FindAll("Tile", within: "Field"), tile => Assert.Contains("bg_forest", tile.Get<RawImage>().Texture!.Name));
        Assert.True(Game.Inside(() => UserDataManager.GetBattleStageStat().IsCleared(FirstStage)));
    }

    [Fact]
    public void A_boss_is_fought_on_auto_and_the_options_outlast_a_restart()
    {
        StartAtHome(setUp: account => account.ReadyForBoss(level: 7).WithTower(3));
        DepartInStory(BattleMoves.BossStage);
        Game.WaitFor("BattleStart");
        Game.Shot("battle/full_team");
        Game.Tap("オート開始");
        Game.Tap("オートスキル");
        Game.Tap("BattleStart");
        // Battles run at double speed until the player taps 倍速, and no such tap has come yet.
        Assert.Equal(2, Time.Scale);

        Game.WaitFor("Warning", seconds: LongFight);
        // Measured in unscaled time, because the doubled game speed would otherwise distort the
        // length of the warning.
        var shownAt = Time.UnscaledElapsed;
        Game.Shot("battle/warning");
        Game.WaitUntilGone("Warning");
        Assert.InRange(Time.UnscaledElapsed - shownAt, 1.15, 1.3);

        ShotOf("BossEncounter", "boss", after: 0.3f);

        // The charge is shown only while the player is asked for commands.
        Game.Tap("オート開始");
        Game.Tap("BattleStart");
        Game.WaitFor("BattleStart");
        Game.TapAt(Game.Find("Enemy").WorldPosition);
        ShotOf("Pip", "boss_fight");
        Assert.True(Game.Sees("ドンカブ", within: "NamePlate"));
        Game.Tap("オート開始");
        Game.Tap("BattleStart");

        ShotOf("Injury", "injury");
        // Keeps this very cut-in, because another injury may open straight after it. One frame
        // after the tap this one must be gone, whatever else shows.
        var cutIn = Game.Find("Injury");
        Game.TapAt(568, 320);
        Game.Frames(1);
        Assert.DoesNotContain(cutIn, Game.FindAll("Injury"));

        // The enraged form is recognised by its picture: some figure's texture name must contain
        // 20101.
        Game.WaitUntil(
            () => Game.FindAll("Picture").Any(node => node.Find<RawImage>()?.Texture?.Name.Contains("20101") == true),
            LongFight, "the rage");
        Game.Wait(0.1f);
        Game.WaitUntilGone("Injury");

        // On auto the bars show only while a figure is hit, so the enraged boss is looked at when the player is asked next.
        Game.Tap("オート開始");
        Game.WaitFor("BattleStart", seconds: LongFight);
        // A tap on the target lets it go, and the boss may still be the target from before.
        Game.TapAt(Game.Find("Enemy").WorldPosition);
        if (!Game.Sees("ドンカブ", within: "NamePlate"))
            Game.TapAt(Game.Find("Enemy").WorldPosition);

        Game.Shot("battle/berserk");
        Assert.True(Game.Sees("ドンカブ", within: "NamePlate"));
        Game.Tap("オート開始");
        Game.Tap("BattleStart");
        Game.WaitUntil(() => Journey.Backstage.Received.Contains(ANO.BTL_EXEC_END), LongFight, "the result");

        // No option is set again after the restart. One tap on 倍速 gives scale 1, so double speed
        // had been kept, and wave 2 is reached without BattleStart, so auto had been kept too.
        Game = Journey.Restart();
        DepartInStory(FirstStage);
        Game.Tap("倍速");
        Assert.Equal(1, Time.Scale);
        Game.WaitFor("WAVE 2/3", seconds: LongFight);
    }

    /// <summary>
    /// Both kinds of work show the turns left. Building bars start at 0 and fill, gathering bars
    /// start at 1 and shrink, so after one turn at least one bar of either kind must lie strictly
    /// between.
    /// </summary>
    [Theory]
    [InlineData(100103, "ArchEncounter", "building")]
    [InlineData(100104, "GatherEncounter", "gathering")]
    public void A_work_stage_counts_its_turns_down(int stageId, string banner, string shot)
    {
        StartAtHome(setUp: account => account.ReadyForBoss(level: 1));
        DepartInStory(stageId);
        ShotOf(banner, $"{shot}_encounter");
        Game.WaitFor("BattleStart");
        var limit = Game.Inside(() => BattleUtil.FieldInfo.I.limitTurn);
        Assert.Equal($"残り{limit}ターン", Game.Read("Turn"));
        Assert.All(HpBars(), length => Assert.Equal(shot == "building" ? 0 : 1, length));

        Game.Tap("Skill1", within: "Panel1");
        Game.Tap("BattleStart");
        ShotOf("SkillCutIn", $"{shot}_skill");
        ShotOf("dust", $"{shot}_blow", after: 0.1f);
        Game.WaitFor($"残り{limit - 1}ターン");
        Game.Shot($"battle/{shot}");
        Assert.Contains(HpBars(), length => length is > 0 and < 1);
        Assert.True(Game.Sees("CoolTime", within: "Panel1"));
    }

    /// <summary>
    /// While the options are open, five seconds must change nothing: the opening banner is still
    /// there and the kenki has not moved. Closing them lets the battle reach its first command.
    /// </summary>
    [Fact]
    public void The_sound_options_freeze_the_battle_until_they_close()
    {
        StartAtHome();
        DepartInStory(FirstStage);
        Game.Tap("sound");
        var place = Game.Find("Kenki", within: "Field").WorldPosition;
        Game.Wait(5);
        Game.Shot("battle/sound_options");
        Assert.True(Game.Sees("Opening"));
        Assert.Equal(place, Game.Find("Kenki", within: "Field").WorldPosition);
        Game.Tap("閉じる");
        Game.WaitFor("BattleStart");
    }

    /// <summary>
    /// The first answer is no and must let the battle go on; the second is yes. One end is sent,
    /// and the scale returns to 1 so that the home screen does not run at battle speed.
    /// </summary>
    [Fact]
    public void Retiring_reports_one_loss_and_restores_the_game_speed()
    {
        StartAtHome();
        DepartInStory(FirstStage);
        Game.Tap("撤退");
        Game.Shot("battle/retire");
        Game.Tap("いいえ");
        Game.WaitUntilGone("よろしいですか？");
        Game.Tap("撤退", within: "Hud");
        Game.Tap("はい");
        Game.WaitForScene(SceneNames.Home);
        Assert.Equal(1, Time.Scale);
        Assert.Single(Journey.Backstage.Received, request => request == ANO.BTL_EXEC_END);
    }

    /// <summary>
    /// The battle goes on under the open dialog and is won there. The late yes must not turn the
    /// win into a loss or send a second end, and the way leads on to the episode.
    /// </summary>
    [Fact]
    public void A_battle_that_was_won_under_the_retire_dialog_stays_won()
    {
        StartAtHome(level: 20);
        DepartInStory(FirstStage);
        Game.Tap("オート開始");
        Game.Tap("撤退");
        Game.WaitFor(Won, seconds: LongFight);
        Game.Tap("はい");
        LeaveResults();

        Game.WaitForScene(SceneNames.Episode);
        Assert.Equal(1, Sent(ANO.BTL_EXEC_END));
    }

    [Fact]
    public void A_refused_start_leads_home_and_an_unknown_stage_is_never_announced()
    {
        StartAtHome();
        Journey.Backstage.RefuseNext(ANO.BTL_EXEC_START);
        OpenCourse("メインストーリー", "第1章 はじまりの丘");
        Game.Tap("丘の石ころ退治", within: "Stage");
        Game.Tap("探索開始");
        Game.Tap("OK");
        Game.WaitForScene(SceneNames.Home);
        Game.SettleAtHome();

        // The map lists no such stage.
        Game.Sortie(stageId: 1);
        Game.WaitFor("バトルの進行に問題が発生しました。");
        Game.Shot("battle/error", settle: 1.5f);
        Game.Tap("OK");
        Game.WaitForScene(SceneNames.Home);
        // The one start is the refused one. The unknown stage failed before a request was sent.
        Assert.Single(Journey.Backstage.Received, request => request == ANO.BTL_EXEC_START);
    }

    /// <summary>
    /// A bar's horizontal scale is its filled share, from 0 to 1. The query is lazy, so each call
    /// looks at the bars as they are then.
    /// </summary>
    private IEnumerable<float> HpBars() => Game.FindAll("HpBar", within: "Gauges").Select(bar => bar.Scale.X);
}
