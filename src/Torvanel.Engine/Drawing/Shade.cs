/*
 * Turns a tint and a shade into a Skia colour filter, keeping each one for later requests for the
 * same pair. Get looks in the dictionary first and builds only on a miss, using Matrix when there
 * is a shade to fold in. The dictionary owns the filters, so callers must not dispose them.
 */
namespace Torvanel.Engine;

/// <summary>How a control tones itself and everything on it.</summary>
internal enum Shade
{
    None,
    Lit,
    Pressed,
    Greyed,
}

internal sealed class ColorFilters : IDisposable
{
    private const int MostKept = 512;

    private readonly Dictionary<(SKColor Tint, Shade Shade), SKColorFilter> filters = [];

    public SKColorFilter? Get(Color color, Shade shade)
    {
        // Colours that differ only in alpha share one filter.
        SKColor tint = color.WithAlpha(1);
        if (tint == SKColors.White && shade == Shade.None)
            return null;

        if (filters.TryGetValue((tint, shade), out var filter))
            return filter;

        // Emptying the cache disposes filters handed out earlier too.
        if (filters.Count >= MostKept)
            Dispose();

        // A plain tint needs no matrix, and is much cheaper without one.
        return filters[(tint, shade)] = shade == Shade.None
            ? SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate)
            : SKColorFilter.CreateColorMatrix(Matrix(tint, shade));
    }

    public void Dispose()
    {
        foreach (var filter in filters.Values)
            filter.Dispose();

        filters.Clear();
    }

    private static float[] Matrix(SKColor tint, Shade shade)
    {
        var (saturation, gain, lift) = shade switch
        {
            Shade.Lit => (1f, 1.04f, 0.05f),
            Shade.Pressed => (1f, 0.86f, 0f),
            Shade.Greyed => (0.15f, 0.72f, 0.1f),
            _ => (1f, 1f, 0f),
        };

        ReadOnlySpan<float> luminance = [0.3f, 0.59f, 0.11f], channels = [tint.Red / 255f, tint.Green / 255f, tint.Blue / 255f];
        var matrix = new float[20];
        for (var row = 0; row < 3; row++)
        {
            // The column's channel tints the input before greying mixes it: for Greyed and white,
            // red keeps 0.72 * (0.3 + 0.7 * 0.15) = 0.2916 of itself.
            for (var column = 0; column < 3; column++)
                matrix[row * 5 + column] = gain * channels[column] * float.Lerp(luminance[column], row == column ? 1 : 0, saturation);

            matrix[row * 5 + 4] = lift;
        }

        // Row 3, column 3: alpha passes through unchanged.
        matrix[18] = 1;
        return matrix;
    }
}
