namespace Torvanel.Server;

/// <summary>The points of all players together, for each event.</summary>
[Operation(ANO.EVENT_GET_GLOBAL_POINT)]
internal sealed class ReadGlobalPoints : IOperation
{
    public void Run(Call call) => call.Reply["point_total"] = call.Transaction.Database.Query(
        row => new UserDataParams_EventGlobalPoint { event_id = row.GetInt32(0), point = row.GetInt64(1) },
        "SELECT key, sum(json ->> 'point') FROM rows WHERE table_name = 'usr_point' GROUP BY key");
}
