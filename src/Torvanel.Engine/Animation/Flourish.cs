namespace Torvanel.Engine;

/// <summary>
/// Shows a clip from its start whenever its node is shown, on real time whatever the time scale. For decoration: no events.
/// </summary>
public sealed class Flourish(Clip clip) : Component
{
    private float time;

    protected override void OnShown() => clip.Show(time = 0);

    protected override void Update()
    {
        if (!clip.Loop && time >= clip.Length)
            return;

        time += Time.UnscaledDelta;
        clip.Show(time = clip.Loop ? time % clip.Length : Math.Min(time, clip.Length));
    }
}
