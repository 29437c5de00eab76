namespace Torvanel.Bench;

/// <summary>The trial frame at rest, under a list of controls and a waiting routine. It should allocate under 1 KB a frame.</summary>
internal sealed class IdleFrame : TrialFrame
{
    public IdleFrame()
    {
        var list = Kit.ScrollList();
        list.Content.Holding(Enumerable.Range(1, 30).Select(floor => Kit.Button($"第{floor}階")));
        Scenes.LoadNow("Controls", Kit.Panel(list.Fill(16)).Sized(320, 400));
        list.StartRoutine(WaitForever());
        App.Current.Input.MoveTo(App.ScreenSize / 2);
    }

    public override void Step(int frame) { }

    private static System.Collections.IEnumerator WaitForever()
    {
        yield return Wait.Until(() => false);
    }
}
