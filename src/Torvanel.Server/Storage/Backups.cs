using System.Globalization;

namespace Torvanel.Server;

/// <summary>A copy of the database as it stood at one moment, in server time (UTC).</summary>
public sealed record Backup(string File, DateTime Made);

/// <summary>
/// Copies of the database beside it, made with SQLite's own backup so that each is consistent, and only of a sound file. The newest
/// is kept, and the newest of each earlier day, for <see cref="DaysKept"/> days in all, so that restarts on one day never push out
/// the copy of an earlier day.
/// </summary>
internal static class Backups
{
    /// <summary>The days, in server time (UTC), whose newest backup is kept: the days on which backups were last made.</summary>
    public const int DaysKept = 7;

    public static readonly TimeSpan Interval = TimeSpan.FromDays(1);

    /// <summary>What follows the database's name in the name of a file that a restore moved aside.</summary>
    public const string AsideMark = ".replaced-";

    private const string Prefix = "server-backup-";
    private const string Suffix = ".db";
    private const string TimeFormat = "yyyyMMdd-HHmmss";

    /// <summary>Newest first. Only files named as this class names them count.</summary>
    public static List<Backup> All(string databaseFile)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(databaseFile))!;
        return [.. Directory.EnumerateFiles(folder, Prefix + "*")
            .Select(file => (file, stamp: Path.GetFileName(file)[Prefix.Length..]))
            .Where(found => found.stamp.EndsWith(Suffix, StringComparison.Ordinal))
            .Select(found => DateTime.TryParseExact(found.stamp[..^Suffix.Length], TimeFormat, CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var made) ? new Backup(found.file, made) : null)
            .OfType<Backup>()
            .OrderByDescending(backup => backup.Made)];
    }

    public static Backup? LastGood(string databaseFile, MasterData? master = null) =>
        All(databaseFile).FirstOrDefault(backup => StorageCheck.Problem(backup.File, master) is null);

    /// <param name="isChecked">The database has passed <see cref="StorageCheck"/> since it was opened, and nothing has changed it.</param>
    /// <exception cref="DamagedStorageException">The copy does not pass the check, so none is kept and none is pushed out.</exception>
    public static void Make(Database database, string databaseFile, DateTime now, bool isChecked, MasterData? master = null)
    {
        var name = Prefix + now.ToString(TimeFormat, CultureInfo.InvariantCulture) + Suffix;
        var file = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(databaseFile))!, name);
        var fresh = file + ".new";
        File.Delete(fresh);
        database.CopyTo(fresh);
        if (!isChecked && StorageCheck.Problem(fresh, master) is { } problem)
        {
            File.Delete(fresh);
            throw new DamagedStorageException(databaseFile, problem, LastGood(databaseFile, master));
        }

        File.Move(fresh, file, overwrite: true);
        var kept = All(databaseFile).GroupBy(backup => backup.Made.Date).Take(DaysKept).Select(day => day.First()).ToHashSet();
        foreach (var old in All(databaseFile).Where(backup => !kept.Contains(backup)))
            File.Delete(old.File);
    }

    /// <summary>Puts a sound backup in the database's place. The file that it replaces, with its log, is moved aside, not deleted.</summary>
    public static void Restore(string databaseFile, string backupFile, DateTime now)
    {
        if (!File.Exists(backupFile))
            throw new FileNotFoundException($"There is no backup '{backupFile}'.", backupFile);

        if (StorageCheck.Problem(backupFile) is { } problem)
            throw new DamagedStorageException(backupFile, problem, LastGood(databaseFile));

        var aside = $"{databaseFile}{AsideMark}{now.ToString(TimeFormat, CultureInfo.InvariantCulture)}";
        foreach (var part in new[] { "", "-wal", "-shm" })
        {
            if (File.Exists(databaseFile + part))
                File.Move(databaseFile + part, aside + part);
        }

        var fresh = databaseFile + ".new";
        File.Copy(backupFile, fresh, overwrite: true);
        File.Move(fresh, databaseFile);
    }
}
