/*
 * Draws frames onto a surface that keeps its pixels and compares the result with the same scene
 * drawn whole on a fresh bitmap. The constructor shows one scene with pictures, a panel, text, a
 * faded group, a scrolling list and particles, and Change alters one of them by name. KeptFrame
 * advances the engine by one frame and gives the rectangles it drew, whose area shows how much
 * work was saved. AssertLooksWhole draws the current state without another frame, so both pictures
 * show the same moment.
 */
using SkiaSharp;

namespace Torvanel.Engine.Tests;

/// <summary>A window that keeps its pixels is drawn again only where the frame changed, and must then look as if drawn whole.</summary>
public class RedrawTests : EngineTest
{
    private const int Width = 1136, Height = 640;

    private readonly SKBitmap kept = new(Width, Height);
    // The window's pixels, which the renderer lays some pictures on itself.
    private readonly SKSurface keptSurface;
    private readonly Image backdrop, shade, hero, inGroup, bar;
    private readonly Group group;
    private readonly Label label;
    private readonly ScrollView list;
    private readonly Particles sparks;

    public RedrawTests()
    {
        // The surface draws straight into the bitmap's memory, so GetPixel on the bitmap sees each
        // frame without a copy. The bitmap must outlive the surface.
        keptSurface = SKSurface.Create(kept.Info, kept.GetPixels(), kept.RowBytes);
        var sky = new VectorSprite(new Vector2(Width, Height), (canvas, size) =>
        {
            using var paint = new SKPaint();
            paint.Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0), new SKPoint(size.Width, size.Height), [SKColors.SkyBlue, SKColors.DarkGreen], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, size.Width, size.Height, paint);
        });
        // The shadow is offset by 4 and blurred, so it reaches past the 100 by 100 picture. The
        // bleed of 12 leaves room for it, and redrawing has to cover that margin too.
        var ball = new VectorSprite(new Vector2(100), (canvas, size) =>
        {
            using var paint = new SKPaint { Color = SKColors.Orange, IsAntialias = true };
            using var shadow = new SKPaint { Color = SKColors.Black.WithAlpha(90), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) };
            canvas.DrawCircle(size.Width / 2 + 4, size.Height / 2 + 4, size.Width / 2, shadow);
            canvas.DrawCircle(size.Width / 2, size.Height / 2, size.Width / 2, paint);
        }, bleed: 12);
        var spark = new Texture("spark", new Vector2(16), canvas => canvas.Clear(SKColors.Yellow));

        backdrop = new Image(sky).At(0, 0, Width, Height);
        hero = new Image(ball).At(600, 300, 120, 120);
        // Edges at fractions of a pixel cover their outer pixels only in part, which would show a
        // redrawn area cut too tight.
        shade = new Image { Color = new Color(0, 0, 0, 0.6f) }.At(100.3f, 100.6f, 560, 300);
        label = new Label("あいう") { FontSize = 30, OutlineWidth = 2 }.At(300, 500, 300, 60);
        inGroup = new Image(ball).At(0, 0, 80, 80);
        group = new Group { Alpha = 0.8f }.At(850, 80, 80, 80).Holding(inGroup);
        bar = new Image { Color = Color.Red }.At(0, 0, 200, 20);
        list = new ScrollView(new Grid(200, 40) { FitsContent = true }.Holding(
            Enumerable.Range(0, 20).Select(i => new Image { Color = new Color(i / 20f, 0.5f, 1 - i / 20f) }.Holding(i == 3 ? [bar] : [])))).At(880, 300, 200, 200);
        // With a rate of 0 no sparks come by themselves, so the scene stays still until the
        // "sparks" change calls Burst.
        sparks = new Particles(spark) { Rate = 0 }.At(200, 200, 100, 100);
        Show(Node.Filling("Root", backdrop, hero, shade, label, group, list, sparks));
        Frames();
    }

    public override void Dispose()
    {
        // The surface goes before the bitmap whose pixels it draws on.
        keptSurface.Dispose();
        kept.Dispose();
        base.Dispose();
    }

    public static TheoryData<string> Changes() =>
    [
        "moved", "turned", "grown", "shade grown", "shade moved", "tinted", "text changed", "gone", "come", "put beneath", "faded",
        "in a group moved", "scrolled", "sparks",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void What_changed_is_drawn_again_until_the_window_looks_as_if_drawn_whole(string change)
    {
        // These frames fill the canvas and let the scene settle, so that what is drawn later comes
        // from the change alone.
        KeptFrame();
        KeptFrame();
        Change(change);

        // The frame of the change; a picture that stopped changing is painted afresh on the next.
        KeptFrame();
        if (change is "turned" or "grown")
            KeptFrame();

        AssertLooksWhole(change);
        // The second round starts from an already changed scene. It undoes the toggles, such as
        // "gone" and "put beneath", and takes steps such as "moved" further.
        Change(change);
        KeptFrame();
        KeptFrame();
        AssertLooksWhole(change + " again");
    }

    [Fact]
    public void A_frame_that_looks_as_the_one_before_draws_nothing_and_a_small_change_draws_little()
    {
        // Nothing has been drawn on this canvas yet, so the first frame covers it all even though
        // it is passed as kept.
        Assert.Equal([new SKRectI(0, 0, Width, Height)], KeptFrame());
        Assert.Empty(KeptFrame());
        Assert.Empty(KeptFrame());

        // A plain panel that grows a little changes along its edge, not all that it covers.
        shade.Node.Size += new Vector2(3, 0);
        // The shade covers 560 by 300, or 168,000 pixels, so a limit of 20,000 fails if the whole
        // panel is drawn again for a strip 3 wide.
        Assert.InRange(Area(KeptFrame()), 1, 20_000);
        hero.Node.Position += new Vector2(5, 0);
        Assert.InRange(Area(KeptFrame()), 1, 60_000);
        Assert.Empty(KeptFrame());

        // A picture stretched while it grew is painted afresh once it stays.
        hero.Node.Scale *= 1.2f;
        Assert.InRange(Area(KeptFrame()), 1, 100_000);
        Assert.InRange(Area(KeptFrame()), 1, 100_000);
        Assert.Empty(KeptFrame());

        // A canvas that may not hold the frame before is drawn whole.
        using var fresh = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(fresh);
        // This call leaves out keptLastFrame, so the whole window is drawn although nothing in the
        // scene changed.
        Assert.Equal([new SKRectI(0, 0, Width, Height)], App.Frame(FrameSeconds, canvas, Viewport.Fit(Width, Height)));
    }

    [Fact]
    public void A_frame_is_drawn_whole_when_what_changed_covers_over_half_of_the_window_and_not_when_its_marks_only_add_up_to_that()
    {
        // Ten panels on one place: when all of them change, their marks add up to more than the window, but cover one place alone.
        var panels = Enumerable.Range(0, 10).Select(_ => new Image { Color = Color.Grey(0.5f) }.At(300, 200, 200, 200)).ToList();
        backdrop.Node.Parent!.Holding(panels);
        KeptFrame();
        KeptFrame();
        foreach (var panel in panels)
            panel.Color = Color.Grey(0.6f);

        // Each panel covers 40,000 pixels. Ten of them add up to 400,000, over half of the
        // window's 727,040, but the place they share is only 40,000, so the frame must stay
        // partial.
        Assert.InRange(Area(KeptFrame()), 1, 100_000);
        AssertLooksWhole("the panels tinted");

        KeptFrame();
        backdrop.Color = Color.Grey(0.9f);
        // The backdrop fills the window, so its tint passes the half and gives one rectangle for
        // everything.
        Assert.Equal([new SKRectI(0, 0, Width, Height)], KeptFrame());
        AssertLooksWhole("the backdrop tinted");
    }

    /// <summary>
    /// Adds the parts up one by one, so pixels where two parts overlap would count twice.
    /// </summary>
    private static long Area(IReadOnlyList<SKRectI> parts) => parts.Sum(part => (long)part.Width * part.Height);

    private void Change(string change)
    {
        // The names have to match those in Changes. There is no default case, so a misspelt name
        // would change nothing and its test would pass without testing anything.
        switch (change)
        {
            case "moved": hero.Node.Position += new Vector2(137.5f, -62.25f); break;
            case "turned": hero.Node.Rotation += 17; break;
            case "grown": hero.Node.Scale *= 1.3f; break;
            case "shade grown": shade.Node.Size += new Vector2(13.7f, 6.2f); break;
            case "shade moved": shade.Node.Position += new Vector2(-20.4f, 31.9f); break;
            case "tinted": hero.Color = new Color(hero.Color.G * 0.5f, 1, 0.5f); break;
            case "text changed": label.Text += "え"; break;
            case "gone": hero.Node.Active = !hero.Node.Active; break;
            case "come": group.Node.Active = !group.Node.Active; break;
            // The hero starts at index 1, just beneath the shade, and swaps places with it. The
            // two overlap between x 600 and 660, so the order shows in the pixels.
            case "put beneath": hero.Node.SiblingIndex = hero.Node.SiblingIndex == 1 ? 2 : 1; break;
            case "faded": group.Alpha /= 2; break;
            case "in a group moved": inGroup.Node.Position += new Vector2(9, 9); break;
            case "scrolled": list.Offset += 55; break;
            case "sparks": sparks.Burst(12); break;
        }
    }

    /// <summary>Runs a frame drawn on the canvas that keeps its pixels, and gives the parts that it drew.</summary>
    private IReadOnlyList<SKRectI> KeptFrame() => [.. App.Frame(FrameSeconds, keptSurface, Viewport.Fit(Width, Height), keptLastFrame: true)];

    private void AssertLooksWhole(string after)
    {
        using var whole = new SKBitmap(Width, Height);
        using (var surface = SKSurface.Create(whole.Info, whole.GetPixels(), whole.RowBytes))
            App.Draw(surface, Viewport.Fit(Width, Height));

        var (differing, first) = (0, (X: -1, Y: -1));
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var (a, b) = (kept.GetPixel(x, y), whole.GetPixel(x, y));
                // Allows a total of 3 levels over the three colours for rounding, so a pixel may
                // be off by 1 in each.
                if (Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) <= 3)
                    continue;

                // Rows are scanned from the top, so the position kept is the topmost differing
                // pixel, and the leftmost in its row.
                if (differing++ == 0)
                    first = (x, y);
            }
        }

        Assert.True(differing == 0, $"After '{after}', {differing} pixels differ from the frame drawn whole, the first at {first}.");
    }
}
