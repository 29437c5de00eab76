using Microsoft.Extensions.Logging;

namespace Torvanel.Server;

/// <summary>What a <see cref="GameServer"/> is started with.</summary>
public sealed record ServerOptions
{
    /// <summary>Where the database and the certificate are kept. It is made if it is missing.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>The Baker's output, which holds "master" and "remote".</summary>
    public required string BakedDirectory { get; init; }

    /// <summary>0 takes any free port.</summary>
    public int Port { get; init; }

    /// <summary>Read from the server's own threads.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Makes lotteries repeatable. Tokens never depend on it.</summary>
    public int? Seed { get; init; }

    /// <summary>Whether an account made over the wire begins with the tutorial.</summary>
    public bool NewAccountsStartInTutorial { get; init; } = true;

    /// <summary>Must be the client's table, or no old-version account converts.</summary>
    public UserIdScramble UserIdScramble { get; init; } = UserIdScramble.Default;

    /// <summary>The PEM file of the store's public key, read at each purchase. Without it no receipt is accepted.</summary>
    public string? StorePublicKeyFile { get; init; }

    /// <summary>
    /// A backup to put in place of the database before starting; the file that it replaces is moved aside. A file that a restore
    /// moved aside may be given too, and the database itself, which is then started on as it is.
    /// </summary>
    public string? RestoreBackup { get; init; }

    /// <summary>
    /// Gets a line for each refusal, fault, backup and restore, with its level: <see cref="LogLevel.Error"/> for a fault, such as a
    /// request that failed or a backup that was not made, and <see cref="LogLevel.Information"/> for the rest. No line holds the
    /// value of a request field.
    /// </summary>
    public Action<LogLevel, string>? Log { get; init; }

    /// <summary>Around each request. The default lets every request through untouched.</summary>
    public IRequestHooks Hooks { get; init; } = NoRequestHooks.Instance;

    /// <summary>Around each step that changes the database's files or its backups. The default adds nothing.</summary>
    public IStorageHooks StorageHooks { get; init; } = NoStorageHooks.Instance;

    internal void Tell(string line) => Log?.Invoke(LogLevel.Information, line);

    internal void TellFault(string line) => Log?.Invoke(LogLevel.Error, line);
}
