/*
 * Draws the baked pictures whose keys match a pattern into one captioned grid, where Save works
 * out the size of the sheet and the place of each cell, and DrawCell fills it.
 */
using SkiaSharp;

namespace Torvanel.Baker.Tests;

/// <summary>Lays baked pictures out side by side in <c>artifacts/screens/world</c>, for people to look at.</summary>
static class ContactSheet
{
    const int Gap = 6;
    const int CaptionHeight = 16;
    static readonly SKColor Paper = new(0xc5, 0xd5, 0xe4);

    /// <summary>Saves the pictures whose keys match a regular expression.</summary>
    public static void Save(string name, string keyPattern, int columns, int cellWidth, int cellHeight)
    {
        // Keys that share a file are drawn once, under the first of them.
        var pictures = Baked.Matching(keyPattern).DistinctBy(entry => entry.File).ToList();
        Assert.NotEmpty(pictures);
        var (pitchX, pitchY) = (cellWidth + Gap, cellHeight + CaptionHeight + Gap);
        // Rounds up, so that a part-filled last row gets its space: 13 pictures in 6 columns give
        // 18 / 6 = 3 rows.
        var rows = (pictures.Count + columns - 1) / columns;
        var png = Raster.Png(columns * pitchX + Gap, rows * pitchY + Gap, 1, canvas =>
        {
            canvas.Clear(Paper);
            foreach (var (i, picture) in pictures.Index())
                DrawCell(canvas, picture, SKRect.Create(Gap + i % columns * pitchX, Gap + i / columns * pitchY, cellWidth, cellHeight));
        });
        OutputFiles.Write(Path.Combine(Baked.Artifacts, "screens", "world", name + ".png"), png);
    }

    static void DrawCell(SKCanvas canvas, CatalogEntry picture, SKRect cell)
    {
        using var image = SKImage.FromEncodedData(picture.File);
        using var font = new SKFont(SKTypeface.Default, 11);
        using var ink = new SKPaint { IsAntialias = true };
        // Keeps the picture's proportions and centres it, so a cell of another shape leaves paper
        // showing at two sides.
        var place = cell.AspectFit(new SKSize(image.Width, image.Height));
        canvas.DrawImage(image, place, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        // Character_10060000_img_chibi becomes 10060000_chibi, short enough for a narrow cell.
        var caption = picture.Key.Split('/')[^1].Replace("Character_", "").Replace("_img", "");
        canvas.DrawText(caption, cell.MidX, cell.Bottom + CaptionHeight - 4, SKTextAlign.Center, font, ink);
    }
}
