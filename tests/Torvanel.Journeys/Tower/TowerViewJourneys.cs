/*
 * Checks how the tower view scrolls, what the floor panels say and whether the sky covers the
 * screen at any tested height. The scrolling journey moves the view by wheel, drag and buttons,
 * and after each move AssertFloorInThirdRow measures which floor has come to rest in a fixed
 * place. The panel journey taps prepared floors in turn and compares their texts and open actions
 * with a table. The sky journey moves the sky node itself, frame by frame, and looks for gaps.
 */
using static Torvanel.Model.GameConst.FloorTypeId;

namespace Torvanel.Journeys;

public sealed class TowerViewJourneys : TowerJourney
{
    /// <summary>
    /// Wheel turns, drags and the taps on the help pages are aimed at this point.
    /// </summary>
    private static readonly Vector2 Air = new(640, 420);

    [Fact]
    public void A_tall_tower_scrolls_by_wheel_drag_and_shortcuts_and_remembers_the_place()
    {
        var game = OpenTower(Journey.StartAtHome(account => account.WithTower(24).AddFinishedFloor(-2, subBath)));
        game.Shot("tower/tower_column");
        string[] layers = ["ground", "sky", "hills", "mountains"];
        var heights = Array.ConvertAll(layers, layer => game.Find(layer).Y);

        game.Wheel(Air, 6);
        AssertFloorInThirdRow(game, 6);
        // Ground and sky fall by the full 312, the hills by three quarters of it (234) and the
        // mountains by half (156), so farther layers seem to move more slowly.
        Assert.Equal([312, 312, 234, 156], layers.Zip(heights, (layer, start) => MathF.Round(start - game.Find(layer).Y)));
        // Pulling down by 100 brings up one more floor. The row is checked to half a unit, so the
        // view must come to rest on a whole floor.
        game.Drag(Air, Air - new Vector2(0, 100));
        AssertFloorInThirdRow(game, 7);
        game.Tap("+10階");
        AssertFloorInThirdRow(game, 17);
        game.Shot("tower/high_up");
        game.Tap("最上階");
        AssertFloorInThirdRow(game, 24);
        game.Tap("-10階");

        game.Tap("ホーム", within: "SideMenu");
        game.WaitUntilGone("TowerScenery");
        game.Wait(1);
        OpenTower(game);
        // From the top floor, 24 - 10 = 14, and that place has to survive the visit to the home
        // screen.
        AssertFloorInThirdRow(game, 14);

        game.Tap("help");
        game.Shot("tower/help");
        game.Wheel(Air, 3);
        // While the help is open, the wheel must not move the tower beneath it.
        AssertFloorInThirdRow(game, 14);
        game.TapAt(Air);
        game.Shot("tower/help_ranks");
        Assert.Equal(["タップして閉じる"], game.TextsOver(game.Find("HelpCue").Parent!.WorldRect).Select(text => text.Text));
        game.TapAt(Air);
        game.WaitUntilGone("HelpPage");

        game.Tap("施設へ");
        AssertFloorInThirdRow(game, -2);
        Assert.False(game.Sees("Shortcuts"));
        game.Shot("tower/facility_column");
        game.Tap("魔塔へ");
        // Coming back from the facilities starts at the foot of the tower, not at the remembered
        // floor 14.
        AssertFloorInThirdRow(game, 2);
    }

    [Fact]
    public void The_panel_describes_each_kind_of_floor()
    {
        var game = OpenTower(Journey.StartAtHome(account =>
        {
            (account.Floors.Get(0).rank, account.Floors.Get(0).arch_point) = (7, 8500);
            account.AddFinishedFloor(1, buffToBath);
            account.AddFinishedFloor(2, buffToBath, rank: 9);
            account.AddFinishedFloor(3, buffToFactory, rank: 15);
            account.AddFinishedFloor(4, 4032, rank: 20);
        }));
        (string Lines, string Actions)[] panels =
        [
            ("最大フロア階数 35 増築可能オヤカタランク 12", ""),
            ("第1浴場 風速 1", "増築 改築"),
            ("第2浴場 風速 9", "改築"),
            ("効果範囲 3 上限 38%", "改築"),
            ("防御力 20", "改築"),
        ];
        string[] lines = ["Effect1", "Value1", "Effect2", "Value2"];
        string[] actions = ["増築", "改築"];

        // The index doubles as the floor number, so the table has to follow the floors from 0 to
        // 4.
        foreach (var (number, expected) in panels.Index())
        {
            TapFloor(game, number);
            // Blank lines are dropped, so kinds with fewer effects compare cleanly. The base's 35
            // floors at rank 7 are five per rank, in line with 10 at rank 2.
            Assert.Equal(expected.Lines, string.Join(' ', lines.Select(line => game.Read(line)).Where(text => text != "")));
            Assert.Equal(expected.Actions, string.Join(' ', actions.Where(action => game.CanTap(action))));
            if (number == 0)
            {
                game.Shot("tower/level_too_low");
                Assert.Empty(game.UngroupedAmounts());
            }
        }
        // The panel of floor 4, the last one tapped, is still open; at its highest rank it has no
        // time or points to show.
        Assert.Equal("--:--:-- -/-", $"{game.Read("BuildTime")} {game.Read("Points")}");
        game.Shot("tower/highest_rank");
    }

    [Fact]
    public void The_sky_has_no_gap_however_far_the_view_climbs_and_turns_back()
    {
        var game = OpenTower(Journey.StartAtHome(account => account.WithTower(100)));
        game.Wheel(Air, 81);
        game.Shot("tower/dusk", settle: 1);
        game.Tap("土台");
        game.Wait(1);

        // No tower is tall enough for the last section, so the sky is moved by hand.
        var sky = game.Find("sky");
        var panels = game.FindAll("SkyPanel");
        var start = Pieces();
        foreach (var height in new[] { -14900, -14800, -15900, -13000, -20000, -230 })
        {
            while (sky.Y != height)
            {
                // Steps of at most 100, with a frame after each, let the panels rearrange as in a
                // real scroll. The last step is the remainder, so the loop ends: -20000 to -230
                // takes 197 steps of 100 and one of 70.
                sky.Y += Math.Clamp(height - sky.Y, -100, 100);
                game.Frames(1);
                var pieces = sky.FindAll<Image>().Where(piece => piece.IsLive && piece.Node.Width > 1136)
                    .Select(piece => piece.Node.WorldRect).ToList();
                // The bottom, middle and top of the screen must each lie within a live piece wider
                // than 1136.
                Assert.All([0, 320, 640], y => Assert.Contains(pieces, piece => piece.Y <= y && y <= piece.Top));
            }
        }
        // After climbing and turning back, the same panels must have their first positions and
        // sprites again.
        Assert.Equal(start, Pieces());

        List<(float, Sprite?)> Pieces() => [.. panels.Select(panel => (panel.Y, panel.Get<Image>().Sprite))];
    }

    private static void AssertFloorInThirdRow(RunningGame game, int number)
    {
        // Gives the scroll time to come to rest before the position is measured.
        game.Wait(0.7f);
        var area = game.Find("TapArea", within: $"Floor {number}").WorldRect;
        Assert.Equal(244, area.Y, tolerance: 0.5);
        Assert.InRange(area.X, 290, 350);
    }
}
