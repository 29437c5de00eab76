using SkiaSharp;

namespace Torvanel.Engine.Tests;

/// <summary>
/// A sunburst in one colour that turns in place keeps its turns as alpha alone, within a bound, clipped to what the window shows,
/// and laid on the window's pixels as the canvas would blend it.
/// </summary>
public class KeptTurnTests : EngineTest
{
    // Turned clockwise by less than a repeat, a kept turn is the picture at that very angle, so that it can be told from a fresh one
    // by how it is kept and laid on alone.
    private const int Rays = 4, Steps = 180;
    private const int Width = 1136, Height = 640;

    // A soft white cross, the same a quarter turn on.
    private static readonly Texture Cross = new("cross", new Vector2(100), canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(50, 50), 50, [SKColors.White, SKColors.White.WithAlpha(40)], SKShaderTileMode.Clamp);
        canvas.DrawRect(42, 0, 16, 100, paint);
        canvas.DrawRect(0, 42, 100, 16, paint);
    });

    private readonly Image backdrop = new Image(new VectorSprite(new Vector2(Width, Height), (canvas, size) =>
    {
        using var paint = new SKPaint();
        paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(size.Width, size.Height), [SKColors.Navy, SKColors.DarkOrange], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, size.Width, size.Height, paint);
    })).At(0, 0, Width, Height);

    /// <summary>A turn in one colour, kept or not, looks as the canvas blends the picture freshly turned, tinted and faded.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_kept_turn_looks_as_the_canvas_draws_it_freshly_turned(bool onPixels)
    {
        var kept = Sunburst(new Color(1, 0.8f, 0.3f), 460, 300, 400);
        var faded = new Group { Alpha = 0.6f }.Fill().Holding(kept);
        Show(Node.Filling("Root", backdrop, faded));
        foreach (var degrees in new[] { -30f, -30.5f, -61, -89.5f })
        {
            kept.Node.Rotation = degrees;
            using var fresh = Drawn(kept, onPixels, symmetry: 1);
            using var shown = Drawn(kept, onPixels, symmetry: Rays);

            Assert.True(App.KeptTurnBytes > 0);
            AssertAlike(fresh, shown, tolerance: 2);
        }
    }

    [Fact]
    public void Kept_turns_take_no_more_than_their_bound_and_those_beyond_it_look_the_same()
    {
        // Twice the window's size: every turn kept would take several times the bound.
        const int scale = 2;
        var kept = Sunburst(Color.White, 568, 320, 600);
        Show(Node.Filling("Root", backdrop, kept));
        for (var step = 0; step < Steps; step += 2)
        {
            kept.Node.Rotation = -step * 90f / Steps;
            Frame(onPixels: true, scale).Dispose();
            Assert.InRange(App.KeptTurnBytes, 0, Turner.MostKeptBytes);
        }

        Assert.InRange(App.KeptTurnBytes, Turner.MostKeptBytes * 3 / 4, Turner.MostKeptBytes);
        kept.Node.Rotation = -89.5f;
        using var fresh = Drawn(kept, onPixels: true, symmetry: 1, scale);
        using var shown = Drawn(kept, onPixels: true, symmetry: Rays, scale);
        AssertAlike(fresh, shown, tolerance: 2);
    }

    /// <summary>Each turn keeps only what the window, within its masks, shows of it; and nothing is laid beyond them.</summary>
    [Theory]
    [InlineData("at the window's corner")]
    [InlineData("in a mask")]
    public void A_kept_turn_holds_only_what_can_be_seen(string where)
    {
        var kept = Sunburst(Color.White, 0, 0, 400);
        var mask = new ClipMask().At(500, 200, 150, 100);
        kept.Node.Position = where == "in a mask" ? new Vector2(75, 50) : Vector2.Zero;
        Show(Node.Filling("Root", backdrop, where == "in a mask" ? mask.Holding(kept) : kept));
        // The corner of the window shows a quarter of what the picture reaches turned.
        var seen = where == "in a mask" ? 150 * 100 : 200 * 200 * 2;
        var alpha = 400 * 400;
        for (var step = 0; step < 40; step++)
        {
            kept.Node.Rotation = -step * 90f / Steps;
            using var fresh = Drawn(kept, onPixels: true, symmetry: 1);
            using var shown = Drawn(kept, onPixels: true, symmetry: Rays);
            AssertAlike(fresh, shown, tolerance: 2);
        }

        // A pixel's slack on each side for a mask that does not fall on whole pixels.
        Assert.InRange(App.KeptTurnBytes, alpha + 1, alpha + (40 * (seen + 1000)));
    }

    /// <summary>A window that keeps its pixels has only what changed drawn again, and a kept turn is laid on no more than that.</summary>
    [Fact]
    public void A_still_sunburst_under_a_moving_spark_looks_as_drawn_whole()
    {
        var kept = Sunburst(Color.White, 568, 320, 500);
        kept.Node.Rotation = -20;
        var spark = new Image { Color = Color.Red }.At(500, 300, 30, 30);
        Show(Node.Filling("Root", backdrop, kept, spark));
        using var window = SKSurface.Create(new SKImageInfo(Width, Height));
        for (var frame = 0; frame < 6; frame++)
        {
            spark.Node.Position += new Vector2(25, 5);
            App.Frame(FrameSeconds, window, Viewport.Fit(Width, Height), keptLastFrame: frame > 0);
        }

        using var held = SKBitmap.FromImage(window.Snapshot());
        Assert.True(App.KeptTurnBytes > 0);
        using var whole = Drawn(kept, onPixels: false, symmetry: 1);
        AssertAlike(whole, held, tolerance: 2);
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("scene unloaded")]
    [InlineData("left upright")]
    [InlineData("app ended")]
    public void Kept_turns_are_given_back_when_the_picture_is_gone(string how)
    {
        var kept = Sunburst(Color.White, 568, 320, 400);
        Show(Node.Filling("Root", backdrop, kept));
        for (var step = 0; step < 10; step++)
        {
            kept.Node.Rotation = -step * 90f / Steps;
            Frame(onPixels: true).Dispose();
        }

        Assert.True(App.KeptTurnBytes > 10 * 100_000);
        switch (how)
        {
            case "hidden":
                kept.Node.Active = false;
                Frame(onPixels: true).Dispose();
                break;
            case "scene unloaded":
                Scenes.Unload("Scene");
                Frames(2);
                break;
            case "left upright":
                // Nothing changes on screen from then on, so no frame is drawn; the frames still count.
                kept.Node.Rotation = 0;
                for (var frame = 0; frame < 3 * App.FramesPerSecond; frame++)
                    Frame(onPixels: true).Dispose();

                break;
            case "app ended":
                App.Dispose();
                break;
        }

        Assert.Equal(0, App.KeptTurnBytes);
    }

    private static Image Sunburst(Color tint, float x, float y, float side) =>
        new Image(new TextureSprite(Cross)) { Color = tint, Symmetry = Rays }.At(x - (side / 2), y - (side / 2), side, side);

    /// <summary>Two frames with the picture drawn as repeating so many times, the second of which is given.</summary>
    private SKBitmap Drawn(Image image, bool onPixels, int symmetry, int scale = 1)
    {
        image.Symmetry = symmetry;
        Frame(onPixels, scale).Dispose();
        return Frame(onPixels, scale);
    }

    /// <summary>A frame on a surface whose pixels the renderer is given, or on a canvas alone.</summary>
    private SKBitmap Frame(bool onPixels, int scale = 1)
    {
        var (width, height) = (Width * scale, Height * scale);
        var bitmap = new SKBitmap(width, height);
        if (onPixels)
        {
            using var surface = SKSurface.Create(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);
            App.Frame(FrameSeconds, surface, Viewport.Fit(width, height));
        }
        else
        {
            using var canvas = new SKCanvas(bitmap);
            App.Frame(FrameSeconds, canvas, Viewport.Fit(width, height));
        }

        return bitmap;
    }

    private static void AssertAlike(SKBitmap expected, SKBitmap actual, int tolerance)
    {
        var (worst, at) = (0, (X: 0, Y: 0));
        for (var y = 0; y < expected.Height; y++)
        {
            for (var x = 0; x < expected.Width; x++)
            {
                var (a, b) = (expected.GetPixel(x, y), actual.GetPixel(x, y));
                var differs = Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)), Math.Abs(a.Blue - b.Blue));
                if (differs > worst)
                    (worst, at) = (differs, (x, y));
            }
        }

        Assert.True(worst <= tolerance, $"At {at} the pixels differ by {worst}: {expected.GetPixel(at.X, at.Y)} and {actual.GetPixel(at.X, at.Y)}.");
    }
}
