namespace Torvanel.Desktop;

/// <summary>Why the program cannot start, as one line that says what is wrong and what to do.</summary>
internal sealed class StartupException(string message) : Exception(message)
{
    /// <summary>
    /// A message from elsewhere, ended with a full stop where it lacks one, so that advice after it reads as a sentence of its own.
    /// </summary>
    public static string Sentence(string message) =>
        message.TrimEnd() is var text && text.Length > 0 && ".?!".Contains(text[^1]) ? text : text + ".";
}
