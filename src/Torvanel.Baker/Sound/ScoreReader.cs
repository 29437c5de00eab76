/*
 * Turns the text of a tune into a Piece of timed notes. The constructor sorts the lines into
 * settings, chord bars and parts, then works out the chords and the length of a bar, which must
 * exist before any part is played. ToPiece then plays each part: its written bars are repeated
 * over the bars it covers, cut into steps, and each step that starts a sound becomes one note per
 * instrument and pitch.
 */
namespace Torvanel.Baker;

/// <summary>Reads a tune: settings, a line of chords, and parts written bar by bar. The notation is in content/sound/README.md.</summary>
sealed class ScoreReader
{
    /// <summary>
    /// The RMS level that Mastering aims for, the same for each tune.
    /// </summary>
    const double Loudness = .34;
    const double OffBeatVolume = .86;
    const double SoftHitVolume = .45;

    /// <summary>The words of one bar, which share its time evenly.</summary>
    sealed record Bar(SoundLine Line, string[] Words);

    /// <summary>Who plays a part, how loudly, around which pitch, and in which bars (counted from 1).</summary>
    sealed record Player(Instrument[] Instruments, double Volume, int Centre, int[] Bars);

    /// <summary>
    /// A setting given twice keeps its last line.
    /// </summary>
    readonly Dictionary<string, SoundLine> settings = [];
    readonly List<(SoundLine Line, List<Bar> Bars)> parts = [];
    readonly List<Bar> chordBars = [];
    /// <summary>
    /// Indexed by bar from 0, then by the chord's place within the bar.
    /// </summary>
    readonly Chord[][] chords;
    readonly double barSeconds;
    readonly double swing;

    ScoreReader(string file, string text)
    {
        Collect(SoundLine.Split(file, text));
        if (chordBars.Count == 0 || parts.Count == 0)
            throw new ContentException(file, "a score needs 'chords' and at least one part");
        chords = [.. chordBars.Select(bar => bar.Line.Read(_ => Array.ConvertAll(bar.Words, Chord.Parse)))];
        // Four beats at tempo 120 make a bar of 2 seconds.
        barSeconds = Setting("beats", 4, 1, 12) * 60 / Setting("tempo", 120, 20, 400);
        swing = Setting("swing", 0, 0, .5);
    }

    public static Piece Read(string file, string text) => new ScoreReader(file, text).ToPiece();

    Piece ToPiece() => new([.. parts.SelectMany(part => Play(part.Line, part.Bars))], Setting("reverb", .25, 0, 1), Loudness)
    {
        LoopSeconds = Loops() ? chords.Length * barSeconds : null,
    };

    /// <summary>
    /// A tune without a 'play' line loops.
    /// </summary>
    bool Loops() => !settings.TryGetValue("play", out var line) || line.Body switch
    {
        "looped" => true,
        "once" => false,
        _ => throw line.Fault("a tune is played 'looped' or 'once'"),
    };

    double Setting(string name, double usual, double least, double most) =>
        settings.TryGetValue(name, out var line) ? line.Read(_ => SoundLine.Decimal(line.Body, least, most)) : usual;

    void Collect(IEnumerable<SoundLine> lines)
    {
        // The list that further bars go to. A setting leaves it open, so bars may continue after
        // one.
        List<Bar>? open = null;
        foreach (var line in lines)
        {
            switch (line.Head)
            {
                case ["tempo" or "beats" or "swing" or "reverb" or "play"]:
                    settings[line.Head[0]] = line;
                    continue;
                case ["chords"]:
                    open = chordBars;
                    break;
                case [_, _, ..]:
                    // The part and 'open' share one list, so bars added later reach the part too.
                    parts.Add((line, open = []));
                    break;
                case [] when open is not null && line.Body.StartsWith('|'):
                    break;
                default:
                    throw line.Fault("expected a setting, 'chords:', 'instrument volume:' or further bars after '|'");
            }
            open.AddRange(BarsOf(line));
        }
    }

    /// <summary>
    /// Empty bars are dropped, so a '|' at either end does no harm, but a silent bar needs a '.'.
    /// </summary>
    static IEnumerable<Bar> BarsOf(SoundLine line) =>
        line.Body.Split('|').Select(SoundLine.Words).Where(words => words.Length > 0).Select(words => new Bar(line, words));

    Player ReadPlayer(SoundLine line)
    {
        var instruments = Array.ConvertAll(line.Head[0].Split('+'), Instruments.Named);
        var player = new Player(instruments, SoundLine.Decimal(line.Head[1], .01, 2), Pitch.MiddleC, SoundLine.Range($"1-{chords.Length}"));
        // Words after the volume may come in any order: '@' picks the bars, and a note sets the
        // centre.
        foreach (string word in line.Head[2..])
            player = word[0] == '@' ? player with { Bars = SoundLine.Range(word[1..]) } : player with { Centre = Pitch.Parse(word) };
        return player.Bars[^1] <= chords.Length ? player : throw new FormatException($"the chords end with bar {chords.Length}");
    }

    List<Note> Play(SoundLine line, List<Bar> bars)
    {
        var player = line.Read(ReadPlayer);
        // Two written bars can fill 8 but not 7.
        if (bars.Count == 0 || player.Bars.Length % bars.Count != 0)
            throw line.Fault($"{bars.Count} bars cannot be repeated to fill {player.Bars.Length}");

        // Written bars cycle from the part's own first bar, not from bar 1 of the tune.
        var steps = player.Bars.SelectMany((number, i) => Steps(bars[i % bars.Count], number - 1)).ToList();
        var notes = new List<Note>();
        foreach (var (i, step) in steps.Index().Where(step => step.Item.Word is not ("-" or ".")))
        {
            // Each '-' lengthens the sound before it, even across a bar line; '.' is a rest and
            // ends it.
            double end = steps.Skip(i + 1).TakeWhile(next => next.Word == "-").LastOrDefault(step).End;
            // ToList runs the lazy query inside Read, so a bad word fails there and not later.
            notes.AddRange(step.Line.Read(_ => NotesOf(step, end, player).ToList()));
        }
        return notes;
    }

    /// <summary>One word of a part at its time, with the chord that sounds there.</summary>
    sealed record Step(SoundLine Line, string Word, double Start, double End, Chord Chord, bool OffBeat);

    IEnumerable<Step> Steps(Bar bar, int barIndex)
    {
        int count = bar.Words.Length;
        if (count is not (1 or 2 or 3 or 4 or 6 or 8 or 12 or 16))
            throw bar.Line.Fault($"the bar '{string.Join(' ', bar.Words)}' has {count} steps");
        var harmony = chords[barIndex];
        // With 2 chords and 8 steps, steps 0 to 3 get the first chord and 4 to 7 the second.
        return bar.Words.Select((word, i) =>
            new Step(bar.Line, word, TimeOf(i), TimeOf(i + 1), harmony[i * harmony.Length / count], OffBeat: i % 2 == 1));

        // Swing delays odd steps of 8-step bars only. At .5 in a 2-second bar, the first step
        // lasts .375 seconds and the second .125.
        double TimeOf(int i) => (barIndex + (i + (count == 8 && i % 2 == 1 ? swing : 0)) / count) * barSeconds;
    }

    static IEnumerable<Note> NotesOf(Step step, double end, Player player)
    {
        double volume = player.Volume * (step.OffBeat ? OffBeatVolume : 1) * (step.Word == "o" ? SoftHitVolume : 1);
        // Rounded, so that equal notes are equal tones and are synthesised once.
        double seconds = Math.Round(end - step.Start, 3);
        return from instrument in player.Instruments
               from pitch in PitchesOf(step, instrument, player.Centre)
               select new Note(new Tone(instrument, pitch, pitch, seconds), step.Start, volume);
    }

    /// <summary>
    /// Numbers are tried before note names; 'c4+e4' sounds both notes at once.
    /// </summary>
    static IEnumerable<int> PitchesOf(Step step, Instrument instrument, int centre) => step.Word switch
    {
        "x" or "o" => [instrument.HitPitch],
        "*" => step.Chord.Around(centre),
        _ when int.TryParse(step.Word, out int degree) => [step.Chord.Degree(degree, centre)],
        _ => step.Word.Split('+').Select(Pitch.Parse),
    };
}
