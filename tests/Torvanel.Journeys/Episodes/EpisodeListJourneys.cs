/*
 * Walks through the episode menus and checks which stories are listed, which can be opened, and
 * where the game returns after one. Accounts are prepared with chosen episodes or levels, and the
 * reading itself is left to TurnPage, ReadOn and TakeReward of EpisodeJourney. After an episode
 * the game goes back to the scene "home", where the list must stand as it was left. Rewards are
 * checked against the stored account.
 */
using Torvanel.Model;
using Torvanel.Server;

namespace Torvanel.Journeys;

public sealed class EpisodeListJourneys : EpisodeJourney
{
    /// <summary>
    /// The same story is skipped three times: the first is refused by the server and leaves it
    /// marked NEW, the second brings the reward, and the third goes home without one.
    /// </summary>
    [Fact]
    public void A_skipped_side_story_rewards_once_and_returns_to_its_list()
    {
        Game = Journey.StartAtHome();
        // Taken before any skip, as the base for both rewards.
        var (jewels, zeni) = Balance();
        Game.Tap("エピソード");
        Game.Shot("episode/menu");
        Game.Tap("サイドストーリー");
        Game.Tap("コツコツ町の日々");

        Journey.Backstage.RefuseNext(ANO.EPI_SET_PLAYED);
        SkipSideStory();
        Game.WaitFor("現在この操作は行えません");
        Game.Tap("OK");
        Game.WaitForScene("home");
        Assert.True(Game.Sees("NEW", "EpisodeList"));

        SkipSideStory();
        Game.WaitFor("Reward");
        Game.Shot("episode/reward");
        TakeReward("ジュエル×20");
        // The amount comes from the account, whose balance has already risen by the time the
        // reward is shown.
        TakeReward($"ゼニー×{Balance().Zeni - zeni}");
        Game.WaitForScene("home");
        Assert.False(Game.Sees("NEW", "EpisodeList"));

        SkipSideStory();
        Game.WaitForScene("home");
        // Three skips but 20 jewels in all: neither the refused one nor the repeat added any.
        Assert.Equal(jewels + 20, Balance().Jewels);

        // Left by a side button, the list must not take the next list of groups for one of episodes.
        Game.Tap("探索");
        Game.Tap("ホーム");
        Game.Tap("エピソード");
        Game.Tap("サイドストーリー");
        Game.Tap("Back", "EpisodeList");
        Game.WaitFor("EpisodeMenu");

        (int Jewels, int Zeni) Balance() => Journey.Stored(account => (account.Entry.game_jewel, account.Entry.game_money));

        void SkipSideStory()
        {
            Game.Tap("湯けむり釘くらべ");
            Game.WaitForScene("episode");
            Game.Tap("スキップ");
        }
    }

    /// <summary>
    /// Only the four episodes entered here, and whatever a new account has, can be listed. The
    /// arrows must stop at both ends, and the page left for an episode must be the page returned
    /// to.
    /// </summary>
    [Fact]
    public void Events_are_paged_by_tag_and_only_what_was_come_by_is_listed()
    {
        Game = Journey.StartAtHome(account => Array.ForEach([1000101, 3000101, 3000201, 3000301], id => account.Episodes.GetOrAdd(id)));
        Game.Tap("エピソード");
        Game.Tap("イベント", "EpisodeMenu");
        Assert.False(Game.CanTap("arrow_left", "EpisodeList"));
        Game.Tap("arrow_right", "EpisodeList");
        Game.Tap("arrow_right", "EpisodeList");
        Assert.Equal(("その他", false), (Game.Read("EventTag"), Game.CanTap("arrow_right", "EpisodeList")));
        Game.Tap("arrow_left", "EpisodeList");
        Game.Shot("episode/events");
        Game.Tap("渚の星ひろい");
        Game.Tap("星降る浜辺");
        Game.WaitForScene("episode");
        TurnPage();
        Game.Shot("episode/panel");
        // The result is not needed: the call reads to the end, which brings the game home to the
        // list.
        ReadOn();
        Game.Tap("Back", "EpisodeList");
        // Two steps right and one left led to this tag, and it has to survive the episode.
        Assert.Equal("海の行事", Game.Read("EventTag"));

        Game.Tap("Back", "EpisodeList");
        Game.Tap("メインストーリー");
        // Chapters and episodes the account has not come by must be absent, not merely locked.
        Assert.False(Game.Sees("第2章", "EpisodeList"));
        Game.Tap("第1章 はじまりの丘");
        Assert.False(Game.Sees("材木が来ない"));
        Game.Tap("鳴らない鐘");
        Game.WaitForScene("episode");
        TurnPage();
        TurnPage();
        Game.Shot("episode/message");
    }

    /// <summary>
    /// Follows one locked story: it can't be tapped at first, and opens once like_rank is 3. The
    /// list is reached from the character book the first time and from the episode menu the second.
    /// </summary>
    [Fact]
    public void A_kenkis_story_opens_with_her_dearness()
    {
        Journey.Backstage.EditMaster<MasterDataParams_Episode>(
            "mst_episode", rows => rows.Single(row => row.title == "まわり道の地図").required_character_id_2 = -1);
        Game = Journey.StartAtHome(account => account.WithKenki(GameConst.MainCharaId.itonoko, level: 9));
        Game.Tap("建姫", "SideMenu");
        Game.Tap("建姫一覧", "KenkiMenu");
        Game.Settle();
        Game.LongPress("Lv 9", "KenkiList");
        Game.Tap("エピソード", "CharacterBook");
        Game.Shot("episode/kenki-stories");
        // The frame cuts the standing picture at most below, never at its sides.
        var (picture, frame) = (Game.Find("Kenki", "EpisodeList").WorldRect, Game.Find("Frame", "EpisodeList").WorldRect.Inflated(4));
        Assert.True(picture.X >= frame.X && picture.Right <= frame.Right && picture.Top <= frame.Top, $"{picture} in {frame}");
        Assert.Equal((true, false), (Game.CanTap("まわり道の地図"), Game.CanTap("切り抜きの小鳥")));
        Game.Tap("Back", "EpisodeList");
        // The book lies under the list, so being able to tap its button shows that the list has
        // really gone.
        Game.WaitUntil(() => Game.CanTap("改良", "CharacterBook"));

        // Changed in the stored account, so the game is restarted to load the new rank.
        Journey.Edit(account => account.FindKenki(GameConst.MainCharaId.itonoko)!.like_rank = 3);
        Game = Journey.Restart();
        OpenStories();
        Game.Tap("切り抜きの小鳥");
        Game.WaitForScene("episode");
        ReadOn();
        TakeReward("ジュエル×10");
        Game.WaitForScene("home");
        Assert.Equal("3", Game.Read("Dearness"));
        Game.Tap("Back", "EpisodeList");
        Game.WaitUntilGone("EpisodeList");
    }

    private void OpenStories()
    {
        Game.Tap("エピソード");
        Game.Tap("キャラシナリオ");
        Game.Settle();
        Game.Tap("Lv 9");
    }
}
