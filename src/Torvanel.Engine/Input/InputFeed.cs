namespace Torvanel.Engine;

public enum TextInputKind
{
    /// <summary>Typed, converted or pasted text.</summary>
    Text,

    /// <summary>What the input method is still composing.</summary>
    Composition,
    Backspace,
    Enter,
}

public readonly record struct TextInput(TextInputKind Kind, string Text = "");

/// <summary>What the host reports. However fast it comes, the game sees at most one press or release a frame.</summary>
public sealed class InputFeed
{
    private readonly Queue<(bool Held, Vector2 Position)> buttonChanges = [];
    private readonly Queue<bool> escapeChanges = [];
    private readonly Queue<TextInput> typed = [];
    private Vector2 latestPosition = new(-1, -1);
    private float wheelTurned;

    /// <summary>The field that has the keyboard; the host turns text entry on for it.</summary>
    public TextField? Focus { get; internal set; }

    internal Vector2 Position { get; private set; }
    internal bool Held { get; private set; }
    internal bool WentDown { get; private set; }
    internal bool WentUp { get; private set; }
    internal float Wheel { get; private set; }
    internal bool EscapeHeld { get; private set; }

    public void MoveTo(Vector2 position) => latestPosition = position;

    public void SetButton(bool held) => buttonChanges.Enqueue((held, latestPosition));

    public void TurnWheel(float notches) => wheelTurned += notches;

    public void SetEscape(bool held) => escapeChanges.Enqueue(held);

    public void Type(TextInput input) => typed.Enqueue(input);

    internal void BeginFrame()
    {
        var wasHeld = Held;
        (Held, Position) = buttonChanges.TryDequeue(out var change) ? change : (Held, latestPosition);
        (WentDown, WentUp) = (Held && !wasHeld, wasHeld && !Held);
        (Wheel, wheelTurned) = (wheelTurned, 0);
        if (escapeChanges.TryDequeue(out var escape))
            EscapeHeld = escape;

        while (typed.TryDequeue(out var input))
            App.Guard((Focus, input), static call => call.Focus?.Receive(call.input));
    }
}
