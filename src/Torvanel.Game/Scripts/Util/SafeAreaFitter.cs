namespace Torvanel.Game;

/// <summary>Shrinks a layout root away from the part of a screen that a notch or a bar takes.</summary>
public sealed class SafeAreaFitter : Component
{
    private static readonly AppLocal<(Vector2 Position, float Scale)?> fit = new();

    /// <summary>In pixels. A window has no notch, so all of it is safe.</summary>
    public Rect SafeArea { get; init; } = new(0, 0, App.ScreenSize.X, App.ScreenSize.Y);

    public static (Vector2 Position, float Scale) Fit(Rect safeArea, Vector2 layoutSize)
    {
        var shape = (safeArea.Width / safeArea.Height).CompareTo(layoutSize.X / layoutSize.Y);
        var scale = shape > 0 ? safeArea.Height / safeArea.Top : shape < 0 ? safeArea.Width / safeArea.Right : 1;
        return ((shape > 0 ? Vector2.UnitY : Vector2.UnitX) * layoutSize * ((1 - scale) * 0.5f), scale);
    }

    protected override void OnFirstFrame()
    {
        var (position, scale) = fit.Value ??= Fit(SafeArea, App.ScreenSize);
        (Node.LocalPosition, Node.Scale) = (position, new Vector2(scale));
    }
}
