namespace Torvanel.Game;

/// <summary>An outline all round the label on its node. The label strokes it in one pass, so no number of copies is needed.</summary>
public sealed class MultiOutline(Color color, float offset) : Component
{
    private readonly float _offset = offset;
    private Color _color = color;

    public Color color
    {
        get => _color;
        set
        {
            _color = value;
            Apply();
        }
    }

    protected override void OnShown() => Apply();

    protected override void OnHidden() => Apply();

    private void Apply()
    {
        var label = Node.Get<Label>();
        (label.OutlineColor, label.OutlineWidth) = (_color, IsLive ? _offset : 0);
    }
}
