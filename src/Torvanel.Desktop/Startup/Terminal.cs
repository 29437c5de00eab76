using System.Runtime.InteropServices;

namespace Torvanel.Desktop;

/// <summary>
/// The console that the game was started from. On Windows the game is a windowed program, which gets none of its own: it
/// borrows its parent's for the lone server and for --help, and shows why it cannot start in a message box when there is none.
/// </summary>
internal static unsafe partial class Terminal
{
    private const uint ParentProcess = unchecked((uint)-1);
    private const int StandardError = -12;

    /// <summary>Leaves output that was sent elsewhere, such as to a file, where it was sent.</summary>
    public static void Borrow()
    {
        if (OperatingSystem.IsWindows() && !HasStandardError())
            AttachConsole(ParentProcess);
    }

    public static void Refuse(string reason)
    {
        if (!OperatingSystem.IsWindows() || HasStandardError())
            Console.Error.WriteLine(reason);
        else
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Torvanel", reason, null);
    }

    private static bool HasStandardError() => GetStdHandle(StandardError) is not 0 and not -1;

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);
}
