namespace Torvanel.Game;

/// <summary>Where the player stands in each challenge event.</summary>
public sealed class UserDataReader_ChallengeEvent() : UserTable<int, UserDataParams_ChallengeEvent>(row => row.event_id)
{
    public UserDataParams_ChallengeEvent[] GetStatusList() => GetValList();

    public UserDataParams_ChallengeEvent? GetStatus(int eventId) => GetVal(eventId);
}
