namespace Torvanel.Game;

/// <summary>The pictures of one stretch of sky; its bridge leads to the next.</summary>
public sealed record SkySection(Sprite sky_sprite, Sprite bridge_sprite, Sprite CloudA, Sprite CloudB, Sprite CloudC)
{
    public Sprite[] Clouds => [CloudA, CloudB, CloudC];
}

/// <summary>One of the pieces that the sky is made of.</summary>
public sealed record SkyPanel(Image Sky, Image Bridge, Image[] Clouds);

/// <summary>An endless sky of two panels. As it sinks, the one that has left the screen is put on top; rising undoes each step.</summary>
public sealed class SkyLoop(SkyPanel[] sky_obj, SkySection[] sections) : Component
{
    public const float add_num = 985;
    public const float bridge_num = 590;
    private const int bridge_count = 3;
    private const float CloudScale = 1.65f;

    private float next_line = -2280;
    private float front_line;
    private int loop_step;

    private int LastSection => sections.Length - 1;

    protected override void OnCreated() => Array.ForEach(sky_obj, panel => Dress(panel, step: -1));

    protected override void Update()
    {
        if (Node.LocalPosition.Y <= next_line)
            StepForward();
        if (loop_step > 0 && Node.LocalPosition.Y > front_line)
            StepBack();
    }

    private void StepForward()
    {
        var step = loop_step++;
        front_line = next_line;
        next_line -= LengthOf(step);
        PanelOf(step).Sky.Node.Y += LengthOf(step - 1) + LengthOf(step);
        Dress(PanelOf(step), step);
    }

    private void StepBack()
    {
        var step = --loop_step;
        next_line = front_line;
        front_line += LengthOf(step - 1);
        PanelOf(step).Sky.Node.Y -= LengthOf(step - 1) + LengthOf(step);
        Dress(PanelOf(step), step - sky_obj.Length);
    }

    private SkyPanel PanelOf(int step) => sky_obj[step % sky_obj.Length];

    private int SectionOf(int step) => Math.Clamp(step / bridge_count, 0, LastSection);

    private bool CrossesBridge(int step) => SectionOf(step) != SectionOf(step - 1);

    private float LengthOf(int step)
    {
        var bridge_flg = CrossesBridge(step);
        return add_num + (bridge_flg ? bridge_num : 0);
    }

    /// <summary>Makes the panel look as the given step leaves it, with its clouds in new places.</summary>
    private void Dress(SkyPanel panel, int step)
    {
        var bg_step = SectionOf(step);
        var section = sections[bg_step];
        panel.Sky.Sprite = section.sky_sprite;
        panel.Bridge.Sprite = section.bridge_sprite;
        panel.Bridge.Node.Active = CrossesBridge(step + 1);
        foreach (var (cloud, sprite) in panel.Clouds.Zip(section.Clouds))
        {
            cloud.Sprite = sprite;
            cloud.Node.Size = sprite.Size * CloudScale;
            cloud.Node.Position = new Vector2(Rng.Range(-800f, 800f), Rng.Range(-400f, 400f));
        }
    }
}
