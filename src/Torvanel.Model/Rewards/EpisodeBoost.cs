using System.Globalization;

namespace Torvanel.Model;

/// <summary>The reward factor of an episode script: each "[SCALE,x]" line that is played multiplies it.</summary>
public static class EpisodeBoost
{
    private const string Command = "[SCALE,";

    /// <summary>The factor of one SCALE line, or null when the line is none or its number cannot be read.</summary>
    public static float? FactorOf(string? parameter) =>
        float.TryParse(parameter, NumberStyles.Float, CultureInfo.InvariantCulture, out var factor) && float.IsFinite(factor)
            ? factor
            : null;

    /// <summary>The largest factor that a script can reach by any way through it: the product of every factor above 1 in it.
    /// A script that jumps back over a SCALE could reach more; the sample world has none.</summary>
    public static float Most(string script)
    {
        var most = 1f;
        foreach (var line in script.Split('\n'))
        {
            var text = line.Trim();
            if (text.StartsWith(Command, StringComparison.Ordinal) && text.EndsWith(']')
                && FactorOf(text[Command.Length..^1]) is > 1 and var factor)
                most *= factor;
        }

        return most;
    }
}
