namespace Torvanel.Model;

/// <summary>Where lotteries get their numbers. The client and the server each pass their own.</summary>
public interface IRandomSource
{
    /// <summary>An integer in [min, max); <paramref name="min"/> when the two are equal.</summary>
    int Range(int min, int max);

    /// <summary>A number in [min, max], both ends included.</summary>
    float Range(float min, float max);
}
