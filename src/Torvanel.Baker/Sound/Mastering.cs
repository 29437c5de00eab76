namespace Torvanel.Baker;

/// <summary>
/// Makes sounds evenly loud without clipping. The game plays them at about 7% volume, so they must use the whole range. The channels of
/// a sound are treated as one, so that its parts keep their places.
/// </summary>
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
    public static void Level(float[][] channels, int sampleRate, double loudness)
    {
        int window = (int)(LoudnessSeconds * sampleRate);
        double loudest = Math.Sqrt(channels.Max(channel => Loudest(channel, window)) / window);
        float gain = Math.Min((float)(loudness / loudest), MostOverdrive / channels.Max(channel => channel.Max(Math.Abs)));
        foreach (float[] channel in channels)
        {
            for (int i = 0; i < channel.Length; i++)
                channel[i] *= gain;
        }
        Limit(channels, sampleRate);
    }

    /// <summary>The greatest power of any whole window.</summary>
    static double Loudest(float[] channel, int window)
    {
        double loudest = 0;
        for (int start = 0; start < channel.Length; start += window)
        {
            double power = 0;
            for (int i = start; i < Math.Min(start + window, channel.Length); i++)
                power += channel[i] * channel[i];
            loudest = Math.Max(loudest, power);
        }
        return loudest;
    }

    /// <summary>Cuts off the inaudible end and fades what is left to nothing.</summary>
    public static float[][] Trim(float[][] channels, int sampleRate)
    {
        int fade = (int)(FadeSeconds * sampleRate);
        int end = channels.Max(channel => Array.FindLastIndex(channel, sample => Math.Abs(sample) > Silence)) + fade;
        return Array.ConvertAll(channels, channel =>
        {
            float[] kept = channel[..Math.Min(end, channel.Length)];
            for (int i = 0; i < Math.Min(fade, kept.Length); i++)
                kept[^(i + 1)] *= (float)i / fade;
            return kept;
        });
    }

    // The gain slopes down ahead of each peak and back up after it; a sudden change would be heard as a crackle.
    static void Limit(float[][] channels, int sampleRate)
    {
        var gains = new float[channels[0].Length];
        Array.Fill(gains, 1);
        foreach (float[] channel in channels)
        {
            for (int i = 0; i < gains.Length; i++)
                gains[i] = Math.Min(gains[i], Ceiling / Math.Abs(channel[i]));
        }
        float attack = (float)(1 / (AttackSeconds * sampleRate));
        float recovery = (float)(1 / (RecoverySeconds * sampleRate));
        for (int i = gains.Length - 2; i >= 0; i--)
            gains[i] = Math.Min(gains[i], float.Lerp(gains[i + 1], 1, attack));
        for (int i = 1; i < gains.Length; i++)
            gains[i] = Math.Min(gains[i], float.Lerp(gains[i - 1], 1, recovery));
        foreach (float[] channel in channels)
        {
            for (int i = 0; i < channel.Length; i++)
                channel[i] *= gains[i];
        }
    }
}
