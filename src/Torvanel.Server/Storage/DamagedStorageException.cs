namespace Torvanel.Server;

/// <summary>The database cannot be trusted, so the server does not start on it. The file is left as it was.</summary>
public sealed class DamagedStorageException(string file, string problem, Backup? lastGoodBackup)
    : IOException($"The database '{file}' is damaged: {Unstopped(problem)}.")
{
    public string File => file;

    public string Problem => Unstopped(problem);

    /// <summary>The newest backup that passes the same check, if there is one.</summary>
    public Backup? LastGoodBackup => lastGoodBackup;

    /// <summary>The file is missing, and only what it left lies beside it, such as its log: nothing that a restore could take.</summary>
    public bool HasNoCopy { get; init; }

    // A reason quoted in brackets at the end, such as SQLite's, brings a full stop of its own, and the sentence ends after them.
    internal static string Unstopped(string problem) => problem.EndsWith(".)", StringComparison.Ordinal) ? problem[..^2] + ")" : problem;
}
