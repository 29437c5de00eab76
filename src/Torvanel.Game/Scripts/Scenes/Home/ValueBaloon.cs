namespace Torvanel.Game;

/// <summary>A count on the corner of a button; hidden at 0.</summary>
public sealed class ValueBaloon : Component
{
    private const int LargestShown = 99;

    private WatcherFunctionDelegate? watcher;

    public delegate void WatcherFunctionDelegate();

    public required Node visibleLayer { get; init; }

    public required Label valueText { get; init; }

    /// <summary>A badge for the top right corner of its parent.</summary>
    public static ValueBaloon Build()
    {
        var text = Kit.LightText(size: TypeSize.Small);
        var badge = Kit.Badge(text).Hidden();
        return new ValueBaloon { visibleLayer = badge.Node, valueText = text }.Fill().Holding(badge);
    }

    public void SetValue(int value)
    {
        visibleLayer.Active = value > 0;
        if (value > 0)
            valueText.Text = value > LargestShown ? "99+" : value.ToString();
    }

    /// <summary>Called every frame, so that the owner can keep the count current.</summary>
    public void SetWatcherFunction(WatcherFunctionDelegate? f) => watcher = f;

    protected override void Update() => watcher?.Invoke();
}
