using SkiaSharp;

namespace Torvanel.Baker.Tests;

public class FigureTests
{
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
            Assert.Equal(side * 3, sheet.Height);
            for (var cell = 0; cell < 12; cell++)
                Assert.Equal(255, sheet.GetPixel(cell % 4 * side + side / 2, cell / 4 * side + side / 2).Alpha);
        });
    }
}
