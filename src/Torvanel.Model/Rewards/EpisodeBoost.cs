using System.Globalization;

namespace Torvanel.Model;

/// <summary>The reward factor of an episode script: each SCALE command that is played multiplies it.</summary>
public static class EpisodeBoost
{
    private const string Command = "SCALE";

    /// <summary>The factor of one SCALE command, or null when its number cannot be read.</summary>
    public static float? FactorOf(string? parameter) =>
        float.TryParse(parameter, NumberStyles.Float, CultureInfo.InvariantCulture, out var factor) && float.IsFinite(factor)
            ? factor
            : null;

    /// <summary>The largest factor that a script can reach by any way through it: the product of every factor above 1 in it.
    /// A script that jumps back over a SCALE could reach more; the sample world has none.</summary>
    /// <remarks>A line is a command as the player reads it: one with both brackets, which are dropped wherever they stand, and
    /// its fields parted by commas. Commented lines count too, which can only raise the bound.</remarks>
    public static float Most(string script)
    {
        var most = 1f;
        foreach (var line in script.Split('\n', '\r'))
        {
            if (line.Contains('[') && line.Contains(']')
                && line.Replace("[", "").Replace("]", "").Split(',') is [Command, var parameter, ..]
                && FactorOf(parameter) is > 1 and var factor)
                most *= factor;
        }

        return most;
    }
}
