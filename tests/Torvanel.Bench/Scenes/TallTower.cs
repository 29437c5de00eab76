namespace Torvanel.Bench;

/// <summary>A tower of a hundred floors, scrolled from its base to its top and back without a pause.</summary>
internal sealed class TallTower : BenchScene
{
    private const int Floors = 100;
    private const int FramesAFloor = 3;

    private readonly Journey journey = Played();
    private readonly RunningGame game;

    public TallTower()
    {
        game = journey.StartAtHome(account => account.WithTower(Floors));
        game.Tap("建築", within: "SideMenu");
        game.WaitFor($"Floor {Floors}");
        game.Wait(2);
    }

    public override void Step(int frame)
    {
        if (frame % FramesAFloor != 0)
            return;
        var step = frame / FramesAFloor / Floors % 2 == 0 ? 1 : -1;
        game.Inside(() => SceneHome.Current!.arch_bg_obj.WheelMov(step));
    }

    public override void Dispose() => journey.Dispose();
}
