/*
 * Both overloads draw from one generator, so the order of calls decides what a seed yields.
 */
namespace Torvanel.Server;

/// <summary>The server's lottery numbers.</summary>
internal sealed class SeededRandom(int? seed) : IRandomSource
{
    private const int FloatSteps = 1 << 24;
    private readonly Random random = seed is { } value ? new Random(value) : new Random();

    public int Range(int min, int max) => random.Next(min, max);

    /// <summary>
    /// The added step lets max itself come up.
    /// </summary>
    public float Range(float min, float max) => float.Lerp(min, max, random.Next(FloatSteps + 1) / (float)FloatSteps);
}
