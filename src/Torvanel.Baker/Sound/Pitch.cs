namespace Torvanel.Baker;

/// <summary>Note names and frequencies. A pitch counts semitones, with middle C ("c4") at 60.</summary>
static class Pitch
{
    public const int MiddleC = 60;
    public const int Octave = 12;
    const int ConcertA = 69;
    const string Letters = "c.d.ef.g.a.b";

    public static double Hertz(double pitch) => 440 * Ratio(pitch - ConcertA);

    public static double Ratio(double semitones) => Math.Pow(2, semitones / Octave);

    /// <summary>Reads a note such as "c4", "f#5" or "bb3".</summary>
    public static int Parse(string note) =>
        note is [>= 'a' and <= 'g', .., >= '0' and <= '9'] && TryReadName(note, out int semitone, out string rest) && rest.Length == 1
            ? semitone + (rest[0] - '0' + 1) * Octave
            : throw new FormatException($"'{note}' is not a note");

    /// <summary>Reads the letter and accidental at the start of a note or chord, as semitones above C.</summary>
    public static bool TryReadName(string text, out int semitone, out string rest)
    {
        int accidental = text switch { [_, '#', ..] => 1, [_, 'b', ..] => -1, _ => 0 };
        int letter = char.IsLetter(text[0]) ? Letters.IndexOf(char.ToLowerInvariant(text[0])) : -1;
        semitone = letter + accidental;
        rest = text[(accidental == 0 ? 1 : 2)..];
        return letter >= 0;
    }

    /// <summary>The same note in the octave that lies closest to <paramref name="centre"/>.</summary>
    public static int Near(int pitch, int centre) => pitch + Octave * (int)Math.Floor((centre - pitch) / (double)Octave + .5);
}
