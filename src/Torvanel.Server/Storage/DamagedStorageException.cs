namespace Torvanel.Server;

/// <summary>The database cannot be trusted, so the server does not start on it. The file is left as it was.</summary>
/// <param name="isAgainstTables">
/// The file is sound on its own and only the master tables refuse it, so that the tables may as well be what changed.
/// </param>
public sealed class DamagedStorageException(string file, string problem, Backup? lastGoodBackup, bool isAgainstTables = false)
    : IOException(isAgainstTables
        ? $"The database '{file}' does not fit the master tables: {Unstopped(problem)}."
        : $"The database '{file}' is damaged: {Unstopped(problem)}.")
{
    public string File => file;

    /// <summary>The file is sound on its own: either it or the master tables changed, and it can be kept.</summary>
    public bool IsAgainstTables => isAgainstTables;

    public string Problem => Unstopped(problem);

    /// <summary>The newest backup that passes the same check, if there is one.</summary>
    public Backup? LastGoodBackup => lastGoodBackup;

    /// <summary>The file is missing, and only what it left lies beside it, such as its log: nothing that a restore could take.</summary>
    public bool HasNoCopy { get; init; }

    // A reason quoted in brackets at the end, such as SQLite's, brings a full stop of its own, and the sentence ends after them.
    internal static string Unstopped(string problem) => problem.EndsWith(".)", StringComparison.Ordinal) ? problem[..^2] + ")" : problem;
}
