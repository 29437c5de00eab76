namespace Torvanel.Game;

/// <summary>The part of the screen that the tutorial leaves open, and the direction from which the hand points at it.</summary>
/// <param name="RectMode">For an area of many controls, from which the hand keeps further off.</param>
public sealed record GuideArea(float X, float Y, float Width, float Height, float CursorDegrees, bool RectMode = false)
{
    public Rect Grown(float by) => new(X - by, Y - by, Width + 2 * by, Height + 2 * by);
}
