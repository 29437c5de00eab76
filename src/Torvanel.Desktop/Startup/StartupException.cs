namespace Torvanel.Desktop;

/// <summary>
/// Why the program cannot start, as one line that says what is wrong and what to do, and the same in Japanese for the box that the
/// player sees first. The options, commands and folders that it names stand in both as they are to be typed.
/// </summary>
internal sealed class StartupException(string japanese, string message) : Exception(message)
{
    public string Japanese { get; } = japanese;

    /// <summary>
    /// A message from elsewhere, ended with a full stop where it lacks one, so that advice after it reads as a sentence of its own.
    /// </summary>
    public static string Sentence(string message) =>
        message.TrimEnd() is var text && text.Length > 0 && ".?!".Contains(text[^1]) ? text : text + ".";
}
