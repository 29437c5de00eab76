/*
 * Edits one string at its end and draws it through the Label passed to the constructor. Receive
 * takes the input events and routes typed characters through Add into the Text setter, which cuts,
 * stores, redraws and then raises Changed. An unfinished composition is held apart from Text and
 * only drawn behind it, until EndEdit adds it. Focus is kept in App.Current.Input, and LateUpdate
 * reads it to place the caret.
 */
using System.Globalization;

namespace Torvanel.Engine;

/// <summary>A text that the player types, at its end. A click gives it the keyboard; Enter or a click elsewhere takes it away.</summary>
public sealed class TextField : Control
{
    private const double BlinkPeriod = 1;

    private readonly Label view;
    private readonly Image caret;
    private readonly Image underline;
    /// <summary>
    /// Drawn after Text but not part of it, so Changed does not fire while it grows.
    /// </summary>
    private string composition = "";
    private float composedWidth;

    public TextField(Label view)
    {
        this.view = view;
        view.ReadsTags = false;
        caret = view.Node.Add(new Image { Color = view.Color }.Named("Caret").Sized(2, view.FontSize * 1.15f).Hidden());
        underline = view.Node.Add(new Image { Color = view.Color }.Named("Composition").Hidden());
    }

    /// <summary>Also fires for changes made by code.</summary>
    public event Action<string>? Changed;

    /// <summary>Shown while the field is empty.</summary>
    public Label? Placeholder { get; init; }

    /// <summary>In characters as a player counts them; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    public bool Masked { get; set; }

    public bool Multiline { get; set; }

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get;
        set
        {
            var text = new StringInfo(value ?? "");
            // Cuts by text elements, so a letter keeps its combining marks: with a limit of 2, "e"
            // + U+0301 + "bc" keeps the first three chars. A lowered MaxLength takes effect at the
            // next assignment only.
            var kept = MaxLength > 0 && text.LengthInTextElements > MaxLength ? text.SubstringByTextElements(0, MaxLength) : text.String;
            // Compared after the cut, so typing into a full field raises no Changed.
            if (field == kept)
                return;

            field = kept;
            ShowText();
            Changed?.Invoke(kept);
        }
    } = "";

    private bool HasFocus => App.Current.Input.Focus == this;

    /// <summary>Where the next character goes on the screen: after the text, before any composition.</summary>
    public Vector2 InsertionPoint => Vector2.Transform(view.End - new Vector2(composedWidth, 0), view.Node.WorldMatrix);

    private protected override bool IsSelected => HasFocus;

    internal void Receive(TextInput input)
    {
        // Every other kind of event drops the composition, and does so before Add; otherwise the
        // setter would draw the committed characters twice.
        composition = input.Kind == TextInputKind.Composition ? input.Text : "";
        switch (input.Kind)
        {
            case TextInputKind.Text:
                Add(input.Text);
                break;
            case TextInputKind.Backspace when Text.Length > 0:
                // Removes the whole last text element, marks included. The guard above matters
                // because an empty text has no last index.
                Text = Text[..StringInfo.ParseCombiningCharacters(Text)[^1]];
                break;
            case TextInputKind.Enter when Multiline:
                Text += "\n";
                break;
            case TextInputKind.Enter:
                EndEdit();
                break;
        }

        // The setter redraws only when Text changes, so a change of the composition alone needs
        // this call.
        ShowText();
    }

    internal void EndEdit()
    {
        if (!HasFocus)
            return;

        // Released first, so a Changed handler run by Add finds the field without focus, and a
        // nested EndEdit returns at once.
        App.Current.Input.Focus = null;

        // What the player sees stays: a composition left unfinished counts as typed.
        var unfinished = composition;
        composition = "";
        Add(unfinished);
        ShowText();
    }

    protected override void OnPress() => App.Current.Input.Focus = this;

    protected override void OnShown() => ShowText();

    protected override void OnHidden() => EndEdit();

    protected override void LateUpdate()
    {
        caret.Node.Active = HasFocus && Time.UnscaledElapsed % BlinkPeriod < BlinkPeriod * 0.6;
        underline.Node.Active = composition.Length > 0;
        if (!HasFocus)
            return;

        var end = view.End;
        caret.Node.LocalPosition = end + new Vector2(2, 0);
        // Centred half its width before the end: a composition 40 wide gets its line centred 20
        // back.
        underline.Sized(composedWidth, 2).Node.LocalPosition = end - new Vector2(composedWidth / 2, view.FontSize * 0.62f);
    }

    private void Add(string typed) =>
        Text += string.Concat(typed.Where(character => !char.IsControl(character) || (Multiline && character == '\n')));

    private void ShowText()
    {
        view.Text = Shown(Text + composition);
        // Measured as a difference, after view.Text is set, because the label holds both parts as
        // one string.
        composedWidth = composition.Length > 0 ? view.PreferredWidth - view.WidthOf(Shown(Text)) : 0;
        Placeholder?.Enabled = view.Text.Length == 0;
    }

    private string Shown(string text) => Masked ? new string('●', new StringInfo(text).LengthInTextElements) : text;
}
