using NAudio.Wave;

namespace Torvanel.Baker;

/// <summary>A finished mono sound, with samples between -1 and 1.</summary>
sealed record Waveform(float[] Samples, int SampleRate)
{
    public byte[] ToWav()
    {
        short[] pcm = Array.ConvertAll(Samples, sample => (short)MathF.Round(sample * short.MaxValue));
        using var stream = new MemoryStream();
        using (var writer = new WaveFileWriter(stream, new WaveFormat(SampleRate, bits: 16, channels: 1)))
            writer.WriteSamples(pcm, 0, pcm.Length);
        return stream.ToArray();
    }
}
