namespace Torvanel.Game;

/// <summary>The player's points in each event.</summary>
public sealed class UserDataReader_EventPoint(UserDataSaveBase_EventPoint table) : UserDataReader<UserDataSaveBase_EventPoint>(table)
{
    public UserDataParams_EventPoint[] GetEventPointList() => dat.GetValList();

    public UserDataParams_EventPoint? GetEventPointData(int eventId) => dat.GetVal(eventId);

    public long GetEventPoint(int eventId) => dat.GetVal(eventId)?.point ?? 0;

    /// <summary>Stores the total that a reply reports outside its tables.</summary>
    public void SetEventPoint(int eventId, long eventPoint)
    {
        if (dat.GetVal(eventId) is { } row)
            row.point = eventPoint;
        else
            dat.Update([new() { user_id = UserDataManager.userId, event_id = eventId, point = eventPoint }], overwrite: false);
    }
}
