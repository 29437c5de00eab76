/*
 * Turns the names under "tbls" into tables of the account and sends each of them whole. Run gets
 * the list from Names and passes each name to TablesOf, which holds the whole set of names that a
 * client may ask for. A name outside that set refuses the request.
 */
namespace Torvanel.Server;

/// <summary>Sends the named user tables whole, after the settlements have had their turn.</summary>
[Operation(ANO.USR_DATA)]
internal sealed class ReadUserTables : IOperation
{
    private const int MaxNameLength = 40;

    public static List<string> Names(Fields request) => request.Texts("tbls", MaxNameLength);

    public void Run(Call call)
    {
        // The sequence is lazy: a name is looked up only when the loop comes to it, after the
        // tables of the names before it were sent.
        foreach (var table in Names(call.Request).SelectMany(name => TablesOf(call.Account, name)))
            table.SendWhole();
    }

    /// <summary>
    /// Gives an array because one name can stand for several tables.
    /// </summary>
    private static ITable[] TablesOf(Account account, string name) => name switch
    {
        // A request name only. At sign-in the client gets these three in no other way.
        "usr_arch_item" => [account.Items, account.Floors, account.Production],
        "usr_entry" => [account.Entries],
        "usr_player" => [account.Kenki],
        "usr_item" => [account.Items],
        "usr_collection" => [account.Collection],
        "usr_formation_arch" => [account.Crews],
        "usr_formation_btl" => [account.Teams],
        "usr_battle_stage" => [account.Stages],
        "usr_exepisode" => [account.Episodes],
        "usr_arch_floor" => [account.Floors],
        "usr_architecture" => [account.Production],
        "usr_shop" => [account.ShopPurchases],
        "usr_gacha" => [account.Gachas],
        "usr_stepup_gacha" => [account.StepUpGachas],
        "usr_received_system_mail" => [account.Presents],
        "usr_point" => [account.EventPoints],
        "usr_mission" => [account.Missions],
        "usr_subscription" => [account.Subscriptions],
        "usr_jewel_sale" => [account.JewelSales],
        "usr_challenge_event" => [account.Challenges],
        _ => throw new Refusal(Errors.BadRequest, "unknown table name"),
    };
}
