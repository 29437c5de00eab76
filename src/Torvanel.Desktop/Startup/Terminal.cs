using System.Runtime.InteropServices;

namespace Torvanel.Desktop;

/// <summary>
/// The console that the game was started from. On Windows the game is a windowed program, which gets none of its own: it
/// borrows its parent's for the lone server and for --help.
/// </summary>
internal static unsafe partial class Terminal
{
    private const uint ParentProcess = unchecked((uint)-1);
    private const int StandardError = -12;

    /// <summary>False for a game started on Windows with no console to borrow, whose output would be lost.</summary>
    public static bool HasStandardError => !OperatingSystem.IsWindows() || GetStdHandle(StandardError) is not 0 and not -1;

    /// <summary>Leaves output that was sent elsewhere, such as to a file, where it was sent.</summary>
    public static void Borrow()
    {
        if (!HasStandardError)
            AttachConsole(ParentProcess);
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);
}
