/*
 * Draws the trial frame with as little work as possible on each call: the constructor and field
 * initialisers paint the pictures and shape the texts once, and Draw only places them. Backdrop,
 * panels, sprites and labels go on in that order, each over the ones before. Only the sprites'
 * places depend on the frame number.
 */
namespace Torvanel.Bench;

/// <summary>The trial frame drawn straight on the canvas, from pictures rasterised once and text blobs that are kept.</summary>
internal sealed class ReferenceFrame
{
    private readonly SKImage backdrop = Rasterise(App.ScreenSize, Trial.PaintBackdrop);
    private readonly SKImage panel = Rasterise(Trial.PanelSize, Trial.PaintPanel);
    private readonly SKImage sprite = Rasterise(Trial.SpriteSize, Trial.PaintSprite);
    private readonly SKPaint fill = new() { IsAntialias = true, Color = SKColors.White };
    /// <summary>
    /// A stroke straddles the glyph's edge, so half of it falls inside; doubling the width leaves
    /// the full OutlineWidth visible outside. With no colour set, it is Skia's default black.
    /// </summary>
    private readonly SKPaint outline = new()
    {
        IsAntialias = true, IsStroke = true, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = 2 * Trial.OutlineWidth,
    };

    private readonly SKTextBlob[] labels;

    public ReferenceFrame()
    {
        using var font = Fonts.Create(Trial.FontSize);
        labels = [.. Enumerable.Range(0, Trial.Labels).Select(index => SKTextBlob.Create(Trial.LabelText(index), font)!)];
    }

    public void Draw(SKCanvas canvas, int frame)
    {
        Copy(canvas, backdrop, Vector2.Zero);
        for (var i = 0; i < Trial.Panels; i++)
            Copy(canvas, panel, Trial.PanelPlace(i));

        for (var i = 0; i < Trial.Sprites; i++)
            Copy(canvas, sprite, Trial.SpritePlace(i, frame));

        for (var i = 0; i < Trial.Labels; i++)
        {
            // Skia places text by its baseline, not its top, so the label's place is moved down by
            // the font size.
            var baseline = Trial.LabelPlace(i) + new Vector2(0, Trial.FontSize);
            // The outline goes first, so that the white fill covers the half of the stroke that
            // lies inside the letters.
            canvas.DrawText(labels[i], baseline.X, baseline.Y, outline);
            canvas.DrawText(labels[i], baseline.X, baseline.Y, fill);
        }
    }

    private static void Copy(SKCanvas canvas, SKImage image, Vector2 place) =>
        canvas.DrawImage(image, place.X, place.Y, SKSamplingOptions.Default);

    private static SKImage Rasterise(Vector2 size, Action<SKCanvas, SKSize> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        paint(surface.Canvas, new SKSize(size.X, size.Y));
        // The snapshot outlives the surface, which is disposed on return.
        return surface.Snapshot();
    }
}
