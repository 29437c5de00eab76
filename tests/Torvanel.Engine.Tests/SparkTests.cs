using SkiaSharp;

namespace Torvanel.Engine.Tests;

/// <summary>
/// A turning spark is resampled by the renderer, and looks as the canvas would draw it turned and smoothed, but for rounding: the
/// canvas rounds coarser where it only scales, and along the bitmap's edges it clamps.
/// </summary>
public class SparkTests : EngineTest
{
    private const int Width = 1136, Height = 640;
    private const float Life = 2;

    // Soft and lopsided, so that a turn the wrong way, a shift or a coarser filter shows.
    private static readonly Texture Star = new("star", new Vector2(48), canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(20, 24), 24, [SKColors.Gold, SKColors.Orange.WithAlpha(0)], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, 48, 48, paint);
        paint.Shader = null;
        paint.Color = SKColors.White;
        canvas.DrawRect(22, 4, 4, 30, paint);
    });

    /// <param name="spin">Degrees a second.</param>
    /// <param name="size">Side in the window's pixels: smaller than the bitmap, upright and larger.</param>
    [Theory]
    [InlineData(0f, 30f)]
    [InlineData(0f, 96f)]
    [InlineData(0f, 48f)]
    [InlineData(30f, 96f)]
    [InlineData(50f, 30f)]
    [InlineData(-75f, 20f)]
    [InlineData(123f, 110f)]
    public void A_spark_looks_as_the_canvas_draws_it_turned(float spin, float size)
    {
        var (x, y) = (400.25f, 300.5f);
        var sparks = new Particles(Star) { Rate = 0, Speed = (0, 0), Size = (size, size), Spin = (spin, spin), Life = (Life, Life) }.At(x, y, 0, 0);
        Show(Node.Filling("Root", sparks));
        App.Frame(FrameSeconds);
        sparks.Burst(1);

        // Past its fading in, it shows whole.
        const int frames = 24;
        using var shown = new SKBitmap(Width, Height);
        using (var canvas = new SKCanvas(shown))
        {
            for (var i = 1; i < frames; i++)
                App.Frame(FrameSeconds);

            using var surface = SKSurface.Create(shown.Info, shown.GetPixels(), shown.RowBytes);
            App.Frame(FrameSeconds, surface, Viewport.Fit(Width, Height));
        }

        using var expected = new SKBitmap(Width, Height);
        using (var canvas = new SKCanvas(expected))
        {
            canvas.Clear(SKColors.Black);
            canvas.Translate(x, Height - y);
            canvas.RotateDegrees(spin * ((frames * FrameSeconds) + Life));
            canvas.DrawImage(Star.Image, new SKRect(-size / 2, -size / 2, size / 2, size / 2), new SKSamplingOptions(SKFilterMode.Linear));
        }

        var (worst, at, over, drawn) = (0, (X: 0, Y: 0), 0, 0);
        for (var row = 0; row < Height; row++)
        {
            for (var column = 0; column < Width; column++)
            {
                var (a, b) = (expected.GetPixel(column, row), shown.GetPixel(column, row));
                var differs = Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)), Math.Abs(a.Blue - b.Blue));
                over += differs > 3 ? 1 : 0;
                drawn += a != SKColors.Black || b != SKColors.Black ? 1 : 0;
                if (differs > worst)
                    (worst, at) = (differs, (column, row));
            }
        }

        // A turn the wrong way, a shift or a coarser filter differs by far more, over many more pixels.
        Assert.True(
            worst <= 24 && over * 20 < drawn,
            $"{over} of {drawn} pixels differ by more than 3; at {at} by {worst}: {expected.GetPixel(at.X, at.Y)} and {shown.GetPixel(at.X, at.Y)}.");
    }

    /// <summary>
    /// Laid straight on the window's pixels, sparks keep to what the canvas would let them touch: inside their mask, and inside the
    /// window at its corner.
    /// </summary>
    [Theory]
    [InlineData("in a mask")]
    [InlineData("at the window's corner")]
    public void Sparks_laid_on_the_window_keep_to_what_the_canvas_shows(string where)
    {
        var backdrop = new Image(new VectorSprite(new Vector2(Width, Height), (canvas, size) =>
        {
            using var paint = new SKPaint();
            paint.Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0), new SKPoint(size.Width, size.Height), [SKColors.Navy, SKColors.DarkOrange], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, size.Width, size.Height, paint);
        })).At(0, 0, Width, Height);
        var sparks = new Particles(Star) { Rate = 0, Speed = (10, 40), Size = (12, 60), Spin = (-200, 200), Life = (Life, Life) };
        var field = where switch
        {
            "in a mask" => new ClipMask().At(350, 200, 230, 150).Holding(sparks.At(-100, -80, 400, 300)).Node,
            _ => sparks.At(-30, Height - 120, 200, 160).Node,
        };
        Show(Node.Filling("Root", backdrop, field));
        App.Frame(FrameSeconds);
        sparks.Burst(60);
        for (var i = 0; i < 20; i++)
            App.Frame(FrameSeconds);

        using var through = new SKBitmap(Width, Height);
        using var laid = new SKBitmap(Width, Height);
        using (var canvas = new SKCanvas(through))
        using (var surface = SKSurface.Create(laid.Info, laid.GetPixels(), laid.RowBytes))
        {
            for (var i = 0; i < 2; i++)
            {
                App.Draw(canvas, Viewport.Fit(Width, Height));
                App.Draw(surface, Viewport.Fit(Width, Height));
            }
        }

        var (worst, at, sparked) = (0, (X: 0, Y: 0), 0);
        using var plain = new SKBitmap(Width, Height);
        sparks.Node.Active = false;
        using (var canvas = new SKCanvas(plain))
            App.Draw(canvas, Viewport.Fit(Width, Height));

        for (var row = 0; row < Height; row++)
        {
            for (var column = 0; column < Width; column++)
            {
                var (a, b) = (through.GetPixel(column, row), laid.GetPixel(column, row));
                var differs = Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)), Math.Abs(a.Blue - b.Blue));
                sparked += a != plain.GetPixel(column, row) ? 1 : 0;
                if (differs > worst)
                    (worst, at) = (differs, (column, row));
            }
        }

        Assert.True(sparked > 2000, $"Only {sparked} pixels show sparks.");
        // The two round the spark's opacity apart by a few levels; a spark laid where the canvas would not let it differs by far more.
        Assert.True(worst <= 6, $"At {at} the pixels differ by {worst}: {through.GetPixel(at.X, at.Y)} and {laid.GetPixel(at.X, at.Y)}.");
    }
}
