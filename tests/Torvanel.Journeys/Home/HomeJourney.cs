namespace Torvanel.Journeys;

public abstract class HomeJourney : IDisposable
{
    protected Journey Journey { get; } = new();

    protected Backstage Backstage => Journey.Backstage;

    public void Dispose() => Journey.Dispose();

    /// <summary>Answers the error dialog of a request that the server was told to refuse.</summary>
    protected static void AcknowledgeRefusal(RunningGame game)
    {
        game.WaitFor("現在この操作は行えません。");
        game.Tap("OK");
        game.Settle();
    }

    protected long Held(int itemId) => Journey.Stored(account => account.ItemCount(itemId));

    protected int MissionStatus(int missionId) => Journey.Stored(account => account.Missions.Find(missionId)?.status ?? 0);
}
