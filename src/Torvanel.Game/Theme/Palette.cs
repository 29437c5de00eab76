namespace Torvanel.Game;

/// <summary>Every colour of the interface. Screens take theirs from here or from a <see cref="Tone"/>.</summary>
public static partial class Palette
{
    public static readonly Color Ink = Color.Hex(0x3b2a35);
    public static readonly Color SoftInk = Color.Hex(0x806857);
    public static readonly Color Paper = Color.Hex(0xfffaf0);
    public static readonly Color DeepPaper = Color.Hex(0xf6e7cb);
    public static readonly Color Sand = Color.Hex(0xe9d5ae);
    public static readonly Color Navy = Color.Hex(0x33467a);
    public static readonly Color DeepNavy = Color.Hex(0x222c52);
    public static readonly Color Night = Color.Hex(0x161a33);
    public static readonly Color Brass = Color.Hex(0xdcb877);

    /// <summary>Captions on navy.</summary>
    public static readonly Color Cream = Color.Hex(0xffe9b8);

    /// <summary>Numbers that should catch the eye on navy or over a picture.</summary>
    public static readonly Color Gold = Color.Hex(0xffdc5e);

    public static readonly Color Alert = Color.Hex(0xe03a4e);

    /// <summary>A gain, on paper.</summary>
    public static readonly Color Reduced = Color.Hex(0xff6b6b);
    public static readonly Color Gain = Color.Hex(0x1f8f4a);

    /// <summary>A highlighted value, on paper.</summary>
    public static readonly Color Accent = Color.Hex(0xd9661a);

    /// <summary>A full or cool value, on navy.</summary>
    public static readonly Color Sky = Color.Hex(0x7fd4ff);

    /// <summary>A count that has reached its storage capacity, on navy.</summary>
    public static readonly Color FullStock = Color.Hex(0x919bff);

    /// <summary>Laid over the screen behind a dialog.</summary>
    public static readonly Color Scrim = Color.Hex(0x12142b, 0.66f);
}

/// <summary>Font sizes in layout units. Nothing is set smaller than <see cref="Tiny"/>.</summary>
public static class TypeSize
{
    public const float Tiny = 15;
    public const float Small = 16;
    public const float Body = 20;
    public const float Heading = 24;
    public const float Title = 30;
    public const float Display = 48;
}

/// <summary>The draw layers of the modules scene's roots, from the bottom up. Game scenes lie on layer 0.</summary>
public static class Layers
{
    public const int JewelStore = 10;
    public const int InfoOverlay = 11;
    public const int CostPanel = 12;
    public const int Tutorial = 20;
    public const int TransitionCover = 30;
    public const int Busy = 40;
    public const int StoreSheet = 45;
    public const int Dialog = 50;
    public const int QuitDialog = 60;
}
