namespace Torvanel.Baker;

/// <summary>A sound of one instrument that slides from one pitch to another (usually the same) while it is held.</summary>
readonly record struct Tone(Instrument Instrument, double From, double To, double Seconds);

/// <summary>A tone at its place in a piece.</summary>
readonly record struct Note(Tone Tone, double Start, double Volume);

/// <summary>A tune or an effect, read from its source and ready for the mixer.</summary>
sealed record Piece(IReadOnlyList<Note> Notes, double Reverb, double Loudness)
{
    /// <summary>How far the instruments stand from the middle, as a share of their places in a band.</summary>
    public double Width { get; init; } = 1;

    /// <summary>The time after which the piece starts over, or null when it rings out and ends.</summary>
    public double? LoopSeconds { get; init; }
}
