namespace Torvanel.Engine;

/// <summary>
/// What a routine can yield besides null (the next frame), another iterator (run nested), a <see cref="Routine"/> or an
/// <see cref="Operation"/>. A wait holds no state, so it can be kept and yielded again.
/// </summary>
public sealed class Wait
{
    private Wait() { }

    /// <summary>Resumes after the frame has been drawn.</summary>
    public static Wait EndOfFrame { get; } = new();

    internal float Duration { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    /// <summary>Scaled seconds; always at least one frame.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    /// <summary>Costs no frame when the condition already holds.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait While(Func<bool> condition) => Until(() => !condition());
}
