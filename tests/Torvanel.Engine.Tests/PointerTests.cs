/*
 * Drives the pointer through App.Input and checks which object hears of a press, a release or a
 * click. Pad makes a 100 by 100 graphic that takes hits and notes its three events under its name,
 * so the notes show both the receiver and the order. Other tests vary what lies over a pad, such
 * as groups, layers, scenes, masks and scroll views, and expect the press to go elsewhere or the
 * click to be withheld.
 */
namespace Torvanel.Engine.Tests;

public class PointerTests : EngineTest
{
    [Fact]
    public void Down_and_up_never_share_a_frame_and_the_click_comes_last()
    {
        Show(Pad("a"));
        App.Input.MoveTo(new Vector2(50, 50));
        // Both changes come before a frame runs, as in a very quick tap. The release has to wait
        // for the second frame, or code that polls PointerHeld would miss the press.
        App.Input.SetButton(true);
        App.Input.SetButton(false);

        Frames();
        Assert.Equal(("a.down", true, true), (TakeNotes(), Input.PointerDown, Input.PointerHeld));
        Frames();
        Assert.Equal(("a.up a.click", true, false), (TakeNotes(), Input.PointerUp, Input.PointerHeld));
    }

    [Fact]
    public void The_topmost_graphic_is_hit_even_when_invisible_and_the_event_rises()
    {
        var invisible = new Image { TakesHits = true, Alpha = 0 }.At(200, 0, 100, 100);
        // The last image covers everything but does not take hits, so it is passed over. The
        // invisible one is hit, and as it has no events of its own, its parent "over" hears the
        // press.
        Show(Node.Filling("Root", Pad("under").Fill(), Pad("over").Holding(invisible), new Image().Fill()));

        Press(250, 50);

        Assert.Equal("over.down", TakeNotes());
    }

    [Fact]
    public void Up_goes_to_the_pressed_object_and_it_is_clicked_only_while_still_on_top()
    {
        var cover = Pad("cover").Hidden();
        Show(Node.Filling("Root", Pad("a"), cover));

        Press(50, 50);
        Release(500, 50);
        Press(50, 50);
        // The cover appears during the press: "a" still gets its up, but no click, as it is no
        // longer on top at the release.
        cover.Node.Active = true;
        Release(50, 50);

        Assert.Equal("a.down a.up a.down a.up", TakeNotes());
    }

    [Fact]
    public void A_higher_layer_beats_a_newer_scene()
    {
        Show(Pad("dialog").OnLayer(5));
        Show(Pad("game"));
        Press(50, 50);

        Assert.Equal("dialog.down", TakeNotes());
    }

    [Fact]
    public void An_event_system_gates_only_its_own_scene_and_never_the_raw_input()
    {
        Show(Pad("other").Fill());
        Scenes.LoadNow("Gated", Pad("gated"), new Node(Scene.EventSystemName).Hidden());
        App.Input.SetEscape(true);

        Press(50, 50);
        // The hidden event system silences the pad of its own scene, while Input still reports the
        // pointer and the escape key.
        Assert.Equal(("", true, true), (TakeNotes(), Input.PointerDown, Input.EscapeHeld));
        Release(50, 50);
        Press(500, 50);
        Assert.Equal("other.down", TakeNotes());
    }

    /// <summary>
    /// A group that is not interactable still stops the press from reaching what lies beneath. One
    /// that does not block lets it through, even though its button is interactable.
    /// </summary>
    [Theory]
    [InlineData(true, true, "top")]
    [InlineData(false, true, "")]
    [InlineData(true, false, "under.down under.up under.click")]
    public void A_groups_interactable_and_blocking_are_separate(bool interactable, bool blocks, string expected)
    {
        var button = new Image { TakesHits = true }.Fill().With(new Button());
        button.Clicked += () => Note("top");
        Show(Node.Filling("Root", Pad("under"), new Group { Interactable = interactable, Blocks = blocks }.Fill().Holding(button)));
        Click(50, 50);

        Assert.Equal(expected, TakeNotes());
    }

    [Fact]
    public void Hits_follow_masks_mirrors_and_rotation()
    {
        var clipped = new ClipMask().At(0, 0, 50, 50).Holding(Pad("clipped"));
        // The pad fills the left half, x 200 to 300. Mirrored about the middle at 300, it lies at
        // 300 to 400, so 350 hits it and 250 does not.
        var mirrored = new Node().At(200, 0, 200, 100).Scaled(-1, 1).Holding(Pad("mirrored"));
        // Turned by 90 degrees about its middle (600, 310), the bar spans y 210 to 410 and x 590
        // to 610. That takes in (600, 390) but no longer (690, 310).
        Show(Node.Filling("Root", clipped, mirrored, Pad("turned").At(500, 300, 200, 20).Rotated(90)));

        (float X, float Y)[] points = [(25, 25), (75, 25), (350, 50), (250, 50), (600, 390), (690, 310)];

        Assert.Equal(["clipped", null, "mirrored", null, "turned", null], points.Select(at => HitTest.At(new Vector2(at.X, at.Y))?.Name));
    }

    [Theory]
    [InlineData(4, true, "cell.down cell.up cell.click", 0)]
    [InlineData(40, true, "cell.down cell.up", 40)]
    [InlineData(40, false, "cell.down cell.up", 40)]
    public void A_drag_that_scrolls_ends_the_press(float distance, bool slowly, string expected, float offset)
    {
        var view = Show(new ScrollView(Pad("cell").Sized(100, 900)).At(0, 0, 100, 300));
        Press(50, 100);
        if (slowly)
        {
            MoveTo(50, 100 + distance);
            Frames(30);
        }

        Release(50, 100 + distance);

        // A move of 4 stays a click and scrolls nothing. A move of 40 scrolls by the full 40 and
        // drops the click, whether or not frames run before the release.
        Assert.Equal((expected, offset), (TakeNotes(), view.Offset));
    }

    private PointerEvents Pad(string name)
    {
        var events = new Image { TakesHits = true }.At(0, 0, 100, 100).Named(name).With(new PointerEvents());
        events.Down += () => Note($"{name}.down");
        events.Up += () => Note($"{name}.up");
        events.Clicked += () => Note($"{name}.click");
        return events;
    }
}
