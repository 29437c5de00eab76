namespace Torvanel.Game;

/// <summary>The engine's random generator, for the lotteries that are shared with the server.</summary>
public sealed class GameRandom : IRandomSource
{
    public static IRandomSource Source { get; } = new GameRandom();

    public int Range(int min, int max) => Rng.Range(min, max);
    public float Range(float min, float max) => Rng.Range(min, max);
}
