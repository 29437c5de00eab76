namespace Torvanel.Game;

public static partial class Palette
{
    /// <summary>An amount that falls short of a cost, on navy.</summary>
    public static readonly Color Shortfall = Color.Hex(0xffa0a0);
}
