namespace Torvanel.Model;

/// <summary>The sum of all players' points in an event.</summary>
public sealed class UserDataParams_EventGlobalPoint
{
    public int event_id;
    public long point;
}
