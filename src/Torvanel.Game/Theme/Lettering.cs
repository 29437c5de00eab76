using SkiaSharp;

namespace Torvanel.Game;

/// <summary>Heavy, slanted letters with a gradient and a double outline, for banners and floating numbers.</summary>
public static class Lettering
{
    private const float Slant = -0.14f;

    public static Texture Word(string text, float size, Tone tone)
    {
        using var font = Fonts.Create(size);
        var extent = new Vector2(MathF.Ceiling(font.MeasureText(text) + size * 0.7f), size * 1.5f);
        return new Texture(text, extent, canvas => Paint(canvas, text, new SKPoint(extent.X / 2, extent.Y / 2), size, tone));
    }

    /// <summary>The word in two looks, the first in the lower half of the picture and the second in the upper, for a sign that flashes.</summary>
    public static Texture WordPair(string text, float size, Tone first, Tone second)
    {
        using var font = Fonts.Create(size);
        var extent = new Vector2(MathF.Ceiling(font.MeasureText(text) + size * 0.7f), size * 1.5f);
        return new Texture(text, extent with { Y = 2 * extent.Y }, canvas =>
        {
            Paint(canvas, text, new SKPoint(extent.X / 2, extent.Y / 2), size, second);
            Paint(canvas, text, new SKPoint(extent.X / 2, extent.Y * 1.5f), size, first);
        });
    }

    /// <summary>0 to 9 in ten equal columns.</summary>
    public static Texture Digits(int size, Tone tone)
    {
        var cell = new Vector2(MathF.Ceiling(size * 0.84f), MathF.Ceiling(size * 1.25f));
        return new Texture("Digits", cell with { X = 10 * cell.X }, canvas =>
        {
            for (var digit = 0; digit < 10; digit++)
                Paint(canvas, $"{digit}", new SKPoint((digit + 0.5f) * cell.X, cell.Y / 2), size, tone);
        });
    }

    public static Rect DigitUv(int digit) => new(digit / 10f, 0, 0.1f, 1);

    private static void Paint(SKCanvas canvas, string text, SKPoint centre, float size, Tone tone)
    {
        using var font = Fonts.Create(size);
        font.SkewX = Slant;
        using var letters = font.GetTextPath(text, SKPoint.Empty);
        letters.Offset(centre.X - letters.TightBounds.MidX, centre.Y + size * 0.37f);
        canvas.StrokeShape(letters, Color.White, size * 0.27f);
        canvas.StrokeShape(letters, Color.Lerp(tone.Shadow, Palette.Ink, 0.4f), size * 0.2f);

        // Only Latin letters can be thickened: the strokes of a kanji would run together.
        if (text.All(char.IsAscii))
            canvas.StrokeShape(letters, tone.Top, size * 0.06f);

        canvas.FillShape(letters, Color.White, tone.Top);
    }
}
