/*
 * Answers several operations with one method. The operation number doubles as a group number, so
 * comparing the two picks the tables, and each goes into the reply as JSON text under its own
 * name.
 */
namespace Torvanel.Server;

/// <summary>Sends every table of the master group whose id is the operation number.</summary>
[Operation(
    ANO.MST_SYSTEM, ANO.MST_COMMON, ANO.MST_KENKI_MAIN, ANO.MST_KENKI_SP, ANO.MST_KENKI_EXT,
    ANO.MST_BATTLE, ANO.MST_BUILD, ANO.MST_EPISODE, ANO.MST_SHOP, ANO.MST_NOTICE,
    Anonymous = true)]
internal sealed class ReadMasterGroup : IOperation
{
    public void Run(Call call)
    {
        foreach (var table in MasterData.Tables.Where(table => table.Group == (int)call.Operation))
            call.Reply[table.Name] = new RawJson(call.Transaction.Tables.Json(table.Name));

        // Only the system group carries the version list as well.
        if (call.Operation == ANO.MST_SYSTEM)
            call.Reply["mst_version"] = call.Transaction.Versions.All();
    }
}
