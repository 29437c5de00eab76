/*
 * Follows two events from a won battle into the sudden episode after it and back to the event
 * panel. Both tests edit a stage, start from home, open the event's course, win, and spend a doll
 * through UseDoll, which relies on ReadUntil to page to the choice. The acorn event is checked by
 * item counts and an exchange, the point event by totals and reached thresholds.
 */
namespace Torvanel.Journeys;

public sealed class EventJourneys : ExpeditionJourney
{
    private const int Grove = 200101, Shore = 200201, PointEvent = 2002;
    private const int Acorn = 6001, Doll = GameConst.ItemId.mochimochi_poten_doll;

    [Fact]
    public void The_doll_doubles_the_acorns_of_a_battle_and_the_exchange_leads_back_to_the_panel()
    {
        EditStage(Grove, stage => stage.idle_ap_rate = 100);
        StartAtHome(Veteran, account => account.WithClearedStages(Grove).WithItem(Acorn, 20).WithItem(Doll, 2));
        var dolls = Held(Doll);
        OpenCourse("イベント", "どんぐり収穫祭", isEventWithHelp: true);
        Depart("落ち葉の道");
        Win();
        // The battle's acorns are already stored at this point, so the difference to the initial
        // 20 is the drop.
        var dropped = Held(Acorn) - 20;
        UseDoll();
        ReadUntil("Reward");
        Game.WaitFor($"どんぐり×{2 * dropped}", within: "Reward");
        TakeRewards();
        Game.SettleAtHome();
        // The initial 20, the battle's drop and the doubled reward: with a drop of 5 this is 20 +
        // 5 + 10 = 35.
        var acorns = 20 + 3 * dropped;
        Assert.Equal((acorns, dolls - 1), (Held(Acorn), Held(Doll)));

        Game.Tap("戻る");
        Assert.Equal(($"どんぐり {acorns}", false), (Game.Read("Counter"), Game.Sees("Help")));
        Game.Tap("交換所");
        Game.Settle();
        Game.Shot("expedition/exchange");
        Game.Tap("ひといきコーヒー");
        Game.Tap("購入する", within: "ShopDetail");
        Game.WaitUntilGone("ShopDetail");
        Game.Settle();
        Game.Tap("戻る");
        Game.WaitFor("EventPanel");
        Assert.False(Game.Sees("ShopList") || Game.Sees("ShopMenu"));
        // The coffee cost 15 acorns, and the panel's counter must show that without being opened
        // anew.
        Assert.Equal($"どんぐり {acorns - 15}", Game.Read("Counter"));
        Game.Tap("あそびかた");
        Game.WaitFor("Help");
    }

    [Fact]
    public void A_sudden_episode_adds_to_the_points_of_a_battle_and_greys_the_lines_they_reach()
    {
        EditStage(Shore, stage => (stage.idle_ap_rate, stage.event_point) = (100, 100));
        StartAtHome(Veteran, account => account.WithItem(Doll, 1));
        OpenCourse("イベント", "渚の星ひろい", isEventWithHelp: true);
        Depart("波打ちぎわ");
        Win();
        TapOn(Bonus);
        UseDoll();
        ReadUntil(Bonus);
        Game.WaitFor(Prompt, within: Bonus);
        Assert.Equal(("100", "300"), (Game.ReadDigits("BasePoints"), Game.ReadDigits("TotalPoints")));
        TapOn(Bonus);
        Game.SettleAtHome();
        // The stored sum equals the total shown, so the battle's 100 is part of the 300 and not
        // added on top.
        Assert.Equal(300, Journey.Stored(account => account.EventPoints.Get(PointEvent).point));

        Game.Tap("戻る");
        Game.Shot("expedition/point-panel-after");
        Assert.Equal(["みんなの合計", "300", "あなたのポイント", "300"], Game.Texts("Counter"));
        Game.Tap("ポイント報酬");
        // A threshold equal to the 300 points counts as reached, and two separate rewards stand at
        // 300.
        Assert.Equal(["100pt", "300pt", "300pt"],
            Game.FindAll("Reached").Select(mark => mark.Parent!.Find("Threshold")!.Get<Label>().Text));
    }

    private int Held(int itemId) => Journey.Stored(account => account.ItemCount(itemId));

    private void UseDoll()
    {
        Game.WaitForScene(SceneNames.Episode);
        ReadUntil("もちもち人形を使う");
        Game.Tap("もちもち人形を使う");
    }

    private void ReadUntil(string what)
    {
        while (true)
        {
            Game.WaitUntil(() => !Game.IsBusy && (Game.Sees(what) || Game.Sees("PageMark")), what: "a page");
            // The goal is looked for before a page is turned, because a page mark may show beside
            // it and one more tap would go past it.
            if (Game.Sees(what))
                return;

            Game.TapAt(568, 80);
        }
    }
}
