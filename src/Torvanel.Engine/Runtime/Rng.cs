namespace Torvanel.Engine;

/// <summary>The game's one random source.</summary>
public static class Rng
{
    private const int FloatSteps = 1 << 24;

    /// <summary>Starts a new sequence, unless the host has fixed the seed.</summary>
    public static void Seed(int seed)
    {
        if (App.Current.Options.Seed is null)
            App.Current.Random = new Random(seed);
    }

    /// <summary>An integer in [min, max); <paramref name="min"/> when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : App.Current.Random.Next(min, max);

    /// <summary>A number in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => float.Lerp(min, max, App.Current.Random.Next(FloatSteps + 1) / (float)FloatSteps);
}
