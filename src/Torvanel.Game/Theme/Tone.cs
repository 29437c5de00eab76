namespace Torvanel.Game;

/// <summary>A colour scheme for buttons, bars and tags, with the pictures painted in it.</summary>
public sealed class Tone
{
    /// <summary>The one action that a screen leads to.</summary>
    public static readonly Tone Main = new(0xffc14d, 0xf2862a, 0x8f4212);

    public static readonly Tone Other = new(0x6f8cc9, 0x3d5596, 0x232f5c);
    public static readonly Tone Teal = new(0x5fd3bd, 0x259a92, 0x14585a);
    public static readonly Tone Green = new(0x86dc6e, 0x35a449, 0x1d5c2c);
    public static readonly Tone Alert = new(0xff7d7d, 0xe03a4e, 0x7d1c2e);
    public static readonly Tone Pink = new(0xffa6cb, 0xec5f9c, 0x8a2a58);
    public static readonly Tone Violet = new(0xbb9cf5, 0x7d55cf, 0x40297a);
    public static readonly Tone Sky = new(0x8fe0ff, 0x38a3e0, 0x1a5486);
    public static readonly Tone Gold = new(0xffe985, 0xeab42c, 0x7d5410);
    public static readonly Tone Grey = new(0xb5aebb, 0x7f7888, 0x443d4d);

    private Tone(int top, int bottom, int shadow)
    {
        (Top, Bottom, Shadow) = (Color.Hex(top), Color.Hex(bottom), Color.Hex(shadow));
        Button = Skins.PaintedButton(this, roundness: 13);
        RoundButton = Skins.PaintedButton(this, roundness: float.MaxValue);
        Tab = Skins.PaintedTab(this);
        Bar = Skins.PaintedBar(this);
        Tag = Skins.PaintedTag(this);
        Tile = Skins.PaintedTile(this);
    }

    public Color Top { get; }

    public Color Bottom { get; }

    /// <summary>The lip of a button and the outline of its caption.</summary>
    public Color Shadow { get; }

    public Sprite Button { get; }

    public Sprite RoundButton { get; }

    public Sprite Tab { get; }

    /// <summary>The filled part of a gauge.</summary>
    public Sprite Bar { get; }

    /// <summary>A capsule behind a few letters.</summary>
    public Sprite Tag { get; }

    /// <summary>A square behind an icon.</summary>
    public Sprite Tile { get; }
}
