using System.Text;

namespace Torvanel.Desktop;

/// <summary>
/// Tells why the program cannot start wherever its player may look: on standard error, in the log of the data directory, and in a
/// message box of the system's own, which needs a display but no window of the game's. A game opened from a file manager has no
/// terminal to read; with no display at all, the terminal and the log are what is left.
/// </summary>
internal static unsafe class Refusal
{
    public const string BoxTitle = "Torvanel could not start";

    // SDL draws the box on X itself, a line as it is given, however long.
    private const int BoxLineLength = 72;

    /// <param name="windowed">Whether the player asked for the game's window, and so looks for the reason on the screen.</param>
    public static void Tell(string reason, string dataDirectory, bool windowed)
    {
        if (Terminal.HasStandardError)
            Console.Error.WriteLine(reason);

        try
        {
            Directory.CreateDirectory(dataDirectory);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // Such as the folder that the reason says cannot be written, whose log cannot be either.
        }

        Log.TryErrorIn(dataDirectory, $"Could not start. {reason}");
        if (windowed || !Terminal.HasStandardError)
        {
            // Without a display SDL says so at once, and the terminal and the log have the reason.
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, BoxTitle, ForBox(reason, OperatingSystem.IsLinux()), null);
        }
    }

    /// <summary>The reason in lines short enough for a box; Windows and macOS fold the text to their boxes themselves.</summary>
    public static string ForBox(string reason, bool isLinux) => isLinux ? Folded(reason, BoxLineLength) : reason;

    /// <summary>Breaks between words, and leaves a word longer than a line, such as a path, whole on a line of its own.</summary>
    private static string Folded(string text, int length)
    {
        var lines = new StringBuilder();
        var line = 0;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line > 0 && line + 1 + word.Length > length)
            {
                lines.Append('\n');
                line = 0;
            }
            else if (line > 0)
            {
                lines.Append(' ');
                line++;
            }

            lines.Append(word);
            line += word.Length;
        }

        return lines.ToString();
    }
}
