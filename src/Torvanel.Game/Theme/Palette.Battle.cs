/*
 * Four colours for an HP display, running from red through yellow and green to blue-green.
 */
namespace Torvanel.Game;

public static partial class Palette
{
    public static readonly Color HpLow = Color.Red;
    public static readonly Color HpHalf = Color.Hex(0xffeb04);
    public static readonly Color HpHigh = new(0, 1, 0);
    public static readonly Color HpFull = new(0, 1, 0.75f);
}
