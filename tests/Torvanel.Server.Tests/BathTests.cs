/*
 * Sends bath visits through a test client and checks what they do to one kenki's condition, to its
 * book entry and to a mission. Bad requests must be refused, and a last test spends a wind card
 * through the shop call and looks at another mission. Each test gets its own TestServer, which
 * Dispose tears down.
 */
using static Torvanel.Model.GameConst;

namespace Torvanel.Server.Tests;

public sealed class BathTests : IDisposable
{
    private const int ThreeVisits = 1071;
    private const int UseACard = 3005;

    private readonly TestServer world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(new[] { 1 }, 1)]
    [InlineData(new[] { 3, 1 }, 4)]
    [InlineData(new[] { 1, 1, 1, 1, 1 }, 4)]
    public void A_bath_restores_the_condition_and_clears_the_book_picture_step_by_step(int[] steamLevels, int flag)
    {
        // Starting from 10 makes sure that the 120 expected below was brought about by the bath.
        var client = world.SignIn(account => account.SetCondition(account.Kenki.Get(1), 10));

        var kenki = Array.ConvertAll(steamLevels, level => client.Call(ANO.BATH_IN, new { pid = 1, spa_flag = level }))[^1]
            .Tables.usr_player!.Single();

        Assert.Equal(120, kenki.condition_val);
        // Steam levels add up and stop at 4: 3 + 1 gives 4, and five visits at level 1 also give
        // 4, not 5.
        Assert.Equal(flag, client.ReadTables("usr_collection", "usr_item").Tables.usr_collection!
            .Single(row => row.item_id == kenki.character_id).spa_flag);
        // The mission needs three visits, so of these rows only the one with five makes it
        // closable.
        Assert.Equal(steamLevels.Length >= 3, world.Read(client, account => account.Missions.Get(ThreeVisits).isClosable));
    }

    [Theory]
    [InlineData(99, 1)]
    [InlineData(1, 0)]
    [InlineData(1, 5)]
    public void A_stranger_or_an_unknown_steam_level_is_refused(int pid, int level) =>
        Assert.Equal(Errors.BadRequest, world.SignIn().Send(ANO.BATH_IN, new { pid, spa_flag = level }).Error);

    [Fact]
    public void Spending_a_wind_god_card_achieves_its_mission()
    {
        var client = world.SignIn(account => account.WithItem(ItemId.fujin_card, 1));
        // A count of -1 spends: it uses up the single card granted at sign-in.
        client.Call(ANO.BSC_SHOP, new { shpid = 0, it_tp1 = 1, it_id1 = ItemId.fujin_card, it_nm1 = -1 });
        Assert.True(world.Read(client, account => account.Missions.Get(UseACard).isClosable));
    }
}
