namespace Torvanel.Bench;

/// <summary>The home screen, left alone. It should allocate under 1 KB a frame.</summary>
internal sealed class Home : BenchScene
{
    private readonly Journey journey = Played();

    public Home() => journey.StartAtHome();

    public override void Dispose() => journey.Dispose();
}
