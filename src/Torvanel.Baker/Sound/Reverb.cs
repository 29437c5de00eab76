namespace Torvanel.Baker;

/// <summary>A small hall: eight damped delay lines that feed one another.</summary>
static class Reverb
{
    /// <summary>The time in which an echo falls by 60 dB.</summary>
    public const double Seconds = 1.6;
    const float Damping = .45f;
    static readonly int[] Delays = [743, 941, 1163, 1427, 1637, 1907, 2179, 2459];

    public static void Add(float[] output, float[] input, double amount)
    {
        float[][] lines = [.. Delays.Select(delay => new float[delay])];
        float[] feedback = [.. Delays.Select(delay => (float)Math.Pow(.001, delay / (Seconds * Synthesiser.SampleRate)))];
        var echoes = new float[lines.Length];
        for (int i = 0; i < output.Length; i++)
        {
            float sum = 0;
            for (int n = 0; n < lines.Length; n++)
            {
                echoes[n] = float.Lerp(lines[n][i % Delays[n]] * feedback[n], echoes[n], Damping);
                sum += echoes[n];
            }
            // Taking twice the mean from every line mixes them all without adding or losing energy.
            float shared = 2 * sum / lines.Length;
            for (int n = 0; n < lines.Length; n++)
                lines[n][i % Delays[n]] = echoes[n] - shared + (n % 2 == 0 ? input[i] : -input[i]);
            output[i] += (float)amount * sum / 2;
        }
    }
}
