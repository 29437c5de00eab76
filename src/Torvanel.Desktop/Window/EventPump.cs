/*
 * Drains SDL's event queue on each call of Pump and passes what it finds on: pointer, wheel and
 * Escape to the InputFeed, typing to the TextEntry. Keys that InputMethodWatch kept from SDL come
 * in by a second way, after the queue is empty.
 */
using static SDL.SDL_EventType;

namespace Torvanel.Desktop;

/// <summary>Hands the window's events to the game: the mouse is the touch and Escape the back key.</summary>
internal sealed unsafe class EventPump(GameWindow window, InputFeed input)
{
    private const nuint XEscape = 0xff1b;

    private static readonly Vector2 Outside = new(-1, -1);

    private readonly TextEntry text = new(window, input);
    /// <summary>
    /// The left button as last reported, kept so that a drag which leaves the window holds its last
    /// position.
    /// </summary>
    private bool buttonHeld;

    /// <summary>
    /// Stays true once set; nothing here closes the window.
    /// </summary>
    public bool CloseRequested { get; private set; }

    public void Pump()
    {
        text.FollowFocus();
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);

        // The watch fills its queue while SDL reads X events, so taking the keys after the loop
        // catches those of this same pass.
        foreach (var key in window.InputMethod?.TakeKeys() ?? [])
        {
            if (key.Symbol == XEscape)
                input.SetEscape(key.Down);
            else
                text.PressKey(key);
        }
    }

    private void Handle(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                CloseRequested = true;
                break;
            case SDL_EVENT_MOUSE_MOTION:
                input.MoveTo(window.ToScreen(happened.motion.x, happened.motion.y));
                break;
            // Moves first, so that the press or release counts at its own position even if no
            // motion event came before it.
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.MoveTo(window.ToScreen(happened.button.x, happened.button.y));
                input.SetButton(buttonHeld = happened.button.down);
                break;
            case SDL_EVENT_WINDOW_MOVED:
                text.WindowMoved();
                break;
            case SDL_EVENT_WINDOW_RESIZED:
                window.KeepMinimumSize();
                break;
            case SDL_EVENT_WINDOW_EXPOSED:
                window.Exposed();
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE when !buttonHeld:
                input.MoveTo(Outside);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                input.TurnWheel(happened.wheel.y);
                break;
            // Must stand above the plain key-down case, which would otherwise send Escape to the
            // text entry. Repeats are dropped, so holding the key counts as one press.
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when happened.key.key == SDL_Keycode.SDLK_ESCAPE:
                // While composing, Escape belongs to the input method.
                if (!happened.key.repeat)
                    input.SetEscape(happened.key.down && !text.IsComposing);

                break;
            case SDL_EVENT_KEY_DOWN:
                text.PressKey(happened.key);
                break;
            case SDL_EVENT_TEXT_EDITING:
                text.Compose(happened.edit.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_INPUT:
                text.Commit(happened.text.GetText() ?? "");
                break;
        }
    }
}
