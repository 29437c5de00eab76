/*
 * Sets a text once, in the constructor, and can then paint it at different sizes. The letters come
 * from RichText and the line ranges from LineBreaker; each line keeps its width and its largest
 * font size, from which Size, End and the painting follow. Paint scales the block to the size it
 * is given and draws the outline, if there is one, then the letters over it. PaintLines cuts each
 * line into runs of one style and typeface, which PaintRun draws.
 */
using System.Runtime.InteropServices;

namespace Torvanel.Engine;

/// <summary>Everything that decides how a text is set. An equal value sets it the same.</summary>
internal readonly record struct TextFormat(
    string Text, TextStyle Style, bool Tags, float WrapWidth, float LineHeight, float Align, Color Outline, float OutlineWidth);

/// <summary>A text set in lines, exactly as large as its letters.</summary>
internal sealed class TextBlock : IPicture
{
    // Japanese letters fill a square whose middle is this far above the baseline.
    private const float MiddleAboveBaseline = 0.38f;

    private readonly List<Letter> letters;
    private readonly List<(Range Letters, float Width, float FontSize)> lines = [];

    public TextBlock(TextFormat format)
    {
        Format = format;
        letters = RichText.Parse(format.Text, format.Style, format.Tags);
        foreach (var range in LineBreaker.Break(letters, format.WrapWidth))
        {
            float width = 0, size = 0;
            foreach (var letter in CollectionsMarshal.AsSpan(letters)[range])
                (width, size) = (width + letter.Width, Math.Max(size, letter.Style.Size));

            // A line with no letters, as in an empty text or after a final line feed, has no size
            // of its own and takes the base size, so it still has a height.
            lines.Add((range, width, size > 0 ? size : format.Style.Size));
        }

        // There is at least one line, so Max has a value. Lines of size 20 and 40 at a line height
        // of 1.5 make 30 + 60 = 90.
        Size = new Vector2(lines.Max(line => line.Width), lines.Sum(line => line.FontSize * format.LineHeight));
    }

    public TextFormat Format { get; }

    public Vector2 Size { get; }

    public float Bleed => Format.OutlineWidth + Format.Style.Size * 0.15f;

    /// <summary>The middle of the last line's end, from the top left corner with y down.</summary>
    public Vector2 End => new(LeftOf(lines[^1].Width) + lines[^1].Width, Size.Y - lines[^1].FontSize * Format.LineHeight / 2);

    public IEnumerable<string> Lines =>
        lines.Select(line => string.Concat(letters[line.Letters].Select(letter => char.ConvertFromUtf32(letter.Character))).TrimEnd('\n'));

    public void Paint(SKCanvas canvas, SKSize size)
    {
        canvas.Save();
        canvas.Scale(size.Width / Size.X, size.Height / Size.Y);
        // A stroke lies half inside the letter's edge, so twice the width shows the full width
        // outside; the fill covers the inner half.
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = 2 * Format.OutlineWidth };
        if (Format.OutlineWidth > 0)
        {
            paint.Style = SKPaintStyle.Stroke;
            PaintLines(canvas, paint, Format.Outline);
        }

        paint.Style = SKPaintStyle.Fill;
        PaintLines(canvas, paint, color: null);
        canvas.Restore();
    }

    /// <summary>
    /// An Align of 0 is left, 0.5 centered and 1 right: a line of 120 in a block of 200 starts at
    /// 40 when centered.
    /// </summary>
    private float LeftOf(float lineWidth) => (Size.X - lineWidth) * Format.Align;

    private void PaintLines(SKCanvas canvas, SKPaint paint, Color? color)
    {
        var top = 0f;
        foreach (var line in lines)
        {
            // A line of size 20 at a line height of 1.5 has its middle 15 below its top and its
            // baseline 7.6 lower, at 22.6.
            var pen = new SKPoint(LeftOf(line.Width), top + line.FontSize * (Format.LineHeight / 2 + MiddleAboveBaseline));
            top += line.FontSize * Format.LineHeight;
            var rest = CollectionsMarshal.AsSpan(letters)[line.Letters];
            while (!rest.IsEmpty)
            {
                var count = 1;
                // A run is drawn with one font and one color, so a substitute typeface in the
                // middle of a word starts a new run.
                while (count < rest.Length && rest[count].Style == rest[0].Style && rest[count].Glyph.Typeface == rest[0].Glyph.Typeface)
                    count++;

                paint.Color = color ?? rest[0].Style.Color;
                pen.X += PaintRun(canvas, rest[..count], pen, paint);
                rest = rest[count..];
            }
        }
    }

    private static float PaintRun(SKCanvas canvas, ReadOnlySpan<Letter> run, SKPoint pen, SKPaint paint)
    {
        var glyphs = new ushort[run.Length];
        var offsets = new float[run.Length];
        var width = 0f;
        // The right side is read before anything is assigned, so each offset is the width before
        // its letter: widths 20, 20 and 10 give offsets 0, 20 and 40 and a total of 50.
        for (var i = 0; i < run.Length; i++)
            (glyphs[i], offsets[i], width) = (run[i].Glyph.Id, width, width + run[i].Width);

        using var font = Fonts.Create(run[0].Glyph.Typeface, run[0].Style.Size);
        using var builder = new SKTextBlobBuilder();
        builder.AddHorizontalRun(glyphs, font, offsets, 0);
        using var blob = builder.Build();
        canvas.DrawText(blob, pen.X, pen.Y, paint);
        return width;
    }
}
