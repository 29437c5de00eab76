namespace Torvanel.Baker;

/// <summary>One sine of an instrument: its frequency as a multiple of the note's, its level, and how fast it dies (per second).</summary>
readonly record struct Overtone(double Ratio, double Level, double Decay = 0);

/// <summary>A band of noise around a multiple of the note's frequency; a greater focus narrows the band.</summary>
readonly record struct NoiseBand(double Ratio, double Level, double Decay, double Focus);

/// <summary>The recipe of a timbre: overtones and noise under one envelope. Times are in seconds, pitches in semitones.</summary>
sealed record Instrument(params Overtone[] Overtones)
{
    public NoiseBand? Noise { get; init; }
    public double Attack { get; init; } = 0.003;
    public double Release { get; init; } = 0.08;
    public double Vibrato { get; init; }

    /// <summary>How far above its pitch a note starts, as a struck skin does; negative scoops up from below.</summary>
    public double Bend { get; init; }

    /// <summary>The pitch of a hit that names none.</summary>
    public int HitPitch { get; init; } = Pitch.MiddleC;

    /// <summary>The share that goes to the reverb; low sounds stay dry so that they do not blur.</summary>
    public double Wet { get; init; } = 1;

    /// <summary>Where it stands in the band, from -1 (left) to 1 (right). Bass and drums keep the middle.</summary>
    public double Pan { get; init; }
}
