namespace Torvanel.Server;

/// <summary>The database cannot be trusted, so the server does not start on it. The file is left as it was.</summary>
public sealed class DamagedStorageException(string file, string problem, Backup? lastGoodBackup)
    : IOException($"The database '{file}' is damaged: {problem}.")
{
    public string File => file;

    public string Problem => problem;

    /// <summary>The newest backup that passes the same check, if there is one.</summary>
    public Backup? LastGoodBackup => lastGoodBackup;
}
