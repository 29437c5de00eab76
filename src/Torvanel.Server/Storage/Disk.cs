using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;
using Microsoft.Win32.SafeHandles;
using SQLitePCL;

namespace Torvanel.Server;

/// <summary>
/// What the base library does not say of files: whether two names lead to one file, and that a rename has reached the disk. Each
/// system answers in its own words, through a call of its own.
/// </summary>
internal static unsafe partial class Disk
{
    private const string Libc = "libc";
    private const int CurrentFolder = -100;
    private const uint StatxBasic = 0x7ff;
    private const int StatSize = 256;
    private const int ReadOnly = 0;
    private const int CannotSync = 22;
    private const int NoSpace = 28;
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);

    // What the SQLite wrapper says where SQLite gave no message, the same for each error whatever it is.
    private const string SqliteBoilerplate = "For more information on this error code";

    /// <summary>
    /// Whether the two names, links and other names included, lead to the same file: by the file itself, its device and inode, or
    /// on Windows its volume and file index. Where a system tells neither, by the paths that their links lead to.
    /// </summary>
    public static bool IsSameFile(string one, string other)
    {
        if (Identity(one) is { } first && Identity(other) is { } second)
            return first == second;

        return string.Equals(FinalPath(one), FinalPath(other), OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>The file that a name leads to, through every symbolic link on the way, or the name itself.</summary>
    public static string FinalPath(string path)
    {
        var full = Path.GetFullPath(path);
        try
        {
            return File.ResolveLinkTarget(full, returnFinalTarget: true)?.FullName ?? full;
        }
        catch (IOException)
        {
            // A link that leads nowhere, or round in a circle, names no file but itself.
            return full;
        }
    }

    /// <summary>
    /// Renames a file and then forces its folder to disk, so that a power cut that comes later keeps this rename and every one
    /// before it, in their order. Without the second step the file system may keep a later rename and lose an earlier one.
    /// </summary>
    public static void Move(string from, string to, bool overwrite = false)
    {
        File.Move(from, to, overwrite);
        ForceFolder(Path.GetDirectoryName(Path.GetFullPath(to))!);
    }

    /// <summary>
    /// Forces the names in a folder to disk. On Windows the file system keeps its own journal of names, and offers no handle to a
    /// folder that could be flushed without rights that a player has not got, so there it does nothing.
    /// </summary>
    public static void ForceFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;

        var handle = Open(folder, ReadOnly);
        if (handle < 0)
            throw Failure(folder, Marshal.GetLastPInvokeError());

        try
        {
            // Some file systems, network ones among them, cannot sync a folder; they say so, and have nothing to keep in order.
            if (Fsync(handle) != 0 && Marshal.GetLastPInvokeError() is var error and not CannotSync)
                throw Failure(folder, error);
        }
        finally
        {
            _ = Close(handle);
        }
    }

    /// <summary>Whether the fault, or one that it wraps, is a full disk as the system or SQLite tells it.</summary>
    public static bool IsFull(Exception? fault)
    {
        for (; fault is not null; fault = fault.InnerException)
        {
            var isFull = fault switch
            {
                DiskFullException => true,
                SqliteException sqlite => sqlite.SqliteErrorCode == raw.SQLITE_FULL,
                IOException io => OperatingSystem.IsWindows() ? io.HResult is WindowsDiskFull or WindowsHandleDiskFull : io.HResult == NoSpace,
                _ => false,
            };
            if (isFull)
                return true;
        }

        return false;
    }

    /// <summary>The fault's own words, without what a library says in their place when it has none.</summary>
    public static string Plain(Exception fault) =>
        fault is SqliteException sqlite && fault.Message.Contains(SqliteBoilerplate, StringComparison.Ordinal)
            ? $"SQLite Error {sqlite.SqliteErrorCode}: '{raw.sqlite3_errstr(sqlite.SqliteErrorCode).utf8_to_string()}'."
            : fault.Message;

    public static string FullIn(string folder) => $"the disk that holds '{folder}' is full";

    private static (ulong Device, ulong File)? Identity(string path)
    {
        if (!File.Exists(path))
            return null;

        if (OperatingSystem.IsWindows())
            return WindowsIdentity(path);

        var stat = stackalloc byte[StatSize];
        if (OperatingSystem.IsLinux())
        {
            // statx keeps one layout on every processor, where stat has one for each.
            return Statx(CurrentFolder, path, 0, StatxBasic, stat) == 0
                ? (((ulong)*(uint*)(stat + 136) << 32) | *(uint*)(stat + 140), *(ulong*)(stat + 32))
                : null;
        }

        if (OperatingSystem.IsMacOS())
        {
            // The stat of 64-bit inodes, which has its own name on Intel Macs: st_dev at the start, st_ino at byte 8.
            var result = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? StatIntel(path, stat) : Stat(path, stat);
            return result == 0 ? ((ulong)*(uint*)stat, *(ulong*)(stat + 8)) : null;
        }

        return null;
    }

    private static (ulong, ulong)? WindowsIdentity(string path)
    {
        using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);

        // BY_HANDLE_FILE_INFORMATION: the volume's serial number is its eighth word, the file's index its last two.
        var information = stackalloc uint[13];
        return GetFileInformationByHandle(handle, information)
            ? (information[7], ((ulong)information[11] << 32) | information[12])
            : null;
    }

    private static IOException Failure(string folder, int error) =>
        new($"The folder '{folder}' could not be forced to disk: {Marshal.GetPInvokeErrorMessage(error)}", error);

    [LibraryImport(Libc, EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, byte* buffer);

    [LibraryImport(Libc, EntryPoint = "stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Stat(string path, byte* buffer);

    [LibraryImport(Libc, EntryPoint = "stat$INODE64", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int StatIntel(string path, byte* buffer);

    [LibraryImport(Libc, EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport(Libc, EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int handle);

    [LibraryImport(Libc, EntryPoint = "close")]
    private static partial int Close(int handle);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool GetFileInformationByHandle(SafeFileHandle file, uint* information);
}

/// <summary>The disk that holds the server's folder is full, so a step that had to write there did not; it changed nothing.</summary>
public sealed class DiskFullException(string folder, string message, Exception cause) : IOException(message, cause)
{
    /// <summary>The folder that could not be written in.</summary>
    public string Folder => folder;
}
