namespace Torvanel.Baker;

/// <summary>Makes sounds evenly loud without clipping. The game plays them at about 7% volume, so they must use the whole range.</summary>
static class Mastering
{
    const float Ceiling = .94f;
    const float MostOverdrive = 2;
    const double LoudnessSeconds = .15;
    const double AttackSeconds = .004;
    const double RecoverySeconds = .08;
    const float Silence = .006f;
    const double FadeSeconds = .02;

    /// <summary>Brings the loudest moment to the given RMS level, as far as the peaks can be limited without harm.</summary>
    public static void Level(float[] samples, int sampleRate, double loudness)
    {
        int window = (int)(LoudnessSeconds * sampleRate);
        double loudest = Math.Sqrt(samples.Chunk(window).Max(chunk => chunk.Sum(sample => sample * sample)) / window);
        float gain = Math.Min((float)(loudness / loudest), MostOverdrive / samples.Max(Math.Abs));
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= gain;
        Limit(samples, sampleRate);
    }

    /// <summary>Cuts off the inaudible end and fades what is left to nothing.</summary>
    public static float[] Trim(float[] samples, int sampleRate)
    {
        int fade = (int)(FadeSeconds * sampleRate);
        int end = Array.FindLastIndex(samples, sample => Math.Abs(sample) > Silence) + fade;
        float[] kept = samples[..Math.Min(end, samples.Length)];
        for (int i = 0; i < Math.Min(fade, kept.Length); i++)
            kept[^(i + 1)] *= (float)i / fade;
        return kept;
    }

    // The gain slopes down ahead of each peak and back up after it; a sudden change would be heard as a crackle.
    static void Limit(float[] samples, int sampleRate)
    {
        float[] gains = Array.ConvertAll(samples, sample => Ceiling / Math.Max(Ceiling, Math.Abs(sample)));
        float attack = (float)(1 / (AttackSeconds * sampleRate));
        float recovery = (float)(1 / (RecoverySeconds * sampleRate));
        for (int i = gains.Length - 2; i >= 0; i--)
            gains[i] = Math.Min(gains[i], float.Lerp(gains[i + 1], 1, attack));
        for (int i = 1; i < gains.Length; i++)
            gains[i] = Math.Min(gains[i], float.Lerp(gains[i - 1], 1, recovery));
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= gains[i];
    }
}
