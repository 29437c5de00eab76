namespace Torvanel.Baker;

/// <summary>
/// A small hall: a few early reflections from the walls, each from one side, and then eight damped delay lines that feed one another,
/// heard through two different mixes of the lines so that the tail surrounds the listener.
/// </summary>
static class Reverb
{
    /// <summary>The time in which an echo falls by 60 dB.</summary>
    public const double Seconds = 1.6;

    /// <summary>Above this the walls swallow more at every echo.</summary>
    const double DampingHertz = 3560;

    const int Left = 0, Right = 1;

    // Prime lengths, so that the lines' echoes seldom coincide.
    static readonly int[] Delays = [1277, 1613, 1993, 2447, 2803, 3271, 3733, 4217];

    /// <summary>Each reflection reaches one ear from one side after so many milliseconds, at such a level.</summary>
    static readonly (int Ear, int From, double Milliseconds, float Level)[] Reflections =
    [
        (Left, Left, 7.3, .42f), (Right, Right, 8.9, .42f), (Left, Right, 13.7, .3f),
        (Right, Left, 16.1, .3f), (Left, Left, 22.9, .2f), (Right, Right, 26.3, .2f),
    ];

    /// <summary>Adds the room's answer to what the input sends it, both of them left and right.</summary>
    public static void Add(float[][] output, float[][] input, double amount)
    {
        AddReflections(output, input, (float)amount);
        AddTail(output, input, (float)amount);
    }

    static void AddReflections(float[][] output, float[][] input, float amount)
    {
        foreach (var (ear, from, milliseconds, level) in Reflections)
        {
            int delay = Synthesiser.Samples(milliseconds / 1000);
            float[] heard = output[ear], sent = input[from];
            for (int i = delay; i < heard.Length; i++)
                heard[i] += amount * level * sent[i - delay];
        }
    }

    static void AddTail(float[][] output, float[][] input, float amount)
    {
        float damping = (float)Math.Exp(-Math.Tau * DampingHertz / Synthesiser.SampleRate);
        float[][] lines = [.. Delays.Select(delay => new float[delay])];
        float[] feedback = [.. Delays.Select(delay => (float)Math.Pow(.001, delay / (Seconds * Synthesiser.SampleRate)))];
        var echoes = new float[lines.Length];
        var at = new int[lines.Length];
        for (int i = 0; i < output[Left].Length; i++)
        {
            float sum = 0, alternating = 0;
            for (int n = 0; n < lines.Length; n++)
            {
                echoes[n] = float.Lerp(lines[n][at[n]] * feedback[n], echoes[n], damping);
                sum += echoes[n];
                alternating += n % 2 == 0 ? echoes[n] : -echoes[n];
            }
            // Taking twice the mean from every line mixes them all without adding or losing energy.
            float shared = 2 * sum / lines.Length;
            for (int n = 0; n < lines.Length; n++)
            {
                lines[n][at[n]] = echoes[n] - shared + (n % 2 == 0 ? input[Left][i] : -input[Right][i]);
                if (++at[n] == Delays[n])
                    at[n] = 0;
            }
            output[Left][i] += amount * sum / 2;
            output[Right][i] += amount * alternating / 2;
        }
    }
}
