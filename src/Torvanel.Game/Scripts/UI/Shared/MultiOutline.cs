namespace Torvanel.Game;

/// <summary>An outline all round the label on its node. The label strokes it in one pass, so no number of copies is needed.</summary>
public sealed class MultiOutline(Color color, float offset) : Component
{
    public Color color
    {
        get;
        set
        {
            field = value;
            Apply();
        }
    } = color;

    protected override void OnShown() => Apply();

    protected override void OnHidden() => Apply();

    private void Apply()
    {
        var label = Node.Get<Label>();
        (label.OutlineColor, label.OutlineWidth) = (color, IsLive ? offset : 0);
    }
}
