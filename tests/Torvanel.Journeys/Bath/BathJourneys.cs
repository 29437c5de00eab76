using static Torvanel.Model.GameConst;

namespace Torvanel.Journeys;

public sealed class BathJourneys : TowerJourney
{
    private const int Tired = 10;
    private const int TopForm = 120;

    [Fact]
    public void A_visit_rests_the_kenki_and_a_card_clears_the_steam()
    {
        var game = OpenBath(StartWithResidents(2, account => account.WithItem(ItemId.fujin_card, 2)));
        game.Shot("bath/list");

        // The middles of the tutorial's holes.
        game.TapAt(369, 386);
        WaitForView(game);
        game.Shot("bath/view_steam");
        Assert.Equal((3, 80), Steam(game));
        Assert.False(game.Sees("SideMenu"));
        Assert.Equal([TopForm, Tired], [ConditionOf(1), ConditionOf(2)]);

        game.TapAt(1058, 582);
        game.WaitFor("（風神の札: 2枚）");
        game.Shot("bath/card_question");
        game.TapAt(704, 186);
        game.WaitUntilGone("CardQuestion");
        game.Shot("bath/gust", settle: 0.7f);
        game.WaitUntil(() => Steam(game).Veil == 0);
        game.Shot("bath/view_clear");
        Assert.Equal(1, Cards);
        HideAndShowButtons(game);
        Assert.False(game.Sees("WindGod"));

        Leave(game);
        Assert.False(game.Sees("Occupied", within: "Bath1"));
        Assert.True(game.Sees("BathMark"));

        // The next visit has its own steam.
        Visit(game);
        Assert.Equal((3, 80), Steam(game));
        Assert.Equal(1, game.Find("Banks").Get<Group>().Alpha);
        Assert.True(game.CanTap("WindGod"));
        Leave(game);
        Assert.False(game.Sees("BathMark"));
    }

    private int Cards => Journey.Stored(account => account.ItemCount(ItemId.fujin_card));

    private static RunningGame OpenBath(RunningGame game)
    {
        game.Tap("温泉", within: "SideMenu");
        game.WaitFor("BathList");
        game.Settle();
        return game;
    }

    private static void Visit(RunningGame game)
    {
        game.Tap("会いに行く");
        WaitForView(game);
    }

    private static void WaitForView(RunningGame game)
    {
        game.WaitFor("BathView");
        game.Settle();
        game.Wait(2);
    }

    private static void Leave(RunningGame game)
    {
        game.Tap("Back", within: "BathView");
        game.WaitFor("BathList");
        game.WaitUntilGone("BathCover");
    }

    private static void HideAndShowButtons(RunningGame game)
    {
        game.Tap("ボタンを隠す");
        game.Frames(2);
        Assert.False(game.Sees("ViewButtons"));
        game.TapAt(100, 100);
        Assert.True(game.CanTap("Back", within: "BathView"));
    }

    private static (int Banks, int Veil) Steam(RunningGame game) =>
        (game.FindAll("Bank").Count, (int)MathF.Round(game.Find("Veil").Get<Image>().Alpha * 255));

    private int ConditionOf(int playerId) => Journey.Stored(account => account.Kenki.Get(playerId).condition_val);

    private RunningGame StartWithBaths(int baths, Action<Account>? setUp = null) => Journey.StartAtHome(account =>
    {
        for (var bath = 0; bath < baths; bath++)
            account.AddFinishedFloor(-2 - bath, FloorTypeId.subBath);
        foreach (var kenki in account.Kenki)
            account.SetCondition(kenki, Tired);
        setUp?.Invoke(account);
    });

    private RunningGame StartWithResidents(int baths, Action<Account>? setUp = null)
    {
        var game = StartWithBaths(baths, setUp);
        game.Inside(() =>
        {
            for (var bath = 0; bath < baths; bath++)
                UserDataManager.SavePlayerIdInBathRoom(bath, bath + 1, save: true);
        });
        return game;
    }
}
