namespace Torvanel.Bench;

/// <summary>The trial frame with every picture darkened, as behind a speaker or on a locked cell.</summary>
internal sealed class TintedFrame : TrialFrame
{
    public TintedFrame()
    {
        foreach (var image in Scenes.Find("Trial")!.FindAll<Image>())
            image.Color = Color.Grey(0.5f);
    }
}
