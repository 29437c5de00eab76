namespace Torvanel.Journeys;

/// <summary>What the journeys from the expedition window through battles and episodes have in common.</summary>
public abstract class ExpeditionJourney : SortieJourney
{
    /// <summary>A level that wins whatever these journeys fight.</summary>
    protected const int Veteran = 50;

    protected static readonly int[] FirstChapter = [100101, 100102, 100103, 100104, 100105];

    protected string ChosenStage => Assert.Single(Stages(cell => cell.Get<Toggle>().IsOn));
    protected IEnumerable<string> OpenStages => Stages(cell => !cell.Find("Locked")!.Active);
    protected IEnumerable<string> MarkedStages => Stages(cell => cell.Find("NextMark")!.Active);

    protected void Win()
    {
        Assert.Equal(Won, FightUntil(Won, Lost));
        LeaveResults();
    }

    /// <summary>Skips an episode that is seen for the first time, and takes what it gives.</summary>
    protected void Skip(int episodeId)
    {
        Game.WaitForScene(SceneNames.Episode);
        Game.Tap("スキップ");
        TakeRewards();
        Assert.Equal(0, Journey.Stored(account => account.Episodes.Get(episodeId).new_flag));
    }

    protected void TakeRewards()
    {
        while (Game.Scene == SceneNames.Episode)
        {
            Game.Settle();
            if (Game.Scene == SceneNames.Episode)
                Game.Tap("OK");
        }
    }

    private IEnumerable<string> Stages(Func<Node, bool> which) =>
        Game.FindAll("Stage").Where(which).Select(cell => cell.Find("StageName")!.Get<Label>().Text);
}
