namespace Torvanel.Model.Tests;

/// <summary>Hands out the given numbers in turn; fails on one more draw, or on a number outside the range asked for.</summary>
internal sealed class ScriptedRandom(params float[] rolls) : IRandomSource
{
    private readonly Queue<float> left = new(rolls);

    public int Range(int min, int max) => (int)Range((float)min, Math.Max(min, max - 1));

    public float Range(float min, float max)
    {
        Assert.InRange(left.Peek(), min, max);
        return left.Dequeue();
    }
}
