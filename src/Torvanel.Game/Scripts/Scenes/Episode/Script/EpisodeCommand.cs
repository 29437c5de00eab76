namespace Torvanel.Game;

/// <summary>One command of a script. Its parameters stay text until it is executed.</summary>
public sealed class EpisodeCommand(string name, params string[] parameters)
{
    public const int MaxParameters = 9;

    public string Name => name;

    /// <summary>A parameter, counted from 1; null when it is absent.</summary>
    public string? this[int number] => parameters.ElementAtOrDefault(number - 1);

    /// <summary>Null for a line with too many fields.</summary>
    public static EpisodeCommand? StringToCommand(string[] fields) =>
        fields.Length > MaxParameters + 1 ? null : new(fields[0], fields[1..]);

    public override string ToString() => string.Join(',', [name, .. parameters]);
}
