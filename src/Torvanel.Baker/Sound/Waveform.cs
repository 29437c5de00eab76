using NAudio.Wave;

namespace Torvanel.Baker;

/// <summary>A finished sound: one channel, or left and right. Samples lie between -1 and 1.</summary>
sealed record Waveform(float[][] Channels, int SampleRate)
{
    public byte[] ToWav()
    {
        int frames = Channels[0].Length;
        var pcm = new short[frames * Channels.Length];
        for (int i = 0; i < pcm.Length; i++)
            pcm[i] = (short)MathF.Round(Channels[i % Channels.Length][i / Channels.Length] * short.MaxValue);
        using var stream = new MemoryStream();
        using (var writer = new WaveFileWriter(stream, new WaveFormat(SampleRate, bits: 16, Channels.Length)))
            writer.WriteSamples(pcm, 0, pcm.Length);
        return stream.ToArray();
    }
}
