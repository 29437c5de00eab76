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
        var (pictures, outside) = (new BakedPictures("builtin"), new List<string>());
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
                    .Append(pictures.Visible(FloorArt.PathOf(kind, rank: 1), picture.Node.WorldRect)).ToList();
                outside.AddRange(drawn
                    .Where(part => !BakedPictures.Inside(part, frame) || (whyLocked is not null && !BakedPictures.Inside(part, locked)))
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
}
