namespace Torvanel.Model;

/// <summary>The player's points in an event.</summary>
public sealed class UserDataParams_EventPoint
{
    public int user_id;
    public int event_id;
    public long point;
}
