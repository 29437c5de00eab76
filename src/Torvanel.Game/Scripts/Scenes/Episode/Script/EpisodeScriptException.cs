namespace Torvanel.Game;

/// <summary>A command cannot use its parameters. The script goes on with the next one.</summary>
public sealed class EpisodeScriptException(string message) : Exception(message);
