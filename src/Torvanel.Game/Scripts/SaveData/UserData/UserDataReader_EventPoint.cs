namespace Torvanel.Game;

/// <summary>The player's points in each event.</summary>
public sealed class UserDataReader_EventPoint() : UserTable<int, UserDataParams_EventPoint>(row => row.event_id)
{
    public UserDataParams_EventPoint[] GetEventPointList() => GetValList();

    public UserDataParams_EventPoint? GetEventPointData(int eventId) => GetVal(eventId);

    public long GetEventPoint(int eventId) => GetVal(eventId)?.point ?? 0;

    /// <summary>Stores the total that a reply reports outside its tables.</summary>
    public void SetEventPoint(int eventId, long eventPoint)
    {
        if (GetVal(eventId) is { } row)
            row.point = eventPoint;
        else
            Update([new() { user_id = UserDataManager.userId, event_id = eventId, point = eventPoint }], overwrite: false);
    }
}
