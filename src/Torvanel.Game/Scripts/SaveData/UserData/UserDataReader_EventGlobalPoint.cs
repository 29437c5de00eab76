namespace Torvanel.Game;

/// <summary>All players' points in each event.</summary>
public sealed class UserDataReader_EventGlobalPoint() : UserTable<int, UserDataParams_EventGlobalPoint>(row => row.event_id)
{
    public UserDataParams_EventGlobalPoint[] GetEventPointList() => GetValList();

    public UserDataParams_EventGlobalPoint? GetEventPointData(int eventId) => GetVal(eventId);

    public long GetEventPoint(int eventId) => GetVal(eventId)?.point ?? 0;
}
