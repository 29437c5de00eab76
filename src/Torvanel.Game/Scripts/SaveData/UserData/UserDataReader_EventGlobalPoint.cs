/*
 * Reads the shared totals by event id; an event without a row gives null as data but 0 as points.
 */
namespace Torvanel.Game;

/// <summary>All players' points in each event.</summary>
public sealed class UserDataReader_EventGlobalPoint(UserDataSaveBase_EventGlobalPoint table) : UserDataReader<UserDataSaveBase_EventGlobalPoint>(table)
{
    public UserDataParams_EventGlobalPoint[] GetEventPointList() => dat.GetValList();

    public UserDataParams_EventGlobalPoint? GetEventPointData(int eventId) => dat.GetVal(eventId);

    public long GetEventPoint(int eventId) => dat.GetVal(eventId)?.point ?? 0;
}
