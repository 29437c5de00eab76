namespace Torvanel.Baker;

/// <summary>Fast sines from a table; a phase counts whole turns.</summary>
static class Sine
{
    const int Size = 1 << 14;
    static readonly float[] Table = [.. Enumerable.Range(0, Size).Select(i => (float)Math.Sin(Math.Tau * i / Size))];

    public static float At(double phase) => Table[(long)(phase * Size) & (Size - 1)];
}

/// <summary>Band-passed noise of about the same power wherever it is tuned, and the same samples at every bake.</summary>
sealed class NoiseSource(int sampleRate)
{
    uint state = 0x9E3779B9;
    double tuning, damping, gain, low, band;

    public void Tune(double hertz, double focus)
    {
        tuning = Math.Tan(Math.PI * Math.Min(hertz / sampleRate, .42));
        damping = 1 / focus;
        gain = Math.Sqrt(damping * (1 + tuning * (tuning + damping)) / tuning);
    }

    public double Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        double white = (int)state / (double)int.MaxValue;
        double output = (band + tuning * (white - low)) / (1 + tuning * (tuning + damping));
        low += 2 * tuning * output;
        band = 2 * output - band;
        return output * gain;
    }
}
