using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Torvanel.Server;

/// <summary>A copy of the database as it stood at one moment, in server time (UTC).</summary>
public sealed record Backup(string File, DateTime Made);

/// <summary>
/// Copies of the database beside it, made with SQLite's own backup so that each is consistent, and only of a sound file. The newest
/// is kept, and the newest of each earlier day, for <see cref="DaysKept"/> days in all, so that restarts on one day never push out
/// the copy of an earlier day.
/// </summary>
/// <remarks>
/// Every copy is written under a name that ends in <see cref="Unfinished"/> and renamed once it is whole, so that no part of one
/// passes for a backup or a database. A restore renames its checked copy once more, to a name that says that it is to take the
/// database's place, before it moves anything: from then on a start that finds it finishes the restore, so that a kill or a power
/// cut at any moment leaves the old database or the restored one, never neither, and the old one never apart from its log.
/// </remarks>
internal static class Backups
{
    /// <summary>The days, in server time (UTC), whose newest backup is kept: the days on which backups were last made.</summary>
    public const int DaysKept = 7;

    public static readonly TimeSpan Interval = TimeSpan.FromDays(1);

    private const string Prefix = "server-backup-";
    private const string Suffix = ".db";
    private const string TimeFormat = "yyyyMMdd-HHmmss";
    private const string Unfinished = ".new";
    private const string Restoring = ".restoring-";
    /// <summary>What follows the database's name in the name of a file that a restore moved aside.</summary>
    public const string AsideMark = ".replaced-";
    private const int CopyPart = 1 << 20;

    // What SQLite keeps beside a database and reads as part of it: the log, its index, and the journal of the older mode. The log
    // goes first when a database is moved, as a database that kept its name without its log would lose what the log holds.
    internal static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    /// <summary>Newest first. Only files named as this class names them count.</summary>
    public static List<Backup> All(string databaseFile)
    {
        return [.. Directory.EnumerateFiles(Folder(databaseFile), Prefix + "*")
            .Select(file => (file, stamp: Path.GetFileName(file)[Prefix.Length..]))
            .Where(found => found.stamp.EndsWith(Suffix, StringComparison.Ordinal))
            .Select(found => DateTime.TryParseExact(found.stamp[..^Suffix.Length], TimeFormat, CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var made) ? new Backup(found.file, made) : null)
            .OfType<Backup>()
            .OrderByDescending(backup => backup.Made)];
    }

    /// <summary>
    /// The newest backup that passes the check. One dated after <paramref name="now"/> cannot be told from one made by a clock that
    /// was wrong, so it is never offered as the last good one.
    /// </summary>
    public static Backup? LastGood(string databaseFile, DateTime now, MasterData? master = null) =>
        All(databaseFile).Where(backup => backup.Made <= now).FirstOrDefault(backup => StorageCheck.Problem(backup.File, master) is null);

    /// <summary>Copies the database while the server goes on, and returns the backup made.</summary>
    /// <param name="isChecked">
    /// The database has passed <see cref="StorageCheck"/> since it was opened, and nothing has changed it: this start has not yet served.
    /// </param>
    /// <param name="spared">The file that this start restored from, which the rotation keeps, so that the same restore can be asked for again.</param>
    /// <exception cref="DamagedStorageException">The copy does not pass the check, so none is kept and none is pushed out.</exception>
    public static Backup Make(string databaseFile, DateTime now, bool isChecked, string? spared, IStorageHooks hooks, MasterData? master = null)
    {
        var backup = new Backup(Path.Combine(Folder(databaseFile), Prefix + Stamp(now) + Suffix), now);
        var fresh = backup.File + Unfinished;
        try
        {
            Discard(fresh);
            Database.Snapshot(databaseFile, fresh, hooks, whileServing: !isChecked);
            if (!isChecked && StorageCheck.Problem(fresh, master) is { } problem)
                throw new DamagedStorageException(databaseFile, problem, LastGood(databaseFile, now, master));

            hooks.Changing(backup.File);
            Disk.Move(fresh, backup.File, overwrite: true);
        }
        catch
        {
            Discard(fresh);
            throw;
        }

        var kept = All(databaseFile).GroupBy(made => made.Made.Date).Take(DaysKept).Select(day => day.First()).ToHashSet();
        foreach (var old in All(databaseFile).Where(made => !kept.Contains(made) && !(spared is not null && Disk.IsSameFile(made.File, spared))))
        {
            hooks.Changing(old.File);
            File.Delete(old.File);
        }

        return backup;
    }

    /// <summary>
    /// Puts a copy of a sound file in the database's place: a backup, or a file that an earlier restore moved aside. The copy is
    /// checked before anything is moved; the file that it replaces, with its log, is then moved aside, not deleted, and the file
    /// given is left as it is. Returns the file restored from, or null when it was the database itself, which stays as it is.
    /// </summary>
    /// <remarks>
    /// The database is known by the file itself, so a link to it, or another name of it, restores nothing. A link to another file
    /// copies the file that it leads to, with the log beside that file, which is what SQLite would read with it.
    /// </remarks>
    /// <exception cref="UnusableBackupException">
    /// The file given is missing, is an unfinished copy, or its copy does not pass the check; nothing has changed.
    /// </exception>
    public static string? Restore(
        string databaseFile, string givenFile, DateTime now, IStorageHooks hooks, Action<string>? log, MasterData? master = null)
    {
        var given = Path.GetFullPath(givenFile);
        if (!File.Exists(given))
            throw new UnusableBackupException(given, $"There is no backup '{given}'.");

        var source = Disk.FinalPath(given);
        if (new[] { given, source }.Any(name => name.EndsWith(Unfinished, StringComparison.Ordinal) || IsPending(databaseFile, name)))
            throw new UnusableBackupException(given, $"'{given}' is a copy that the server had not finished, not a backup.");

        FinishInterrupted(databaseFile, hooks, log);
        if (File.Exists(databaseFile) && Disk.IsSameFile(given, databaseFile))
        {
            log?.Invoke($"'{given}' is the database itself, so nothing was restored; the server starts on it as it is.");
            return null;
        }

        var fresh = databaseFile + Unfinished;
        var stamp = FreeStamp(databaseFile, now);
        try
        {
            Discard(fresh);
            CopyWhole(source, fresh, hooks);
            if (StorageCheck.Problem(fresh, master) is { } problem)
            {
                throw new UnusableBackupException(
                    given, $"'{given}' cannot be restored from, as {DamagedStorageException.Unstopped(problem)}; the database is left as it was.");
            }

            // The check took in the log that came with the copy; what stands in the database's place needs none beside it.
            hooks.Changing(fresh);
            Settle(fresh);
            hooks.Changing(Pending(databaseFile, stamp));
            Disk.Move(fresh, Pending(databaseFile, stamp));
        }
        catch (Exception exception) when (exception is IOException and not UnusableBackupException or SqliteException)
        {
            Discard(fresh);
            const string unchanged = "Nothing was restored, and the database is as it was";
            var folder = Folder(databaseFile);
            throw Disk.IsFull(exception)
                ? new DiskFullException(folder, $"{unchanged}: {Disk.FullIn(folder)}.", exception)
                : new IOException($"{unchanged}: {Disk.Plain(exception)}", exception);
        }
        catch
        {
            Discard(fresh);
            throw;
        }

        var aside = Complete(databaseFile, stamp, hooks);
        var from = source == given ? $"'{given}'" : $"'{source}', which '{given}' leads to";
        log?.Invoke(aside is null
            ? $"The database was restored from {from}; there was none in its place."
            : $"The database was restored from {from}; the file that it replaced is kept as '{aside}'.");
        return given;
    }

    /// <summary>
    /// Finishes a restore that a kill or a power cut stopped after its copy was checked, and deletes the copies that were cut short.
    /// A start makes this its first step, before it reads the database.
    /// </summary>
    public static void FinishInterrupted(string databaseFile, IStorageHooks hooks, Action<string>? log)
    {
        var name = Path.GetFileName(databaseFile);
        var pending = Directory.EnumerateFiles(Folder(databaseFile), name + Restoring + "*")
            .Where(file => IsPending(databaseFile, file))
            .Order(StringComparer.Ordinal)
            .ToList();
        foreach (var file in pending)
        {
            var aside = Complete(databaseFile, Path.GetFileName(file)[(name.Length + Restoring.Length)..], hooks);
            log?.Invoke(aside is null
                ? "A restore that was cut short has been finished."
                : $"A restore that was cut short has been finished; the file that it replaced is kept as '{aside}'.");
        }

        foreach (var cut in Directory.EnumerateFiles(Folder(databaseFile), Prefix + "*" + Suffix + Unfinished).Append(databaseFile + Unfinished))
            Discard(cut);
    }

    // From the checked copy on, every step leaves a state that this step, taken again, finishes.
    private static string? Complete(string databaseFile, string stamp, IStorageHooks hooks)
    {
        var aside = Aside(databaseFile, stamp);
        var replaced = File.Exists(databaseFile);
        foreach (var part in Companions.Append(""))
        {
            if (File.Exists(databaseFile + part))
            {
                hooks.Changing(databaseFile + part);
                Disk.Move(databaseFile + part, aside + part);
            }
        }

        hooks.Changing(databaseFile);
        Disk.Move(Pending(databaseFile, stamp), databaseFile);
        return replaced || File.Exists(aside) ? aside : null;
    }

    /// <summary>The file and what SQLite reads with it, byte for byte, so that the file given is never opened, let alone changed.</summary>
    private static void CopyWhole(string from, string to, IStorageHooks hooks)
    {
        foreach (var part in Companions.Where(part => part != "-shm").Prepend(""))
        {
            if (!File.Exists(from + part))
                continue;

            using var source = new FileStream(from + part, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            using var target = new FileStream(to + part, FileMode.CreateNew, FileAccess.Write);
            var buffer = new byte[CopyPart];
            for (int read; (read = source.Read(buffer)) > 0;)
            {
                hooks.Changing(to + part);
                target.Write(buffer, 0, read);
            }

            target.Flush(flushToDisk: true);
        }
    }

    // Folds a log in, and reaches the disk before the copy is renamed: a rename can outlast a power cut that the data does not.
    private static void Settle(string file)
    {
        using (var connection = Database.Connect(file, SqliteOpenMode.ReadWrite))
        {
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA journal_mode = DELETE;";
            command.ExecuteNonQuery();
        }

        using var written = new FileStream(file, FileMode.Open, FileAccess.ReadWrite);
        written.Flush(flushToDisk: true);
    }

    // Two restores in one second move two files aside.
    private static string FreeStamp(string databaseFile, DateTime now)
    {
        var stamp = Stamp(now);
        for (var count = 2; File.Exists(Pending(databaseFile, stamp)) || Companions.Append("").Any(part => File.Exists(Aside(databaseFile, stamp) + part)); count++)
            stamp = $"{Stamp(now)}-{count}";

        return stamp;
    }

    private static void Discard(string file)
    {
        foreach (var part in Companions.Prepend(""))
            File.Delete(file + part);
    }

    private static bool IsPending(string databaseFile, string file) =>
        Path.GetFileName(file).StartsWith(Path.GetFileName(databaseFile) + Restoring, StringComparison.Ordinal)
        && string.Equals(Folder(file), Folder(databaseFile), OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase)
        && !Companions.Any(part => file.EndsWith(part, StringComparison.Ordinal));

    private static string Pending(string databaseFile, string stamp) => databaseFile + Restoring + stamp;

    private static string Aside(string databaseFile, string stamp) => databaseFile + AsideMark + stamp;

    private static string Stamp(DateTime time) => time.ToString(TimeFormat, CultureInfo.InvariantCulture);

    private static string Folder(string databaseFile) => Path.GetDirectoryName(Path.GetFullPath(databaseFile))!;
}
