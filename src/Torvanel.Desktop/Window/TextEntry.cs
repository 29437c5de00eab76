namespace Torvanel.Desktop;

/// <summary>Connects the system's input method and clipboard to the field that has the keyboard.</summary>
internal sealed unsafe class TextEntry(GameWindow window, InputFeed input)
{
    private const SDL_Keymod CommandKeys = SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI;
    private const nuint XBackSpace = 0xff08;
    private const nuint XReturn = 0xff0d;
    private const nuint XKeypadEnter = 0xff8d;
    private const nuint XV = 0x76;
    private const nuint XCapitalV = 0x56;

    private TextField? field;
    private (SDL_Rect Area, int Cursor) placed;
    private string composition = "";

    /// <summary>
    /// What a field that lost the keyboard mid-composition kept. Some input methods commit it when text entry stops,
    /// and that copy belongs to no field.
    /// </summary>
    private string? kept;

    public bool IsComposing { get; private set; }

    public void FollowFocus()
    {
        if (field != input.Focus)
        {
            kept = IsComposing ? composition : null;
            var withInputMethod = !InputMethodLost;
            if (withInputMethod)
                SDL_StopTextInput(window.Handle);

            (field, placed, IsComposing, composition) = (input.Focus, default, false, "");
            if (field is not null && withInputMethod)
                Start(field.Masked);
        }

        if (field is not null)
            PlaceCandidates(field.Node.WorldRect, field.InsertionPoint.X);
    }

    /// <summary>The input method reckons its list's place on the screen only when it is told the area again.</summary>
    public void WindowMoved() => placed = default;

    public void Compose(string text)
    {
        (composition, IsComposing) = (text, text.Length > 0);
        if (IsComposing)
            kept = null;

        input.Type(new TextInput(TextInputKind.Composition, text));
    }

    public void Commit(string text)
    {
        (composition, IsComposing) = ("", false);
        var again = text == kept;
        kept = null;
        if (!again)
            input.Type(new TextInput(TextInputKind.Text, text));
    }

    /// <summary>A key that was read without the input method, after it went away.</summary>
    public void PressKey(InputMethodWatch.Key key)
    {
        if (field is null || !key.Down)
            return;

        if (key.Symbol == XBackSpace)
            input.Type(new TextInput(TextInputKind.Backspace));
        else if (key.Symbol is XReturn or XKeypadEnter)
            input.Type(new TextInput(TextInputKind.Enter));
        else if (key.Control && key.Symbol is XV or XCapitalV)
            input.Type(new TextInput(TextInputKind.Text, SDL_GetClipboardText() ?? ""));
        else if (!key.Control && key.Text.Length > 0)
            input.Type(new TextInput(TextInputKind.Text, key.Text));
    }

    public void PressKey(in SDL_KeyboardEvent key)
    {
        if (field is null || IsComposing)
            return;

        if (key.key == SDL_Keycode.SDLK_BACKSPACE)
            input.Type(new TextInput(TextInputKind.Backspace));
        else if (key.key is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER)
            input.Type(new TextInput(TextInputKind.Enter));
        else if (key.key == SDL_Keycode.SDLK_V && (key.mod & CommandKeys) != 0)
            input.Type(new TextInput(TextInputKind.Text, SDL_GetClipboardText() ?? ""));
    }

    // The window library's input context went with the input method; touching it would crash.
    private bool InputMethodLost => window.InputMethod?.Check() == true;

    private void Start(bool secret)
    {
        var kind = secret ? SDL_TextInputType.SDL_TEXTINPUT_TYPE_TEXT_PASSWORD_HIDDEN : SDL_TextInputType.SDL_TEXTINPUT_TYPE_TEXT;
        var properties = SDL_CreateProperties();
        SDL_SetNumberProperty(properties, SDL_PROP_TEXTINPUT_TYPE_NUMBER, (long)kind);
        SDL_StartTextInputWithProperties(window.Handle, properties);
        SDL_DestroyProperties(properties);
    }

    /// <summary>Tells the input method what its list of conversions must not cover, and where along it the composition starts.</summary>
    private void PlaceCandidates(Rect place, float insertion)
    {
        var corner = window.ToWindow(place.X, place.Top);
        var size = window.ToWindow(place.Right, place.Y) - corner;
        var area = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y };
        var cursor = Math.Clamp((int)(window.ToWindow(insertion, place.Y).X - corner.X), 0, area.w);
        if ((area.x, area.y, area.w, area.h, cursor) == (placed.Area.x, placed.Area.y, placed.Area.w, placed.Area.h, placed.Cursor))
            return;

        placed = (area, cursor);
        if (!InputMethodLost)
            SDL_SetTextInputArea(window.Handle, &area, cursor);
    }
}
