using System.Text.Json;
using SkiaSharp;
using Torvanel.Testing;

namespace Torvanel.Game.Tests;

/// <summary>The tower's pictures as the real layouts frame them, with the pictures that the build baked.</summary>
public sealed class FloorLookTests : ShellTest
{
    private const float Seconds = 2.5f;

    /// <summary>
    /// Every kind of floor is built on the same site, at the top of the tower, between its floors or among the facilities, so the
    /// site with each size of crew stands for all of them.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_finished_mark_lies_on_no_face_of_the_crew_while_they_cheer(int crewSize)
    {
        var site = FloorArt.Site([.. Enumerable.Range(0, crewSize).Select(_ => new UserDataParams_Player())]);
        Scenes.LoadNow("Tower", new Node("Screen").Fill().Holding(site));
        Frames();
        site.ShowFinished();

        var covered = new List<string>();
        for (var frame = 0; frame < Seconds * App.FramesPerSecond; frame++)
        {
            Frames();
            var workers = site.Node.FindAll<RawImage>().Where(worker => worker.Node.Name == "Worker").ToList();
            Assert.Equal(crewSize, workers.Count);
            var mark = site.Marker!.WorldRect;
            covered.AddRange(workers.Index().Where(worker => mark.Overlaps(FaceOf(worker.Item)))
                .Select(worker => $"face {worker.Index} at frame {frame}"));
        }

        Assert.True(site.Marker!.ActiveInTree);
        Assert.Empty(covered);
    }

    /// <summary>Open or locked, each card of the build menu shows all of its floor inside the rim of the picture's tile.</summary>
    [Fact]
    public void Every_kind_in_the_build_menu_shows_its_whole_picture_inside_its_frame()
    {
        var screen = new Node("Screen").Fill();
        Scenes.LoadNow("Menu", screen);
        var outside = new List<string>();
        foreach (var kind in ArchMenu.EveryKind)
        {
            foreach (var whyLocked in (string?[])[null, "建築には事務所の建築許可証が必要です"])
            {
                var card = screen.Add(ArchMenuLayout.Card(0));
                card.Show(kind, whyLocked);
                Frames();
                var picture = card.IconPlace.FindAll<Image>().Single(image => image.Node.Name == "FloorIcon");
                var frame = card.IconPlace.Parent!.WorldRect.Inflated(-Skins.TileRim);
                var locked = card.LockNotice.FindAll<Image>().First().Node.WorldRect;
                // The twinkle over the picture counts at its full size.
                var drawn = picture.Node.Children.Select(child => child.WorldRect)
                    .Append(DrawnBounds(picture, FloorArt.PathOf(kind, rank: 1))).ToList();
                outside.AddRange(drawn.Where(part => !Holds(frame, part) || (whyLocked is not null && !Holds(locked, part)))
                    .Select(part => $"{kind}{(whyLocked is null ? "" : " locked")}: {part} outside {frame}"));
                card.Node.DestroyNow();
            }
        }

        Assert.Empty(outside);
    }

    protected override AppOptions Configure(AppOptions options) => base.Configure(options) with { BuiltInDirectory = Artifacts.BuiltIn };

    /// <summary>The face's box on the screen, in the cell of the sheet that the worker shows.</summary>
    private static Rect FaceOf(RawImage worker)
    {
        var row = (int)MathF.Round((1 - worker.Uv.Top) * ChibiFace.Rows);
        var (left, bottom, width, height) = ChibiFace.InCell(row * ChibiFace.Columns + (int)MathF.Round(worker.Uv.X * ChibiFace.Columns));
        var place = worker.Node.WorldRect;
        var unit = place.Width / ChibiFace.CellSize;
        var x = worker.Node.WorldScale.X < 0 ? ChibiFace.CellSize - left - width : left;
        return new Rect(place.X + x * unit, place.Y + bottom * unit, width * unit, height * unit);
    }

    /// <summary>Where the picture's visible pixels lie on the screen.</summary>
    private static Rect DrawnBounds(Image picture, string key)
    {
        using var pixels = Baked("builtin", key);
        var (left, top, right, bottom) = (pixels.Width, pixels.Height, 0, 0);
        for (var y = 0; y < pixels.Height; y++)
        {
            for (var x = 0; x < pixels.Width; x++)
            {
                if (pixels.GetPixel(x, y).Alpha > 0)
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x + 1), Math.Max(bottom, y + 1));
            }
        }

        var place = picture.Node.WorldRect;
        var (across, down) = (place.Width / pixels.Width, place.Height / pixels.Height);
        return new Rect(place.X + left * across, place.Top - bottom * down, (right - left) * across, (bottom - top) * down);
    }

    private static SKBitmap Baked(string shelf, string key)
    {
        var folder = Path.Combine(Artifacts.Baked, shelf);
        using var catalog = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(folder, "catalog.json")));
        var entry = catalog.RootElement.GetProperty("entries").EnumerateArray()
            .Single(entry => entry.GetProperty("key").GetString() == key);
        return SKBitmap.Decode(Path.Combine(folder, entry.GetProperty("file").GetString()!));
    }

    // A hair's breadth for the sums of a rectangle that lies on another's edge.
    private static bool Holds(Rect outer, Rect inner) =>
        inner.X >= outer.X - 0.01f && inner.Y >= outer.Y - 0.01f && inner.Right <= outer.Right + 0.01f && inner.Top <= outer.Top + 0.01f;
}
