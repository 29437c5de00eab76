/*
 * Checks character pictures for faults that would otherwise have to be spotted by eye. Some tests
 * decode the baked files that Baked lists and look at their pixels. The icon test and the last
 * chibi test draw the figures afresh through Features, once with and once without eyes and mouth,
 * and take the box around the differing pixels as the place of the face. Faults found in parallel
 * are gathered and sorted before the assertion, so a failure lists the bad pictures in a stable
 * order.
 */
using SkiaSharp;

namespace Torvanel.Baker.Tests;

public class FigureTests
{
    /// <summary>
    /// The second value is a regular expression over the keys: 10(0[268]|21)0000 takes 10020000,
    /// 10060000, 10080000 and 10210000. Nothing about the drawings is asserted, but a pattern that
    /// matches no picture fails its case.
    /// </summary>
    [Theory]
    [InlineData("kenki", "0_img_full00", 6, 310, 432)]
    [InlineData("kenki-forms", "_img_full00", 12, 160, 223)]
    [InlineData("kenki-moods", "10060000_img_(full|episode)", 5, 360, 501)]
    [InlineData("kenki-baths", "0_img_full03", 6, 207, 288)]
    [InlineData("kenki-faces", "0_img_(icon|face)", 12, 128, 128)]
    [InlineData("kenki-chibi", "_img_chibi", 4, 480, 360)]
    [InlineData("kenki-chibi-main", "10(0[268]|21)0000_img_chibi", 2, 800, 600)]
    [InlineData("episode-figures", "EpisodeCharacter/", 6, 310, 432)]
    public void Contact_sheets_can_be_drawn(string name, string keys, int columns, int width, int height) =>
        ContactSheet.Save(name, keys, columns, width, height);

    [Fact]
    public void No_standing_picture_is_cut_off_at_its_sides_or_top()
    {
        var cut = Baked.Matching("_img_(full|episode)|EpisodeCharacter/").AsParallel().Where(entry =>
        {
            using var picture = SKBitmap.Decode(entry.File);
            var sides = Enumerable.Range(0, picture.Height).SelectMany(y => new SKPointI[] { new(0, y), new(picture.Width - 1, y) });
            var top = Enumerable.Range(0, picture.Width).Select(x => new SKPointI(x, 0));
            // Only a fully opaque pixel counts as a cut, so a soft edge may touch the border. The
            // bottom row is not looked at as a whole, only its two corners, as part of the sides.
            return sides.Concat(top).Any(point => picture.GetPixel(point.X, point.Y).Alpha == 255);
        });
        Assert.Empty(cut.Select(entry => entry.Key).Order());
    }

    [Fact]
    public void Every_cell_of_every_chibi_sheet_holds_a_figure()
    {
        Assert.All(Baked.Matching("_img_chibi$"), entry =>
        {
            using var sheet = SKBitmap.Decode(entry.File);
            var side = sheet.Width / 4;
            // With four columns and three rows, this height makes the cells square, which the sums
            // below rely on. For a side of 100, cell 6 is column 2, row 1, and its middle is (250,
            // 150).
            Assert.Equal(side * 3, sheet.Height);
            for (var cell = 0; cell < 12; cell++)
                Assert.Equal(255, sheet.GetPixel(cell % 4 * side + side / 2, cell / 4 * side + side / 2).Alpha);
        });
    }

    /// <summary>
    /// The game keeps its steam off the face's box in a bath picture, so the box must hold her face: both eyes, the mouth, no hole
    /// and none of the picture's own steam.
    /// </summary>
    [Fact]
    public void Every_bath_picture_shows_her_face_where_the_game_keeps_the_steam_away()
    {
        const float StandHeight = 720;
        const double Dark = 100;
        // Both are counts of pixels in the baked picture and do not scale with its density, so
        // baking at another density calls for new limits.
        const int EyePixels = 400, MouthPixels = 60;
        // The open mouth of a kenki in the bath.
        var mouth = new SKColor(0xb8, 0x40, 0x4f);
        var hidden = Baked.Matching("_img_full03$").AsParallel().Select(entry =>
        {
            using var picture = SKBitmap.Decode(entry.File);
            var density = (float)entry.Density;
            // The steam box is measured upwards from the bottom, the bitmap downwards from the
            // top. With a bottom of 400, a height of 120 and a density of 2, the box would start
            // at (720 - 400 - 120) * 2 = 400.
            var face = SKRectI.Round(SKRect.Create(
                Steam.FaceLeft * density, (StandHeight - Steam.FaceBottom - Steam.FaceHeight) * density,
                Steam.FaceWidth * density, Steam.FaceHeight * density));
            var pixels = (from y in Enumerable.Range(face.Top, face.Height)
                          from x in Enumerable.Range(face.Left, face.Width)
                          select (Left: x < face.MidX, Colour: picture.GetPixel(x, y))).ToList();
            // A weighted brightness from 0 to 255, in which green counts most, as it does to the
            // eye.
            var dark = pixels.Where(pixel => 0.3 * pixel.Colour.Red + 0.59 * pixel.Colour.Green + 0.11 * pixel.Colour.Blue < Dark).ToList();
            // The weaker half decides, so that one eye cannot make up for the other: 900 dark
            // pixels on the left and 100 on the right give 100, which is a fault.
            var eyes = Math.Min(dark.Count(pixel => pixel.Left), dark.Count(pixel => !pixel.Left));
            var faults = new List<string>();
            if (pixels.Any(pixel => pixel.Colour.Alpha < 255))
                faults.Add("a hole");
            if (eyes < EyePixels)
                faults.Add($"eyes of {eyes} pixels");
            if (pixels.Count(pixel => Near(pixel.Colour, mouth)) < MouthPixels)
                faults.Add("no mouth");
            // Near-white pixels may fill up to a hundredth of the box, which leaves room for small
            // highlights.
            if (pixels.Count(pixel => pixel.Colour is { Red: >= 245, Green: >= 245, Blue: >= 245 }) > pixels.Count / 100)
                faults.Add("steam");
            return (entry.Key, Faults: string.Join(", ", faults));
        }).Where(result => result.Faults.Length > 0).Select(result => $"{result.Key}: {result.Faults}");
        Assert.Empty(hidden.Order());

        // The three channel differences are added up, so 10 + 10 + 3 still matches and 8 in each
        // channel does not.
        static bool Near(SKColor colour, SKColor target) =>
            colour.Alpha == 255 && Math.Abs(colour.Red - target.Red) + Math.Abs(colour.Green - target.Green) + Math.Abs(colour.Blue - target.Blue) < 24;
    }

    /// <summary>The lists keep their plates and marks off the face's box in an icon, so every form's eyes and mouth must lie in it.</summary>
    [Fact]
    public void Every_icon_shows_her_eyes_and_mouth_inside_the_box_that_the_lists_keep_clear()
    {
        const float Density = 2;
        // Turns a box measured from the bottom of the icon into pixels measured from its top.
        var box = SKRect.Create(
            IconFace.Left * Density, (IconFace.PictureSize - IconFace.Bottom - IconFace.Height) * Density,
            IconFace.Width * Density, IconFace.Height * Density);
        var forms = from recipe in FigureSource.ReadCast(Baked.Content)
                    from form in Enumerable.Range(0, recipe.Forms)
                    select (Recipe: recipe, Form: form);
        var outside = forms.AsParallel().Select(entry =>
        {
            using var icon = Features.Draw(new Portraits(Features.Parts, entry.Recipe, entry.Form).Icon(), Density);
            using var bare = Features.Draw(new Portraits(Features.Parts, Features.Faceless(entry.Recipe), entry.Form).Icon(), Density);
            // An empty result means that removing the eyes and mouth changed nothing, so they are
            // hidden; the filter below reports that as well as a face outside the box.
            var face = Features.Differences(icon, bare);
            return (Id: entry.Recipe.Id + entry.Form, Face: face);
        }).Where(entry => entry.Face.IsEmpty || !box.Contains(entry.Face)).Select(entry => $"{entry.Id}: {entry.Face}").ToList();
        // Without forms there would be no faults either, and the test would pass without checking
        // anything.
        Assert.NotEmpty(forms);
        Assert.Empty(outside.Order());
    }

    /// <summary>
    /// The tower keeps its marks off the face's box in each cell of a chibi sheet, so every kenki's eyes and mouth must lie in it.
    /// </summary>
    [Fact]
    public void Every_chibi_cell_shows_her_eyes_and_mouth_inside_the_box_that_the_tower_keeps_clear()
    {
        const float Density = 1.25f;
        var side = (int)(ChibiFace.CellSize * Density);
        // Only characters with a baked chibi sheet are checked, though the sheet itself is drawn
        // afresh below.
        var kenki = FigureSource.ReadCast(Baked.Content)
            .Where(recipe => Baked.Entries.Any(entry => entry.Key == $"Character_{recipe.Id}_img_chibi")).ToList();
        var outside = kenki.AsParallel().SelectMany(recipe =>
        {
            using var sheet = Features.Draw(new Portraits(Features.Parts, recipe, 0).ChibiSheet(), Density);
            // Blanking the recipe's own eyes and mouth would leave those that a mood brings, so
            // this drawing uses the library in which they are all emptied.
            using var bare = Features.Draw(new Portraits(Features.Featureless, recipe, 0).ChibiSheet(), Density);
            // The inner ToList must run the checks before this lambda returns, because sheet and
            // bare are disposed then.
            return Enumerable.Range(0, ChibiFace.Columns * ChibiFace.Rows).Select(cell =>
            {
                var (left, bottom, width, height) = ChibiFace.InCell(cell);
                var (x, y) = (cell % ChibiFace.Columns * side, cell / ChibiFace.Columns * side);
                var box = SKRect.Create(
                    x + left * Density, y + (ChibiFace.CellSize - bottom - height) * Density, width * Density, height * Density);
                using var shown = Cell(sheet, x, y, side);
                using var blank = Cell(bare, x, y, side);
                var face = Features.Differences(shown, blank);
                // The differences are found within the cell, but the box is in sheet coordinates.
                // An empty face must still count as empty after the shift, which it does, as its
                // width and height stay zero.
                face.Offset(x, y);
                return (Id: $"{recipe.Id} cell {cell}", Face: face, Box: box);
            }).Where(entry => entry.Face.IsEmpty || !entry.Box.Contains(entry.Face))
                .Select(entry => $"{entry.Id}: {entry.Face} outside {entry.Box}").ToList();
        }).ToList();
        Assert.NotEmpty(kenki);
        Assert.Empty(outside.Order());

        static SKBitmap Cell(SKBitmap sheet, int x, int y, int side)
        {
            var cell = new SKBitmap(side, side);
            // The subset shares the sheet's pixels instead of copying them, so a cell may be read
            // only while its sheet is alive.
            sheet.ExtractSubset(cell, SKRectI.Create(x, y, side, side));
            return cell;
        }
    }
}
