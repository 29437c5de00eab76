namespace Torvanel.Server;

/// <summary>The file given to restore from is not one that a restore can take, so nothing was restored and nothing was moved.</summary>
public sealed class UnusableBackupException(string message) : IOException(message);
