using NAudio.Wave;

namespace Torvanel.Engine;

/// <summary>A sound in memory, as interleaved 16-bit samples.</summary>
public sealed class SoundClip(string name, ReadOnlyMemory<byte> samples, int sampleRate, int channels)
{
    public string Name => name;

    public ReadOnlyMemory<byte> Samples => samples;

    public int SampleRate => sampleRate;

    public int Channels => channels;

    /// <summary>Seconds.</summary>
    public float Length => (float)samples.Length / (sizeof(short) * channels * sampleRate);

    internal static SoundClip Decode(string name, byte[] wav)
    {
        var file = new MemoryStream(wav);
        using var reader = new WaveFileReader(file);
        if (reader.WaveFormat is not { Encoding: WaveFormatEncoding.Pcm, BitsPerSample: 16 } format)
            throw new InvalidDataException($"'{name}' is not 16-bit PCM.");

        // The reader stands at the start of the samples. A copy of them would double what a minute of music takes while it loads.
        var start = (int)file.Position;
        if (reader.Length > wav.Length - start)
            throw new InvalidDataException($"'{name}' ends before its samples do.");

        return new SoundClip(name, wav.AsMemory(start, (int)reader.Length), format.SampleRate, format.Channels);
    }
}
