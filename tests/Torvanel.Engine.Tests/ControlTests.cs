/*
 * Drives buttons, toggles, a slider, a scroll view and text fields through simulated input and
 * checks their state and the changes they report. Show puts a control in a scene, and the pointer
 * and typing helpers each run frames, so their effects can be asserted straight after. Listeners
 * record what they see through Note, and TakeNotes compares and empties that record, which makes
 * the order of calls part of each check.
 */
namespace Torvanel.Engine.Tests;

public class ControlTests : EngineTest
{
    [Fact]
    public void Replacing_a_buttons_listeners_spares_what_the_layout_bound()
    {
        var button = Show(Face().With(new Button()));
        button.Clicked += () => Note("layout");
        button.AddListener(() => Note("listener"));

        Click(50, 50);
        // SetListener drops what AddListener added but leaves handlers attached to the Clicked
        // event, so "layout" is noted again and "listener" is not.
        button.SetListener(() => Note("refilled"));
        Click(50, 50);

        Assert.Equal("layout listener layout refilled", TakeNotes());
    }

    [Fact]
    public void A_button_shows_its_state_and_looks_disabled_only_when_not_interactable()
    {
        Sprite normal = Blank(), hovered = Blank(), pressed = Blank(), disabled = Blank();
        var face = Face(normal);
        var button = Show(face.With(new Button { Target = face, States = new(hovered, pressed, Disabled: disabled) }));
        button.Clicked += () => Note("clicked");

        MoveTo(50, 50);
        Assert.Same(hovered, face.ShownSprite);
        Press(50, 50);
        Assert.Same(pressed, face.ShownSprite);
        // Turned off while held down, so the release that follows must not count as a click.
        button.Interactable = false;
        Release(50, 50);
        Assert.Same(disabled, face.ShownSprite);
        (button.Interactable, button.Enabled) = (true, false);
        // Disabled as a component but interactable, the button ignores the click and the face goes
        // back to its normal sprite.
        Click(50, 50);
        Assert.Same(normal, face.ShownSprite);
        Assert.Equal("", TakeNotes());

        static Sprite Blank() => new VectorSprite(Vector2.One, (_, _) => { });
    }

    [Fact]
    public void Toggles_flip_before_their_listeners_fire_and_a_group_keeps_one_on()
    {
        var group = new ToggleGroup();
        var left = Show(Face().With(new Toggle { Group = group, IsOn = true }));
        var right = Show(Face().At(200, 0, 100, 100).With(new Toggle { Group = group, Mark = new Node() }));
        left.Changed += on => Note($"left:{on}:{right.IsOn}");
        right.Changed += on => Note($"right:{on}:{left.IsOn}");

        Click(250, 50);
        // The second click lands on the toggle that is already on; the group keeps it on and
        // nothing is reported.
        Click(250, 50);

        // Each note ends with the other toggle's state: left reports first and already sees right
        // on, so both have flipped before either listener runs.
        Assert.Equal("left:False:True right:True:False", TakeNotes());
        Assert.True(right.Mark!.Active);
    }

    [Fact]
    public void A_slider_rounds_clamps_and_reports_changes_from_pointer_and_code()
    {
        var slider = Show(Face().With(new Slider { Max = 10, WholeNumbers = true }));
        slider.Changed += value => Note($"{value}");

        // On a face 100 wide with a maximum of 10, x = 32 gives 3.2, rounded to 3. The drag to 900
        // leaves the face and is held at 10.
        Press(32, 50);
        MoveTo(900, 300);
        Release(900, 300);
        // Clamped to 10, the value it already has, so no change is reported. Lowering Max to 4
        // then pulls the value down and does report.
        slider.Value = 99;
        slider.Max = 4;
        slider.Value = -1;

        Assert.Equal("3 10 4 0", TakeNotes());
    }

    [Fact]
    public void A_scroll_view_starts_at_one_follows_the_wheel_and_keeps_within_its_content()
    {
        var content = new Column { FitsContent = true }.Holding(new Node().Sized(100, 200), new Node().Sized(100, 156));
        var view = Show(new ScrollView(content).At(0, 0, 100, 100));
        view.Changed += position => Note($"{position}");
        MoveTo(50, 50);
        Assert.Equal(1, view.Position);

        // The content is 200 + 156 = 356 high in a view of 100, which leaves 256 to scroll; one
        // notch down takes the position from 1 to 0.75, or 64 units.
        App.Input.TurnWheel(-1);
        Frames(2);
        view.Position = 0;
        Frames();
        Assert.Equal(("0.75 0", 0), (TakeNotes(), content.Node[1].WorldRect.Y));

        // Without the second node the content is 200 high, so the offset of 256 must come back to
        // 200 - 100 = 100.
        content.Node[1].Destroy();
        Frames(2);
        Assert.Equal(100, view.Offset);
    }

    [Fact]
    public void A_text_field_shows_the_composition_and_keeps_only_what_was_converted()
    {
        var (field, view) = FocusedField();

        Type(TextInputKind.Composition, "とう");
        Assert.Equal(("", "とう", false), (field.Text, view.Text, field.Placeholder!.Enabled));
        Assert.InRange(Underline(), view.FontSize * 1.8f, view.FontSize * 2.1f);

        // A romaji letter not yet turned into kana is half as wide as a kana.
        Type(TextInputKind.Composition, "とk");
        Assert.InRange(Underline(), view.FontSize * 1.2f, view.FontSize * 1.7f);
        Type(TextInputKind.Text, "塔𠮷");
        // The character removed is a surrogate pair, two chars in the string, and has to go as a
        // whole.
        Type(TextInputKind.Backspace);
        Type(TextInputKind.Text, "<b>\r\nです");
        // The line break is dropped, and the limit of 5 leaves room for the three characters of
        // the tag and one kana after the first character. The tag is shown as typed, not read as
        // markup.
        Assert.Equal(("塔<b>で", "塔<b>で"), (field.Text, view.PlainText));

        float Underline() => view.Node.Find("Composition")!.Width;
    }

    [Fact]
    public void A_masked_field_hides_its_text_and_a_click_elsewhere_ends_the_edit_keeping_the_composition()
    {
        var (field, view) = FocusedField();
        field.Masked = true;

        Type(TextInputKind.Text, "abc");
        Type(TextInputKind.Composition, "とうの");
        // Losing focus commits the composition, but with "abc" in place the limit of 5 takes two
        // of its three kana. The "d" typed afterwards reaches no field.
        Click(500, 500);
        Type(TextInputKind.Text, "d");

        Assert.Equal(("abcとう", "●●●●●"), (field.Text, view.Text));
        Assert.Null(App.Input.Focus);
    }

    private static Image Face(Sprite? sprite = null) => new Image(sprite) { TakesHits = true }.At(0, 0, 100, 100);

    /// <summary>
    /// The click gives the field its focus, without which typed input would not reach it.
    /// </summary>
    private (TextField Field, Label View) FocusedField()
    {
        var view = new Label().Fill();
        var field = Show(Face().Holding(view).With(new TextField(view) { MaxLength = 5, Placeholder = new Label("名前") }));
        Click(50, 50);
        return (field, view);
    }

    private void Type(TextInputKind kind, string text = "")
    {
        App.Input.Type(new TextInput(kind, text));
        Frames();
    }
}
