using SkiaSharp;

namespace Torvanel.Baker;

/// <summary>Resolves a part's colour names, and derives lights, shades and outlines from a colour.</summary>
sealed class Tints(IReadOnlyDictionary<string, string> own)
{
    static readonly Dictionary<string, string> Common = new()
    {
        ["skin"] = "#ffe6d2", ["ink"] = "#3b2a35", ["white"] = "#ffffff", ["cloth"] = "#fffaf0", ["steel"] = "#c3d0e2",
        ["iron"] = "#737f9c", ["gold"] = "#f7c856", ["wood"] = "#d39a5c", ["leather"] = "#96603f", ["blush"] = "#ff8794",
        ["legs"] = "#54486a",
    };

    /// <summary>A name or <c>#rrggbb</c>; each trailing + lightens it and each - shades it.</summary>
    public SKColor? Find(string name)
    {
        if (name.EndsWith('+'))
            return Find(name[..^1]) is { } colour ? Light(colour) : null;
        if (name.EndsWith('-'))
            return Find(name[..^1]) is { } colour ? Shade(colour) : null;
        var text = own.GetValueOrDefault(name) ?? Common.GetValueOrDefault(name, name);
        return text.StartsWith('#') && SKColor.TryParse(text, out var parsed) ? parsed : null;
    }

    public static SKColor Light(SKColor colour) => Mix(colour, new SKColor(255, 252, 240), 0.38f);

    // Shadows lean towards rose-violet: grey ones look dirty on skin and on warm cloth.
    public static SKColor Shade(SKColor colour) => new((byte)(colour.Red * 0.88), (byte)(colour.Green * 0.77), (byte)(colour.Blue * 0.84));

    public static SKColor Line(SKColor colour) => Mix(Shade(Shade(colour)), new SKColor(0x3b, 0x22, 0x30), 0.62f);

    public static SKColor Mix(SKColor from, SKColor to, float share)
    {
        byte Between(byte a, byte b) => (byte)(a + (b - a) * share);
        return new SKColor(Between(from.Red, to.Red), Between(from.Green, to.Green), Between(from.Blue, to.Blue));
    }
}
