namespace Torvanel.Baker;

/// <summary>Plays the notes of a piece together into one finished sound.</summary>
static class Mixer
{
    public static Waveform Render(Piece piece) =>
        new(piece.LoopSeconds is { } seconds ? RenderLoop(piece, seconds) : RenderOnce(piece), Synthesiser.SampleRate);

    static float[] RenderOnce(Piece piece)
    {
        double end = piece.Notes.Max(note => note.Start + note.Tone.Seconds + note.Tone.Instrument.Release);
        var (mix, send) = Play(piece, Synthesiser.Samples(end + Reverb.Seconds));
        Reverb.Add(mix, send, piece.Reverb);
        Mastering.Level(mix, Synthesiser.SampleRate, piece.Loudness);
        return Mastering.Trim(mix, Synthesiser.SampleRate);
    }

    // The loop is treated with its own end before it and its own start after it, so reverb and limiter carry across the join.
    static float[] RenderLoop(Piece piece, double seconds)
    {
        int length = Synthesiser.Samples(seconds);
        int margin = Math.Min(length, Synthesiser.Samples(Reverb.Seconds));
        var (dry, send) = Play(piece, length);
        float[] mix = Surround(dry);
        Reverb.Add(mix, Surround(send), piece.Reverb);
        Mastering.Level(mix, Synthesiser.SampleRate, piece.Loudness);
        return mix[margin..^margin];

        float[] Surround(float[] loop) => [.. loop[^margin..], .. loop, .. loop[..margin]];
    }

    /// <summary>Sums the notes, and what they send to the reverb. A note that outlasts the buffer goes on at its start.</summary>
    static (float[] Dry, float[] Send) Play(Piece piece, int length)
    {
        var dry = new float[length];
        var send = new float[length];
        foreach (var notes in piece.Notes.GroupBy(note => note.Tone))
        {
            float[] samples = Synthesiser.Render(notes.Key);
            foreach (var note in notes)
            {
                AddWrapped(dry, samples, Synthesiser.Samples(note.Start), (float)note.Volume);
                AddWrapped(send, samples, Synthesiser.Samples(note.Start), (float)(note.Volume * note.Tone.Instrument.Wet));
            }
        }
        return (dry, send);
    }

    static void AddWrapped(float[] buffer, float[] samples, int start, float volume)
    {
        int at = start % buffer.Length;
        foreach (float sample in samples)
        {
            buffer[at] += sample * volume;
            if (++at == buffer.Length)
                at = 0;
        }
    }
}
