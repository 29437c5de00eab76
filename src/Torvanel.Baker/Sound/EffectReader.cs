/*
 * Turns the text of a sound effect into a Piece. ReadPiece splits the body at semicolons, and each
 * part either changes a setting of the whole piece or adds notes through ReadLayer. Layers all
 * count time from the start of the effect, so they sound together unless an option delays them.
 */
namespace Torvanel.Baker;

/// <summary>Reads a sound effect: layers of the form "instrument notes seconds [options]", parted by semicolons.</summary>
static class EffectReader
{
    const double UsualReverb = .07;
    const double UsualLoudness = .42;

    /// <summary>The parts of an effect stand closer together than a band's: it is one thing that sounds, mostly in the middle.</summary>
    const double Width = .4;

    public static Piece Read(SoundLine line) => line.Read(_ => ReadPiece(line.Body));

    static Piece ReadPiece(string body)
    {
        var notes = new List<Note>();
        // Made before any note is read, so the piece must go on holding this very list for later
        // notes to reach it.
        var piece = new Piece(notes, UsualReverb, UsualLoudness) { Width = Width };
        foreach (string layer in body.Split(';'))
        {
            switch (SoundLine.Words(layer))
            {
                case ["reverb", var amount]:
                    piece = piece with { Reverb = SoundLine.Decimal(amount, 0, 1) };
                    break;
                case ["level", var share]:
                    // Scales the usual loudness, not the current one: "level .5" gives .42 * .5 =
                    // .21, and a later level replaces an earlier one.
                    piece = piece with { Loudness = UsualLoudness * SoundLine.Decimal(share, .1, 2) };
                    break;
                case [var instrument, var steps, var seconds, .. var options]:
                    double stepSeconds = SoundLine.Decimal(seconds, .001, 10);
                    notes.AddRange(ReadLayer(Instruments.Named(instrument), steps.Split(','), stepSeconds, options));
                    break;
                default:
                    throw new FormatException($"'{layer.Trim()}' is not 'instrument notes seconds'");
            }
        }
        return notes.Count > 0 ? piece : throw new FormatException("the effect has no notes");
    }

    static IEnumerable<Note> ReadLayer(Instrument instrument, string[] steps, double seconds, string[] options)
    {
        double start = 0;
        double volume = 1;
        int rounds = 1;
        // Options come in any order: "@.5" starts the layer after half a second, "x4" plays it
        // four times, and a bare number is its volume.
        foreach (string option in options)
        {
            if (option[0] == '@')
                start = SoundLine.Decimal(option[1..], 0, 10);
            else if (option[0] == 'x')
                rounds = (int)SoundLine.Decimal(option[1..], 1, 100);
            else
                volume = SoundLine.Decimal(option, .01, 2);
        }
        // A "." is silent but takes up its time, "+" joins notes that start together, and ">"
        // parts a first and last pitch, which are equal without it. The steps "a,.,b+c" at .2
        // seconds with "x2" start a at 0 and .6, and b and c at .4 and 1.
        return from i in Enumerable.Range(0, steps.Length * rounds)
               where steps[i % steps.Length] != "."
               from note in steps[i % steps.Length].Split('+')
               let ends = note.Split('>', 2)
               select new Note(new Tone(instrument, Pitch.Parse(ends[0]), Pitch.Parse(ends[^1]), seconds), start + i * seconds, volume);
    }
}
