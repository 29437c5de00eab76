namespace Torvanel.Game;

/// <summary>Whether a point lies strictly inside a rectangle given by its middle and its size.</summary>
public static class AreaCheck
{
    public static bool CheckPosition(Vector2 myPosition, Vector2 inputPosition, Vector2 mySize) =>
        Vector2.LessThanAll(Vector2.Abs(inputPosition - myPosition), Vector2.Abs(mySize * 0.5f));
}
