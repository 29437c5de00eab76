using NAudio.Wave;

namespace Torvanel.Engine;

/// <summary>A sound in memory, as interleaved 16-bit samples.</summary>
public sealed class SoundClip(string name, byte[] samples, int sampleRate, int channels)
{
    public string Name => name;

    public ReadOnlyMemory<byte> Samples => samples;

    public int SampleRate => sampleRate;

    public int Channels => channels;

    /// <summary>Seconds.</summary>
    public float Length => (float)samples.Length / (sizeof(short) * channels * sampleRate);

    internal static SoundClip Decode(string name, byte[] wav)
    {
        using var reader = new WaveFileReader(new MemoryStream(wav));
        if (reader.WaveFormat is not { Encoding: WaveFormatEncoding.Pcm, BitsPerSample: 16 } format)
            throw new InvalidDataException($"'{name}' is not 16-bit PCM.");

        var samples = new byte[reader.Length];
        reader.ReadExactly(samples);
        return new SoundClip(name, samples, format.SampleRate, format.Channels);
    }
}
