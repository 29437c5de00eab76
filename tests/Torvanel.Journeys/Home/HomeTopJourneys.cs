using static Torvanel.Model.GameConst.ItemId;

namespace Torvanel.Journeys;

public sealed class HomeTopJourneys : HomeJourney
{
    private const int Ticket = 3001, Spring = 1005;

    [Fact]
    public void Presents_are_received_one_by_one_or_all_at_once()
    {
        var game = Journey.StartAtHome();
        var (tickets, springs) = (Held(Ticket), Held(Spring));
        Assert.Equal("3", game.Read("Badge", within: "プレゼント箱"));
        game.Tap("プレゼント箱");
        game.WaitFor("ガチャチケットx3");
        game.Shot("home/presents");

        Backstage.RefuseNext(ANO.BSC_PRESENT_BOX_OPEN);
        game.Tap(game.FindAll("受取")[0]);
        AcknowledgeRefusal(game);
        Assert.Equal(tickets, Held(Ticket));

        game.Tap(game.FindAll("受取")[0]);
        game.Settle();
        Assert.Equal((2, tickets + 3, springs), (game.FindAll("Present").Count, Held(Ticket), Held(Spring)));

        game.Tap("一括受取");
        game.WaitFor("受け取れるプレゼントはありません");
        game.Shot("home/presents-empty");
        Assert.Equal((tickets + 3, springs + 5), (Held(Ticket), Held(Spring)));
        game.Tap("Back");
        Assert.False(game.Sees("Badge", within: "プレゼント箱"));
    }

    [Fact]
    public void Ether_makes_the_favourite_tipsy_until_her_time_has_passed()
    {
        var game = Journey.StartAtHome(account => account.WithItem(drink_ether, 2));
        var (sober, held) = (Portrait(game), Held(drink_ether));
        game.Tap("ether");
        game.Shot("shell/item-use");
        game.Tap("OK");
        game.WaitUntil(() => Portrait(game) != sober);
        game.Settle();
        game.Shot("home/tipsy");
        Assert.Equal(held - 1, Held(drink_ether));
        Assert.False(game.CanTap("ether"));

        Backstage.ClearReceived();
        Journey.Clock.Advance(TimeSpan.FromHours(12));
        game.WaitUntil(() => Portrait(game) == sober);
        game.Settle();
        Assert.True(game.CanTap("ether"));
        Assert.Single(Backstage.Received, ANO.USR_DATA);
    }

    [Fact]
    public void A_material_turns_blue_at_its_capacity_and_its_button_offers_more()
    {
        const int capacity = 500;
        var game = Journey.StartAtHome(account => account
            .WithItem(material_food, capacity - (int)account.ItemCount(material_food))
            .WithItem(material_fuel, capacity - 1 - (int)account.ItemCount(material_fuel)));
        Assert.Equal((Palette.FullStock, Color.White), (CountColour(game, "食料"), CountColour(game, "燃料")));

        game.Tap("plus", within: "Resource貴金属");
        game.WaitFor("貴金属を1000個追加出来ます");
        game.Shot("home/material-dialog");

        game.Tap("ジュエルで購入");
        game.Tap("購入する");
        game.WaitUntilGone("ShopDetail");
        Assert.Equal(Palette.FullStock, CountColour(game, "貴金属"));
    }

    private static Color CountColour(RunningGame game, string material) =>
        game.Find("Count", within: $"Resource{material}").Get<Label>().Color;

    private static Texture? Portrait(RunningGame game) => game.Find("Favourite").Get<Image>().Sprite?.Texture;
}
