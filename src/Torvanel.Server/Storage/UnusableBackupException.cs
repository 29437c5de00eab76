namespace Torvanel.Server;

/// <summary>The file given to restore from is not one that a restore can take, so nothing was restored and nothing was moved.</summary>
public sealed class UnusableBackupException(string file, string message) : IOException(message)
{
    /// <summary>The file that was given to restore from, as the server read it.</summary>
    public string File { get; } = file;
}
