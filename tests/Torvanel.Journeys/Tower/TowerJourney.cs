namespace Torvanel.Journeys;

/// <summary>The steps that the journeys through the tower share.</summary>
public abstract class TowerJourney : IDisposable
{
    protected Journey Journey { get; } = new();

    public void Dispose()
    {
        Journey.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static RunningGame OpenTower(RunningGame game)
    {
        game.Tap("建築", within: "SideMenu");
        WaitForTower(game);
        return game;
    }

    protected static void WaitForTower(RunningGame game)
    {
        game.WaitFor("Floor 0");
        game.WaitUntil(() => game.Find("TowerFade").Get<Image>() is { TakesHits: false });
        game.Settle();
        game.Wait(0.5f);
    }

    protected static void TapFloor(RunningGame game, int number)
    {
        game.Tap("TapArea", within: $"Floor {number}");
        game.Wait(0.5f);
    }

    protected static void Dismiss(RunningGame game, string sign, string? shot = null)
    {
        game.WaitFor(sign);
        if (shot is not null)
            game.Shot(shot, settle: 1);
        game.TapAt(568, 320);
        game.WaitUntilGone(sign);
    }

    /// <summary>Does what the crew picker's start button does, and waits for the start sign.</summary>
    // TODO(bath): tap through the build menu and the picker.
    protected static void Start(RunningGame game, int number, int kind, bool renovation = false, int crew = 1)
    {
        game.Inside(() =>
        {
            var isNew = UserDataManager.GetArchFloor().GetFloorData(number) is null;
            int[] members = [.. Enumerable.Range(0, 5).Select(place => UserDataManager.GetArchFormation().GetKenkiData(crew, place)?.character_id ?? 0)];
            ApiGateway.BldStartWork(number, kind, renovation, crew, _ => SceneHome.Current!.arch_bg_obj.Init(true, number, members, renovation, isNew));
        });
        game.WaitFor("StartSign");
    }

    protected static void SitThroughStart(RunningGame game)
    {
        Dismiss(game, "StartSign");
        game.Wait(0.2f);
        game.WaitUntilGone(nameof(SkillCutIn));
    }

    protected UserDataParams_ArchFloor StoredFloor(int number) => Journey.Stored(account => account.Floors.Get(number));
}
