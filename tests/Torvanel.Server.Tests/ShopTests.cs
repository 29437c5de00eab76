/*
 * Buys from shop offers and checks what is charged, what is handed over and when a purchase is
 * refused. Each test completes an offer, adds it to the server's master tables with Given, signs
 * in an account with known funds and sends a BSC_SHOP request through Buy. Results are read from
 * the reply's tables or from the stored account.
 */
namespace Torvanel.Server.Tests;

public sealed class ShopTests : SmallWorld
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so tests may change this row freely, as long
    /// as they do so before Given passes it on.
    /// </summary>
    private readonly MasterDataParams_Shop offer = new() { shop_id = 1, item_type = 1, item_id = Key, sell_num = 10, sell_amount = 100 };

    /// <summary>
    /// The account starts at 150 free jewels, 250 paid, 250 zeni and 150 of each ticket, and two
    /// lots cost 200. Currency 4 takes 150 free and 50 paid jewels, -4 takes paid ones alone, and
    /// tickets lose 150 of item 3502, then 50 of 3503.
    /// </summary>
    [Theory]
    [InlineData(4, 0, "0 200 250 150 150")]
    [InlineData(-4, 0, "150 50 250 150 150")]
    [InlineData(5, 0, "150 250 50 150 150")]
    [InlineData(1, 3503, "150 250 250 0 100")]
    public void A_price_takes_free_jewels_and_older_tickets_first(int currency, int ticket, string freePaidZeniAndTickets)
    {
        (offer.sell_amount_type, offer.buy_item_id) = (currency, ticket);
        Given(offer);
        var client = World.SignIn(account => account.Rich(250).WithItem(3502, 150).WithItem(3503, 150).SpendFreeJewels(100));

        Assert.Equal(2, Buy(client, 2).Tables.usr_shop!.Single().count);
        Assert.Equal(20, World.Read(client, account => account.ItemCount(Key)));
        Assert.Equal(freePaidZeniAndTickets, World.Read(client, account => string.Join(' ',
            account.Entry.game_jewel, account.Entry.social_jewel, account.Entry.game_money,
            account.ItemCount(3502), account.ItemCount(3503))));
    }

    [Fact]
    public void Price_funds_limit_and_period_are_checked()
    {
        (offer.sell_amount_type, offer.sell_max_num, offer.sell_end_date) = (5, 12, "2027-01-06 00:00:00");
        Given(offer);
        var client = World.SignIn(account => account.Rich(1000));

        // A price that is off by one is refused. Eleven lots would stay within the limit of 12 but
        // cost 1100 of the 1000 held. After nine, four more would make 13, and the limit is
        // reported although the funds are short too.
        Assert.Equal(Errors.BadRequest, Buy(client, 1, discount: 1).Error);
        Assert.Equal(Errors.NotEnough, Buy(client, 11).Error);
        Assert.Null(Buy(client, 9).Error);
        Assert.Equal(Errors.LimitReached, Buy(client, 4).Error);
        World.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(Errors.OutOfPeriod, Buy(client, 1).Error);
    }

    [Fact]
    public void A_kenki_is_sold_until_she_is_fully_awakened()
    {
        (offer.item_type, offer.item_id, offer.sell_num, offer.sell_amount_type) = (2, Stranger, 1, 5);
        Given(offer);
        var client = World.SignIn(account => account.Rich());

        var tables = Buy(client, 5).Tables;
        // The first of the five copies brings her in and the other four awaken her to level 4, the
        // highest here, so a sixth has no use.
        Assert.Equal((4, Stranger), (tables.usr_player!.Single().awake_level, tables.usr_collection!.Single().item_id));
        Assert.Equal(Errors.LimitReached, Buy(client, 1).Error);
    }

    [Fact]
    public void Packages_open_spent_stacks_are_sent_emptied_and_nothing_overflows()
    {
        MasterDataParams_Shop package = new() { shop_id = 2, item_type = 8, item_id = 1, sell_num = 3, sell_amount_type = 5 };
        MasterDataParams_Shop fortune = new() { shop_id = 3, item_type = 5, sell_num = Wallet.MaxBalance, sell_amount_type = 5 };
        Given(package, fortune);
        var client = World.SignIn(account => account.Rich());

        // Three packages of two keys each give 6 keys. Spending them must send the row with 0, as
        // a row left out would tell the client nothing.
        Assert.Equal(6, Buy(client, package, 1).Tables.usr_item!.Single().item_num);
        Assert.Equal(0, client.Call(ANO.BSC_SHOP, Line(1, Key, -6)).Tables.usr_item!.Single().item_num);
        Assert.Equal(Wallet.MaxBalance, Buy(client, fortune, 1).Entry.game_money);
    }

    private WireReply Buy(WireClient client, int count, int discount = 0) => Buy(client, offer, count, discount);

    private static WireReply Buy(WireClient client, MasterDataParams_Shop offer, int count, int discount = 0)
    {
        var fields = new
        {
            shpid = offer.shop_id,
            shpqty = count,
            it_tp1 = offer.item_type,
            it_id1 = offer.item_id,
            it_nm1 = offer.sell_num * count,
            it_tp2 = 5,
            it_id2 = 0,
            it_nm2 = discount - offer.sell_amount * count,
        };
        return client.Send(ANO.BSC_SHOP, fields);
    }
}
