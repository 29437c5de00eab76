using SkiaSharp;

namespace Torvanel.Engine.Tests;

/// <summary>
/// A picture that shows through, laid upright on the window's own pixels, looks as the canvas blends it: at any opacity, with its
/// clear, soft and solid parts, mirrored, and at odd widths that leave pixels beyond the last whole eight.
/// </summary>
public class LaidOverTests : EngineTest
{
    private const int Width = 1136, Height = 640;

    private static readonly VectorSprite Soft = new(new Vector2(203, 151), (canvas, size) =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(
            new SKPoint(70, 60), 110, [SKColors.White, SKColors.Crimson.WithAlpha(160), SKColors.Teal.WithAlpha(0)], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, size.Width, size.Height, paint);
        paint.Shader = null;
        paint.Color = SKColors.Gold;
        canvas.DrawRect(120, 20, 61, 40, paint);
    });

    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.6f, false)]
    [InlineData(0.02f, false)]
    [InlineData(0.8f, true)]
    public void A_picture_laid_on_the_window_looks_as_the_canvas_blends_it(float alpha, bool mirrored)
    {
        var backdrop = new Image(new VectorSprite(new Vector2(Width, Height), (canvas, size) =>
        {
            using var paint = new SKPaint();
            paint.Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0), new SKPoint(size.Width, 0), [SKColors.Navy, SKColors.DarkOrange, SKColors.White], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, size.Width, size.Height, paint);
        })).At(0, 0, Width, Height);
        var picture = new Image(Soft).At(301, 217, 203, 151);
        picture.Node.Scale = new Vector2(mirrored ? -1 : 1, 1);
        Show(Node.Filling("Root", backdrop, new Group { Alpha = alpha }.Fill().Holding(picture)));

        using var through = new SKBitmap(Width, Height);
        using var laid = new SKBitmap(Width, Height);
        using (var canvas = new SKCanvas(through))
        using (var surface = SKSurface.Create(laid.Info, laid.GetPixels(), laid.RowBytes))
        {
            for (var i = 0; i < 3; i++)
            {
                App.Frame(FrameSeconds, canvas, Viewport.Fit(Width, Height));
                App.Draw(surface, Viewport.Fit(Width, Height));
            }
        }

        var (worst, at) = (0, (X: 0, Y: 0));
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var (a, b) = (through.GetPixel(x, y), laid.GetPixel(x, y));
                var differs = Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)), Math.Abs(a.Blue - b.Blue));
                if (differs > worst)
                    (worst, at) = (differs, (x, y));
            }
        }

        // The two round apart by a level; a pixel laid twice, left out or blended at another opacity differs by far more.
        Assert.True(worst <= 2, $"At {at} the pixels differ by {worst}: {through.GetPixel(at.X, at.Y)} and {laid.GetPixel(at.X, at.Y)}.");
    }
}
