namespace Torvanel.Game;

/// <summary>Where the player stands in each challenge event.</summary>
public sealed class UserDataReader_ChallengeEvent(UserDataSaveBase_ChallengeEvent table) : UserDataReader<UserDataSaveBase_ChallengeEvent>(table)
{
    public UserDataParams_ChallengeEvent[] GetStatusList() => dat.GetValList();

    public UserDataParams_ChallengeEvent? GetStatus(int eventId) => dat.GetVal(eventId);
}
