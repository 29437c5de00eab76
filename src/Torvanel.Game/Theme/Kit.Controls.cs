namespace Torvanel.Game;

public static partial class Kit
{
    private const float DisabledAlpha = 0.45f;

    /// <summary>The action that the screen leads to; a screen has one.</summary>
    public static Button MainButton(string caption, Action? onClick = null, string? glyph = null) =>
        Button(caption, onClick, Tone.Main, glyph);

    public static Button Button(string caption, Action? onClick = null, Tone? tone = null, string? glyph = null) =>
        Dress(new Button(), caption, tone ?? Tone.Other, glyph).Clicking(onClick);

    public static Button BackButton(Action? onClick = null) => Button("戻る", onClick, glyph: "back").Named("Back").Sized(124, 48);

    /// <summary>A round button with a symbol. Its node is named after the symbol.</summary>
    public static Button IconButton(string glyph, Action? onClick = null, Tone? tone = null) =>
        Pressable(new Image((tone ?? Tone.Other).RoundButton).Holding(Glyph(glyph).Fill(9, 7, 9, 7 + Skins.Lip)), onClick).Named(glyph)
            .Sized(52, 52);

    /// <summary>Turns any picture, with all that lies on it, into a button.</summary>
    public static Button Pressable(Image face, Action? onClick = null)
    {
        face.TakesHits = true;
        return face.With(new Button { Target = face }).Clicking(onClick);
    }

    /// <summary>An unseen button over the whole of its parent.</summary>
    public static Button TapArea(Action? onClick = null) => Blocker().Named("TapArea").With(new Button { Tones = false }).Clicking(onClick);

    /// <summary>A tab that shows as the current one while it is not interactable.</summary>
    public static Button Tab(string caption, Action? onClick = null)
    {
        var (face, label) = TabFace(caption);
        return face.With(new Button { Target = face, Caption = label, States = new StateSprites(Disabled: Tone.Main.Tab) })
            .Clicking(onClick);
    }

    /// <summary>A tab of a set that a page selects by its number; the selected one cannot be pressed again.</summary>
    public static CustomButton Tab(string caption, int buttonParameter)
    {
        var (face, label) = TabFace(caption);
        return face.With(new CustomButton
        {
            Target = face, Caption = label, buttonParameter = buttonParameter, sprSelect = Tone.Main.Tab,
            States = new StateSprites(Disabled: Tone.Main.Tab),
        });
    }

    /// <summary>A tab that shows as the current one while it is on.</summary>
    public static Toggle ToggleTab(string caption, ToggleGroup? group)
    {
        var (face, _) = TabFace(caption);
        return face.With(new Toggle { Target = face, Group = group, States = new StateSprites(Selected: Tone.Main.Tab) });
    }

    public static Toggle CheckBox(string caption)
    {
        var tick = new Image(Skins.Tick).Fill(3);
        var label = Text(caption, align: Anchor.Left).Fill(46, 0, 0, 0);
        return Blocker().Named(caption).Sized(180, 44)
            .Holding(new Image(Skins.Field).Pin(Anchor.Left, 0, 0, 36, 36).Holding(tick), label)
            .With(new Toggle { Mark = tick.Node });
    }

    /// <summary>A bar that only shows a value.</summary>
    public static Slider Gauge(Tone tone)
    {
        var filled = new Image(tone.Bar).Named("Filled").Fill();
        return new Image(Skins.Track).Named("Gauge").Sized(200, 16).Holding(new Node("Inside", filled).Fill(2))
            .With(new Slider { Filled = filled.Node, Tones = false, Interactable = false });
    }

    public static Slider Slider(float min, float max, bool wholeNumbers = true)
    {
        var filled = new Image(Tone.Main.Bar).Named("Filled").Fill();
        var knob = new Image(Tone.Gold.RoundButton).Named("Knob").Sized(36, 38);
        var track = new Image(Skins.Track).Anchored(Anchor.Left, Anchor.Right, Anchor.Center, default, new Vector2(-28, 16));
        return Blocker().Named("Slider").Sized(360, 44)
            .Holding(track.Holding(new Node("Inside", filled).Fill(2)), new Node("Travel", knob).Fill(18, 0, 18, 0))
            .With(new Slider { Min = min, Max = max, WholeNumbers = wholeNumbers, Filled = filled.Node, Handle = knob.Node });
    }

    /// <summary>Gives a button of any class the theme's face and caption. Its node is named after the caption.</summary>
    public static T Dress<T>(T button, string caption, Tone tone, string? glyph = null) where T : Button
    {
        button.Target = button.With(new Image(tone.Button) { TakesHits = true });
        button.Caption = OutlinedText(caption, TypeSize.Body + 1, outline: tone.Shadow).Fill(glyph is null ? 12 : 44, 0, 12, Skins.Lip);
        if (glyph is not null)
            button.Holding(Glyph(glyph).Pin(Anchor.Left, 12, Skins.Lip / 2, 32, 32));

        return button.Named(caption).Sized(200, 60).Holding(button.Caption);
    }

    /// <summary>Gives a dressed button another tone, as when one of a row of choices cannot be undone.</summary>
    public static void Retone(Button button, Tone tone)
    {
        if (button.Target is Image face)
            face.Sprite = tone.Button;

        button.Caption?.OutlineColor = tone.Shadow;
    }

    /// <summary>
    /// Greys the button and fades it half away while it leads nowhere, so that its shape alone does not offer a press; it takes none.
    /// </summary>
    public static void Disable(Button button, bool disabled)
    {
        button.Interactable = !disabled;
        (button.Node.Find<Group>() ?? button.With(new Group())).Alpha = disabled ? DisabledAlpha : 1;
    }

    private static Button Clicking(this Button button, Action? onClick)
    {
        button.Clicked += onClick;
        return button;
    }

    private static (Image Face, Label Label) TabFace(string caption)
    {
        var label = OutlinedText(caption, TypeSize.Body - 2).Fill(8, 2, 8, 0);
        return (new Image(Tone.Other.Tab) { TakesHits = true }.Named(caption).Sized(150, 46).Holding(label), label);
    }
}
