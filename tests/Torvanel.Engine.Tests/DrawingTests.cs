/*
 * Draws small scenes into bitmaps and compares single pixels with the colours expected. Each call
 * of Pixel runs a whole frame, so asking for the same pixel twice compares a picture drawn for the
 * first time with its kept copy. Pixels count from the top left while nodes are placed from the
 * bottom left, so on the default surface of 1136 by 640 a node at y = 540 with height 100 touches
 * the top edge. The occlusion tests also count draws and paintings, since work left out does not
 * show in the colours.
 */
using SkiaSharp;

namespace Torvanel.Engine.Tests;

public class DrawingTests : EngineTest
{
    [Fact]
    public void The_screen_keeps_its_aspect_with_its_origin_at_the_bottom_left()
    {
        // On 568 by 600 the screen is scaled by a half to 568 by 320, with bars of 140 above and
        // below, so its bottom edge is at pixel row 460. Row 450 is thus 10 pixels, or 20 units,
        // up. Row 470 is in the bar and stays black, although the image reaches 50 units below the
        // screen.
        Show(new Image { Color = Color.Red }.At(-50, -50, 150, 150));

        Assert.Equal(SKColors.Red, Pixel(40, 450, 568, 600));
        Assert.Equal(SKColors.Black, Pixel(40, 470, 568, 600));
        Assert.Equal(new Vector2(80, 20), Viewport.Fit(568, 600).ToScreen(new Vector2(40, 450)));
    }

    [Fact]
    public void Group_alpha_is_clamped_and_multiplies_down()
    {
        // The outer alpha of 3 counts as 1, so white shows at 0.5 * 0.5 = 0.25 over black, about
        // 64 of 255.
        Show(new Group { Alpha = 3 }.Fill().Holding(new Group { Alpha = 0.5f }.Fill().Holding(new Image { Alpha = 0.5f }.Fill())));

        Assert.InRange(Pixel(5, 5).Red, 62, 66);
    }

    [Fact]
    public void A_mask_cuts_its_children_and_nothing_after_them()
    {
        // The child is 300 wide in a mask of 100, so it would cover the pixel at x = 150 if it
        // were not cut.
        var mask = new ClipMask().At(0, 540, 100, 100).Holding(new Image().At(0, 0, 300, 100));
        Show(Node.Filling("Root", mask, new Image { Color = Color.Red }.At(200, 540, 100, 100)));

        Assert.Equal([SKColors.White, SKColors.Black, SKColors.Red], [Pixel(50, 50), Pixel(150, 50), Pixel(250, 50)]);
    }

    [Fact]
    public void A_list_scrolled_far_down_shows_and_hits_its_cells_in_view_and_what_reaches_in_from_below()
    {
        // The cell just below the view holds a band that reaches half a cell up into it.
        var band = new Image { Color = Color.Red, TakesHits = true }.At(0, 100, 100, 50).Named("band");
        var cells = Enumerable.Range(0, 30).Select(i => new Image { TakesHits = true }.Named($"cell{i}").Holding(i == 23 ? [band] : []));
        var view = Show(new ScrollView(new Grid(100, 100) { FitsContent = true }.Holding(cells)).At(0, 0, 100, 300));
        Frames();
        // With cells 100 high, cells 20 to 22 fill the view. Cell 23 lies wholly below it, yet its
        // band covers heights 0 to 50, over cell 22, and must be neither skipped in drawing nor
        // missed by the hit test.
        view.Offset = 2000;

        Assert.Equal([SKColors.White, SKColors.White, SKColors.Red], [Pixel(50, 390), Pixel(50, 565), Pixel(50, 615)]);
        // Height 350 is above the view, where cell 19 would lie if the view did not cut hits as
        // well as drawing.
        Assert.Equal(["cell20", "cell22", "band", null], new[] { 250f, 75, 25, 350 }.Select(y => HitTest.At(new Vector2(50, y))?.Name));
    }

    /// <summary>
    /// The pixel looked at is in the middle of the picture's top left quarter, the one red part of
    /// the texture. Mirroring or showing the right half puts blue there, and u = 1.5 wraps round to
    /// the same half as 0.5.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, "#ffff0000")]
    [InlineData(-1, 0, 1, "#ff0000ff")]
    [InlineData(1, 0.5f, 0.5f, "#ff0000ff")]
    [InlineData(1, 1.5f, 0.5f, "#ff0000ff")]
    public void A_texture_is_mirrored_and_cut_alike_when_new_and_when_kept(float scaleX, float u, float width, string topLeft)
    {
        var texture = new Texture("flag", new Vector2(40), canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.Red };
            canvas.Clear(SKColors.Blue);
            canvas.DrawRect(0, 0, 20, 20, paint);
        });
        Show(new RawImage(texture) { Uv = new Rect(u, 0, width, 1) }.At(0, 540, 100, 100).Scaled(scaleX, 1));

        Assert.Equal([topLeft, topLeft], [Pixel(25, 25).ToString(), Pixel(25, 25).ToString()]);
    }

    [Fact]
    public void A_turned_picture_lands_where_the_canvas_puts_it_when_new_and_when_kept()
    {
        var halves = new Texture("halves", new Vector2(40), canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.Red };
            canvas.Clear(SKColors.Blue);
            canvas.DrawRect(0, 0, 20, 40, paint);
        });
        // A positive rotation turns anticlockwise, so the red left half ends up at the bottom, at
        // the larger pixel rows.
        var image = Show(new Image(new TextureSprite(halves)).At(468, 220, 200, 200).Rotated(90));
        Assert.Equal([SKColors.Red, SKColors.Blue, SKColors.Red, SKColors.Blue], [Pixel(568, 400), Pixel(568, 240), Pixel(568, 400), Pixel(568, 240)]);
        // The square spans x = 468 to 668; these pixels lie 6 outside and 6 inside its left and
        // right edges.
        Assert.Equal([SKColors.Black, SKColors.Red, SKColors.Blue, SKColors.Black], [Pixel(462, 400), Pixel(474, 400), Pixel(662, 240), Pixel(674, 240)]);

        // The corner of the square upright lies outside the diamond that it makes turned.
        image.Node.Rotation = 45;
        Assert.Equal([SKColors.Black, SKColors.Black], [Pixel(658, 230), Pixel(658, 230)]);
        // This pixel is 92 from the centre, within the diamond's reach of about 141 along the
        // axis.
        Assert.Equal([SKColors.Blue, SKColors.Blue], [Pixel(660, 320), Pixel(660, 320)]);
    }

    [Fact]
    public void A_repeating_picture_turned_in_place_looks_as_it_would_freshly_turned_and_follows_when_moved()
    {
        // A red cross on blue, the same a quarter turn on.
        var cross = new Texture("cross", new Vector2(40), canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.Red };
            canvas.Clear(SKColors.Blue);
            canvas.DrawRect(16, 0, 8, 40, paint);
            canvas.DrawRect(0, 16, 40, 8, paint);
        });
        var fresh = new Image(new TextureSprite(cross)).At(468, 220, 200, 200);
        // Symmetry = 4 states that the picture repeats each quarter turn, so a copy kept for one
        // angle can serve another 90 degrees on. The other image makes no such statement and gives
        // the expected colours.
        var kept = new Image(new TextureSprite(cross)) { Symmetry = 4 }.At(468, 220, 200, 200);
        Show(Node.Filling("Root", fresh, kept));
        // The last probe is 15 pixels above the upright square's top edge and falls within the
        // picture only when it is turned.
        var probes = new[] { (568, 320), (568, 250), (630, 320), (620, 270), (520, 380), (660, 240), (568, 205) };
        // 120 is 30 plus a quarter turn and the second 30 is a plain repeat, while 31 and 300.2
        // (30.2 after three quarter turns) are near 30 without matching it.
        foreach (var degrees in new[] { 30f, 120, 30, 31, 300.2f })
        {
            (fresh.Node.Rotation, kept.Node.Rotation) = (degrees, degrees);
            (fresh.Node.Active, kept.Node.Active) = (true, false);
            var expected = probes.Select(probe => Pixel(probe.Item1, probe.Item2)).ToList();
            (fresh.Node.Active, kept.Node.Active) = (false, true);
            Assert.Equal(expected, probes.Select(probe => Pixel(probe.Item1, probe.Item2)).ToList());
        }

        kept.Node.Position += new Vector2(-300, 0);
        Assert.Equal([SKColors.Black, SKColors.Red], [Pixel(568, 320), Pixel(268, 320)]);
    }

    /// <summary>
    /// Half transparent red with alpha 128 over blue gives 80 red and 7f blue in hexadecimal.
    /// Mirroring swaps the outer parts and leaves the middle.
    /// </summary>
    [Theory]
    [InlineData(1, "#ff0000ff", "#ffff0000", "#ff80007f")]
    [InlineData(-1, "#ff80007f", "#ffff0000", "#ff0000ff")]
    public void A_large_picture_shows_its_clear_solid_and_soft_parts_in_place(float scaleX, string left, string middle, string right)
    {
        // Clear on the left, solid in the middle and half seen through on the right, each part wider than a piece of the copy.
        var parts = new VectorSprite(new Vector2(600, 200), (canvas, _) =>
        {
            using var paint = new SKPaint { Color = SKColors.Red };
            canvas.DrawRect(200, 0, 200, 200, paint);
            paint.Color = SKColors.Red.WithAlpha(128);
            canvas.DrawRect(400, 0, 200, 200, paint);
        });
        Show(Node.Filling("Root", new Image { Color = new Color(0, 0, 1) }.Fill(), new Image(parts).At(0, 440, 600, 200).Scaled(scaleX, 1)));

        Assert.Equal([left, middle, right], [Pixel(100, 100).ToString(), Pixel(300, 100).ToString(), Pixel(500, 100).ToString()]);
    }

    [Fact]
    public void A_tint_looks_the_same_when_new_and_when_kept_and_leaves_no_trace()
    {
        var white = new VectorSprite(Vector2.One, (canvas, _) => canvas.Clear(SKColors.White));
        var image = Show(new Image(white) { Color = new Color(0.4f, 1, 0) }.Fill());
        // A red share of 0.4 of 255 is 102, or 66 in hexadecimal.
        Assert.Equal(["#ff66ff00", "#ff66ff00"], [Pixel(5, 5).ToString(), Pixel(5, 5).ToString()]);

        // Pure white again shows that the earlier tint did not stay in the kept copy.
        image.Color = Color.White;
        Assert.Equal(SKColors.White, Pixel(5, 5));
    }

    [Fact]
    public void A_label_is_drawn_in_its_tags_colour_with_its_outline()
    {
        Show(new Label("<color=#ff0000>■</color>") { FontSize = 100, OutlineWidth = 20, OutlineColor = Color.White }.Fill());

        // The glyph is centred in the window, and 52 pixels to the right is just past half the
        // font size of 100, inside the outline.
        Assert.Equal([SKColors.Red, SKColors.White], [Pixel(568, 320), Pixel(568 + 52, 320)]);
    }
}

public class OcclusionTests : EngineTest
{
    /// <summary>
    /// The second value is the colour expected at (400, 450), a place inside the window's first
    /// position with no other picture there: black once the window is gone or moved, half blue when
    /// faded, full blue when it is merely put beneath.
    /// </summary>
    [Theory]
    [InlineData("gone", 0xFF000000)]
    [InlineData("faded", 0xFF000080)]
    [InlineData("moved", 0xFF000000)]
    [InlineData("put beneath", 0xFF0000FF)]
    public void What_a_solid_window_covers_is_left_out_and_shows_again_as_soon_as_the_window_does_not_cover_it(string change, uint bare)
    {
        var blue = new VectorSprite(new Vector2(600, 400), (canvas, _) => canvas.Clear(SKColors.Blue));
        var window = new Image(blue).At(268, 120, 600, 400);
        var under = new Counted { Color = Color.Red }.At(518, 270, 100, 100);
        // Spans x = 218 to 318 while the window starts at 268, so it is half covered: green at
        // 240, hidden at 300.
        var edge = new Image { Color = new Color(0, 1, 0) }.At(218, 270, 100, 100);
        Show(Node.Filling("Root", under, edge, window));

        // Counted on only once it has stood still for two frames; then the part of the edge outside it is still drawn.
        Pixel(0, 0);
        Pixel(0, 0);
        var draws = under.Draws;
        Assert.Equal([SKColors.Blue, SKColors.Lime, SKColors.Blue], [Pixel(568, 320), Pixel(240, 320), Pixel(300, 320)]);
        // The three frames run by the line above added no draw, so the covered picture was really
        // left out and not just painted over.
        Assert.Equal(draws, under.Draws);

        switch (change)
        {
            case "gone": window.Node.Active = false; break;
            case "faded": window.Alpha = 0.5f; break;
            case "moved": window.Node.Position += new Vector2(400, 0); break;
            case "put beneath": window.Node.MoveToFirst(); break;
        }

        // Red at full or half strength, in the frame of the change and after it. Where nothing else lies, the window's place is
        // cleared as the rest of the screen is, though the clearing had left it out while the window was counted on.
        foreach (var frame in (SKColor[][])[Frame((568, 320), (400, 450)), Frame((568, 320), (400, 450))])
        {
            // The lower bound of 120 admits the faded window, through which red shows at about
            // half strength.
            Assert.InRange(frame[0].Red, 120, 255);
            // The canvas starts out transparent, so full alpha proves that the place was cleared
            // or drawn in this very frame.
            Assert.Equal((0, 0, 255), (frame[1].Red, frame[1].Green, frame[1].Alpha));
            Assert.InRange(frame[1].Blue, new SKColor(bare).Blue - 1, new SKColor(bare).Blue + 1);
        }

        // One draw for each of the two frames after the change, the first of them included.
        Assert.Equal(draws + 2, under.Draws);
    }

    [Fact]
    public void A_solid_window_over_nothing_that_moves_leaves_its_old_place_black_in_the_frame_of_the_move()
    {
        var window = new Image(new VectorSprite(new Vector2(600, 400), (canvas, _) => canvas.Clear(SKColors.Blue))).At(268, 120, 600, 400);
        Show(Node.Filling("Root", window));
        Pixel(0, 0);
        Pixel(0, 0);
        Assert.Equal(SKColors.Blue, Pixel(400, 450));

        // The window now spans x = 668 to 1268, so 400 is in its old place and 900 in its new one.
        window.Node.Position += new Vector2(400, 0);

        Assert.Equal([SKColors.Black, SKColors.Blue], Frame((400, 450), (900, 450)));
    }

    /// <summary>Draws a frame on a canvas of its own, which starts out clear, and gives the pixels asked for.</summary>
    private SKColor[] Frame(params (int X, int Y)[] points)
    {
        // One frame serves all the points, unlike Pixel, which runs a frame for each and would
        // upset the count of draws.
        using var bitmap = new SKBitmap(1136, 640);
        using var canvas = new SKCanvas(bitmap);
        App.Frame(FrameSeconds, canvas, Viewport.Fit(1136, 640));
        return [.. points.Select(point => bitmap.GetPixel(point.X, point.Y))];
    }

    [Fact]
    public void A_picture_kept_covered_for_long_is_not_painted_again_when_it_is_uncovered()
    {
        var paints = 0;
        var red = new VectorSprite(new Vector2(100), (canvas, _) =>
        {
            paints++;
            canvas.Clear(SKColors.Red);
        });
        var window = new Image { Color = Color.White }.At(268, 120, 600, 400);
        Show(Node.Filling("Root", new Image(red).At(518, 270, 100, 100), window));

        // Far longer than a picture that is not drawn stays kept.
        for (var frame = 0; frame < 200; frame++)
            Pixel(0, 0);

        window.Node.Active = false;
        Assert.Equal(SKColors.Red, Pixel(568, 320));
        // The count takes in the covered frames and the uncovering one, so a copy dropped and
        // painted afresh would make it 2.
        Assert.Equal(1, paints);
    }

    /// <summary>Counts the draws that could reach the screen; a covered one is drawn into an empty clip.</summary>
    private sealed class Counted : Graphic
    {
        public int Draws { get; private set; }

        internal override void Draw(Renderer renderer, Rect rect)
        {
            // Filled through the renderer like an ordinary picture, so that the colour checks hold
            // whether or not the draw is counted.
            renderer.Fill(this, rect);
            if (!renderer.Open(this, rect).Canvas.IsClipEmpty)
                Draws++;
        }
    }
}
