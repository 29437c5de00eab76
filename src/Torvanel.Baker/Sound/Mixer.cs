namespace Torvanel.Baker;

/// <summary>Plays the notes of a piece together into one finished sound, left and right.</summary>
static class Mixer
{
    public static Waveform Render(Piece piece) =>
        new(piece.LoopSeconds is { } seconds ? RenderLoop(piece, seconds) : RenderOnce(piece), Synthesiser.SampleRate);

    static float[][] RenderOnce(Piece piece)
    {
        double end = piece.Notes.Max(note => note.Start + note.Tone.Seconds + note.Tone.Instrument.Release);
        var (mix, send) = Play(piece, Synthesiser.Samples(end + Reverb.Seconds));
        Reverb.Add(mix, send, piece.Reverb);
        Mastering.Level(mix, Synthesiser.SampleRate, piece.Loudness);
        return Mastering.Trim(mix, Synthesiser.SampleRate);
    }

    // The loop is treated with its own end before it and its own start after it, so reverb and limiter carry across the join.
    static float[][] RenderLoop(Piece piece, double seconds)
    {
        int length = Synthesiser.Samples(seconds);
        int margin = Math.Min(length, Synthesiser.Samples(Reverb.Seconds));
        var (dry, send) = Play(piece, length);
        float[][] mix = Surround(dry);
        Reverb.Add(mix, Surround(send), piece.Reverb);
        Mastering.Level(mix, Synthesiser.SampleRate, piece.Loudness);
        return Array.ConvertAll(mix, channel => channel[margin..^margin]);

        float[][] Surround(float[][] loop) => Array.ConvertAll(loop, channel => (float[])[.. channel[^margin..], .. channel, .. channel[..margin]]);
    }

    /// <summary>Sums the notes, and what they send to the reverb. A note that outlasts the buffer goes on at its start.</summary>
    static (float[][] Dry, float[][] Send) Play(Piece piece, int length)
    {
        float[][] dry = [new float[length], new float[length]];
        float[][] send = [new float[length], new float[length]];
        foreach (var notes in piece.Notes.GroupBy(note => note.Tone))
        {
            var instrument = notes.Key.Instrument;
            float[] samples = Synthesiser.Render(notes.Key);
            var (left, right) = Place(instrument.Pan * piece.Width);
            foreach (var note in notes)
            {
                int start = Synthesiser.Samples(note.Start);
                float volume = (float)note.Volume, wet = (float)(note.Volume * instrument.Wet);
                AddWrapped(dry[0], samples, start, volume * left);
                AddWrapped(dry[1], samples, start, volume * right);
                AddWrapped(send[0], samples, start, wet * left);
                AddWrapped(send[1], samples, start, wet * right);
            }
        }
        return (dry, send);
    }

    /// <summary>The share of a sound that each side gets. The two add up to the same power wherever it stands.</summary>
    static (float Left, float Right) Place(double pan)
    {
        double angle = (Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4;
        return ((float)Math.Cos(angle), (float)Math.Sin(angle));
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
