namespace Torvanel.Server;

/// <summary>The points that battles and sudden episodes earn in a point event.</summary>
public static class EventPoints
{
    /// <returns>The new total.</returns>
    public static long AddEventPoints(this Account account, int eventId, long points)
    {
        var row = account.EventPoints.GetOrAdd(eventId);

        // The client reads the total as a 32-bit number.
        row.point = Math.Min(row.point + points, int.MaxValue);
        account.CountMission(MissionControl.EVENT_POINT_REACH, row.point, eventId);
        return row.point;
    }
}
