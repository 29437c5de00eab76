using System.Globalization;
using System.Text.RegularExpressions;

namespace Torvanel.Server.Tests;

public sealed class GachaTests : IDisposable
{
    private const int PickUp = 2001;
    private const int Daily = 3002;

    private readonly TestServer world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Many_draws_agree_with_the_odds_shown()
    {
        const int Requests = 1000;
        const int Draws = Requests * 11;
        var client = world.SignIn(account => account.GrantFreeJewels(Requests * 1500));
        var master = world.Read(client, account => account.Master);
        var drawn = Enumerable.Range(0, Requests)
            .SelectMany(_ => client.Call(ANO.BSC_GACHA, Order(PickUp, 11, 1500)).As<GachaResultSerializer>().gacha_item!)
            .CountBy(line => master.mdr1021.GetChara(line.item_id)!.name)
            .ToDictionary();

        var page = new GachaOdds(master.mdr1061.GetGacha(PickUp)!, master);
        var shown = Regex.Matches(page.Text, @"^(\w+)\s+(\d+\.\d{3})%", RegexOptions.Multiline)
            .ToDictionary(row => row.Groups[1].Value, row => double.Parse(row.Groups[2].Value, CultureInfo.InvariantCulture) / 100);
        Assert.Equal(shown.Keys.Order(), drawn.Keys.Order());
        Assert.Equal(1, shown.Values.Sum(), precision: 3);
        Assert.All(shown, odds => Assert.Equal(Draws * odds.Value, drawn[odds.Key], 4 * Math.Sqrt(Draws * odds.Value * (1 - odds.Value))));
    }

    [Fact]
    public void Copies_awaken_a_kenki_and_the_rest_turn_into_keys()
    {
        const int Drill = 10070000;
        world.Backstage.EditMaster<MasterDataParams_GachaItem>("mst_gacha_item", rows => rows.ForEach(row => row.item_id = Drill));
        var client = world.SignIn(account => (account.Entry.game_jewel, account.Entry.social_jewel) = (1000, 800));
        var reply = client.Call(ANO.BSC_GACHA, new { gachaid = PickUp, count = 11, amg = 1000, ams = 500 });
        var drill = reply.As<GachaResultSerializer>().usr_player!.Single(kenki => kenki.character_id == Drill);
        Assert.Equal((4, 6), (drill.awake_level, drill.option!.awake_overflow!.qty));
        Assert.Equal((0, 300), (reply.Entry.game_jewel, reply.Entry.social_jewel));
        Assert.Equal([(2011, 2), (5003, 6)], reply.Tables.usr_item!.Select(item => (item.item_id, item.item_num)).Order());
        Assert.Equal(1, reply.Tables.usr_gacha!.Single().count);
        Assert.Empty(client.Call(ANO.BSC_GACHA, new { gachaid = PickUp, count = 1, ams = 150 }).As<GachaResultSerializer>().bonus_item!);
    }

    [Fact]
    public void A_surplus_copy_of_a_raised_kenki_names_the_keys_that_it_was_traded_for()
    {
        const int Pliers = 10010000;
        world.Backstage.EditMaster<MasterDataParams_GachaItem>("mst_gacha_item", rows => rows.ForEach(row => row.item_id = Pliers));
        var client = world.SignIn(account =>
        {
            account.GrantFreeJewels(150);
            var pliers = account.FindKenki(Pliers) ?? account.Hire(Pliers).Kenki;
            (pliers.awake_level, pliers.rarity_id) = (KenkiMath.MaxAwakeLevel, pliers.rarity_id + 1);
        });
        var reply = client.Call(ANO.BSC_GACHA, new { gachaid = PickUp, count = 1, amg = 150 });
        var pliers = reply.As<GachaResultSerializer>().usr_player!.Single(kenki => kenki.character_id == Pliers);
        var keys = reply.Tables.usr_item!.Single();
        Assert.Equal((1, keys.item_id), (pliers.option!.awake_overflow!.qty, pliers.option.awake_overflow.item_id));
    }

    [Theory]
    [InlineData(PickUp, 11, 1500, Errors.NotEnough)]
    [InlineData(PickUp, 5, 750, Errors.BadRequest)]
    [InlineData(PickUp, 1, 100, Errors.BadRequest)]
    [InlineData(2011, 1, 150, Errors.OutOfPeriod)]
    [InlineData(Daily, 1, 50, Errors.NotEnough)]
    [InlineData(4001, 1, 150, Errors.BadRequest)]
    [InlineData(4002, 5, 600, Errors.NotAllowed)]
    [InlineData(5001, 1, 0, Errors.NotEnough)]
    public void A_draw_that_is_not_on_offer_or_not_paid_for_changes_nothing(int gachaId, int count, int jewels, string error)
    {
        world.Backstage.EditMaster<MasterDataParams_Gacha>(
            "mst_gacha", rows => rows.Find(row => row.gacha_id == 2011)!.valid_term_end = "2024-02-01 00:00:00");
        var client = world.SignIn(account => (account.Entry.game_jewel, account.Entry.social_jewel) = (1000, 0));
        Assert.Equal(error, client.Send(ANO.BSC_GACHA, Order(gachaId, count, jewels)).Error);
        Assert.Equal((1000, 5, 0), world.Read(client, account => (account.Entry.game_jewel, account.Kenki.Count, account.Gachas.Count)));
    }

    [Fact]
    public void Only_the_daily_limit_is_lifted_by_a_new_day()
    {
        var client = world.SignIn(account => account.GrantPaidJewels(500));
        var (daily, free) = (new { gachaid = Daily, count = 1, ams = 50 }, Order(1001, 1, 0));
        client.Call(ANO.BSC_GACHA, daily);
        client.Call(ANO.BSC_GACHA, free);
        var now = world.Clock.GetUtcNow().UtcDateTime;
        world.Clock.Advance(GameCalendar.NextDay(now) - now - TimeSpan.FromSeconds(1));
        Assert.Equal(Errors.LimitReached, client.Send(ANO.BSC_GACHA, daily).Error);

        world.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(
            [(1001, 1), (Daily, 0)], client.ReadTables("usr_arch_item").Tables.usr_gacha!.Select(row => (row.gacha_id, row.count)).Order());
        client.Call(ANO.BSC_GACHA, daily);
        Assert.All([daily, free], order => Assert.Equal(Errors.LimitReached, client.Send(ANO.BSC_GACHA, order).Error));
    }

    [Fact]
    public void The_gacha_holds_enough_kenki_for_every_mission_that_counts_the_book()
    {
        var client = world.SignIn(account => account.GrantFreeJewels(100 * 1500));
        for (var request = 0; request < 100; request++)
            client.Call(ANO.BSC_GACHA, Order(3001, 11, 1500));

        var missions = world.Backstage.Master.mdr1011.GetMissionDataList(MasterDataParams_Mission.TYPE1.ALL)
            .Where(mission => mission.mission_ctl_no == (int)MissionControl.KENKI_BOOK_REGISTER_NUM);
        Assert.All(missions, mission => Assert.True(world.Read(client, account => account.Missions.Get(mission.mission_id).isClosable)));
    }

    private static object Order(int gachaId, int count, int freeJewels) => new { gachaid = gachaId, count, amg = freeJewels };
}
