namespace Torvanel.Server;

/// <summary>The points of all players together, for each event.</summary>
[Operation(ANO.EVENT_GET_GLOBAL_POINT)]
internal sealed class ReadGlobalPoints : IOperation
{
    // Each row is read as its kind, so that a damaged one is named rather than summed or left out.
    public void Run(Call call) => call.Reply["point_total"] = call.Transaction.Database.Query(
            row => (UserDataParams_EventPoint)StoredTables.EventPoints.Read(row.GetValue(2), row.GetInt32(0), row.GetInt64(1), call.Master),
            "SELECT user_id, key, json FROM rows WHERE table_name = $1", StoredTables.EventPoints.Name)
        .GroupBy(points => points.event_id)
        .OrderBy(points => points.Key)
        .Select(points => new UserDataParams_EventGlobalPoint { event_id = points.Key, point = points.Sum(each => each.point) })
        .ToList();
}
