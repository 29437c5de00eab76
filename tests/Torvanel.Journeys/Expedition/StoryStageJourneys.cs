/*
 * Walks story stages and the episodes around them: a first visit where the episodes play, a repeat
 * where they do not, and a list too long for the window. The tests tie episodes to stages or move
 * stages with EditStage, set up the progress in StartAtHome, and then fight. Afterwards they check
 * the stage that ChosenStage reports: the next one after a first clear, the same one after a
 * repeat.
 */
namespace Torvanel.Journeys;

public sealed class StoryStageJourneys : ExpeditionJourney
{
    private const int ForestOpening = 1000201, BeforeBattle = 1000402, AfterBattle = 1000202;

    [Fact]
    public void A_new_chapter_leads_through_its_episodes_and_a_battle_to_the_next_stage()
    {
        EditStage(100201, stage => (stage.start_episode_at_first, stage.end_episode_at_first) = (BeforeBattle, AfterBattle));
        // Removed before the start, so that the chapter's opening counts as unread and Skip finds
        // it playing.
        SeenOpenings.Remove(ForestOpening);
        StartAtHome(Veteran, account =>
        {
            account.Rich().WithTower(3).WithClearedStages(FirstChapter);
            // Three members go into team 2, which is chosen below, so the battle has to show three
            // Hp texts.
            var team = account.Teams.Get(2);
            (team.player_id_front_upper, team.player_id_front_lower, team.player_id_rear_center) = (2, 4, 1);
        });
        OpenCourse("メインストーリー", "第2章 ささやきの森");
        Skip(ForestOpening);
        Game.SettleAtHome();
        Assert.Equal(("霧の小道", true), (ChosenStage, Game.Sees("NEW", within: "Stage")));
        Assert.False(Game.CanTap("BeforeEpisode") || Game.CanTap("AfterEpisode"));

        Game.Tap("編成2");
        Game.Tap("探索開始");
        Skip(BeforeBattle);
        Game.WaitFor("BattleStart");
        Assert.Equal(3, Game.Texts("Hp").Count);
        Win();
        Skip(AfterBattle);
        Game.SettleAtHome();
        Game.Shot("expedition/next-stage");
        Assert.Equal(("キノコの広場", true), (ChosenStage, Game.Sees("NEW", within: "Stage")));
        Assert.True(Game.Find("編成2").FindAbove<Toggle>()!.IsOn);

        // The stage is cleared by now, so it departs without another Skip of the episode before
        // the battle.
        Depart("霧の小道");
    }

    [Fact]
    public void A_replayed_hard_stage_is_chosen_again_and_its_episode_replays_for_nothing()
    {
        EditStage(100151, stage => stage.end_episode_at_first = AfterBattle);
        // The account already has a record of the episode, so the win leads home without a Skip.
        StartAtHome(Veteran, account => account.Rich().WithClearedStages([.. FirstChapter, 100151]).Episodes.GetOrAdd(AfterBattle));
        OpenCourse("メインストーリー", "第1章 はじまりの丘");
        Game.Tap("ハード");
        Depart("丘の石ころ大行進");
        Win();
        Game.SettleAtHome();
        Assert.Equal("丘の石ころ大行進", ChosenStage);

        Game.Tap("AfterEpisode");
        Game.Shot("expedition/replay-question");
        Replay();
        Assert.Equal("丘の石ころ大行進", ChosenStage);

        Game.Tap("戻る");
        Game.Tap(Game.FindAll("Opening")[^1]);
        Replay();
        Assert.True(Game.CanTap("第1章 はじまりの丘") && Game.Sees("Chapters"));
        Assert.Equal(0, Sent(ANO.EPI_SET_PLAYED));
    }

    [Fact]
    public void A_replayed_stage_at_the_end_of_a_long_list_is_scrolled_into_view()
    {
        // Difficulty 0 moves two hard stages into the normal list, which makes it longer and
        // leaves no hard tab to tap.
        Array.ForEach([100151, 100152], id => EditStage(id, stage => stage.difficulty = 0));
        StartAtHome(Veteran, account => account.WithClearedStages([.. FirstChapter, 100151]).Episodes.GetOrAdd(1000102));
        OpenCourse("メインストーリー", "第1章 はじまりの丘");
        Assert.False(Game.CanTap("丘の石ころ退治") || Game.CanTap("ハード"));
        Game.Wheel(Game.Find("Stages").WorldPosition, -20);
        Game.Wait(1);
        Depart("丘の石ころ退治");
        Win();

        Game.SettleAtHome();
        // The wheel is not turned again before this check: the list must have scrolled to the
        // stage by itself.
        Assert.Equal(("丘の石ころ退治", true), (ChosenStage, Game.CanTap("丘の石ころ退治")));
    }

    /// <summary>
    /// Unlike Skip, this collects no rewards, because a replayed episode leads straight home.
    /// </summary>
    private void Replay()
    {
        Game.Tap("OK");
        Game.WaitForScene(SceneNames.Episode);
        Game.Tap("スキップ");
        Game.SettleAtHome();
    }
}
