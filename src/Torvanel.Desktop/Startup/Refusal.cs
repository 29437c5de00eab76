using System.Globalization;
using System.Text;

namespace Torvanel.Desktop;

/// <summary>
/// Tells why the program cannot start wherever its player may look: on standard error, in the log of the data directory, and in a
/// message box of the system's own, which needs a display but no window of the game's. A game opened from a file manager has no
/// terminal to read; with no display at all, the terminal and the log are what is left. The box says it in Japanese first, the
/// game's language, and then in English as the terminal and the log have it.
/// </summary>
internal static unsafe class Refusal
{
    public const string BoxTitle = "Torvanel could not start";

    // SDL draws the box on X itself, a line as it is given, however long. A Japanese character takes two columns.
    private const int BoxLineLength = 72;

    /// <param name="japanese">The same reason in Japanese.</param>
    /// <param name="windowed">Whether the player asked for the game's window, and so looks for the reason on the screen.</param>
    public static void Tell(string reason, string japanese, string dataDirectory, bool windowed)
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
            var text = AsWritten(ForBox(reason, japanese, OperatingSystem.IsLinux()), OperatingSystem.IsWindows());
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, BoxTitle, text, null);
        }
    }

    /// <summary>
    /// The Japanese and the English apart, in lines short enough for a box; Windows and macOS fold the text to their boxes themselves.
    /// </summary>
    public static string ForBox(string reason, string? japanese, bool isLinux)
    {
        string[] parts = japanese is null ? [reason] : [japanese, reason];
        return string.Join("\n\n", isLinux ? parts.Select(part => Folded(part, BoxLineLength)) : parts);
    }

    /// <summary>
    /// Windows' dialogs take "&amp;" as the mark of a shortcut key: they underline the letter after it and drop the mark, so that
    /// "Time &amp; language" would show as "Time _language". A doubled one shows as one.
    /// </summary>
    public static string AsWritten(string text, bool forWindows) => forWindows ? text.Replace("&", "&&", StringComparison.Ordinal) : text;

    /// <summary>
    /// Breaks after a space or a Japanese comma or full stop, and leaves a piece longer than a line, such as a path, whole on a line
    /// of its own.
    /// </summary>
    private static string Folded(string text, int length)
    {
        var lines = new StringBuilder();
        var line = new StringBuilder();
        var columns = 0;
        foreach (var piece in Pieces(text))
        {
            var width = Columns(piece.TrimEnd(' '));
            if (columns > 0 && columns + width > length)
            {
                lines.Append(line.ToString().TrimEnd(' ')).Append('\n');
                (line, columns) = (new StringBuilder(), 0);
            }

            line.Append(piece);
            columns += Columns(piece);
        }

        return lines.Append(line.ToString().TrimEnd(' ')).ToString();
    }

    private static IEnumerable<string> Pieces(string text)
    {
        var start = 0;
        for (var at = 0; at < text.Length; at++)
        {
            if (text[at] is ' ' or '、' or '。' && (at + 1 == text.Length || text[at + 1] != ' '))
            {
                yield return text[start..(at + 1)];
                start = at + 1;
            }
        }

        if (start < text.Length)
            yield return text[start..];
    }

    private static int Columns(string text) => text.Sum(character => IsWide(character) ? 2 : 1);

    private static bool IsWide(char character) => CharUnicodeInfo.GetUnicodeCategory(character) == UnicodeCategory.OtherLetter
        || character is >= '\u3000' and <= '\u30ff' or >= '\uff00' and <= '\uffef';
}
