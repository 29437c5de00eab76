/*
 * Starts a game server on another thread of this process and turns the expected ways that start
 * can fail into a StartupException with a Japanese and an English text. The constructor claims the
 * server's folder and launches the task; WaitUntilListening blocks on that task and returns its
 * server or translates its exception; Dispose waits for the task once more, disposes the server
 * and then releases the claim. Which advice a message gives depends on what the exception reports
 * about the database file and its backups, or on whether a port was given.
 */
using System.Data.Common;
using System.Globalization;
using System.Security.Cryptography;
using Microsoft.Extensions.Logging;
using Torvanel.Server;

namespace Torvanel.Desktop;

/// <summary>The server inside this process. Its own folder lets a lone server and a game share a data directory.</summary>
internal sealed class LocalServer : IDisposable
{
    /// <summary>
    /// Folders.TakeOver claims this same subfolder of the earlier data before it moves anything, so
    /// a server still running there stops the move.
    /// </summary>
    public const string FolderName = "server";

    private readonly IDisposable claim;
    private readonly Task<GameServer> starting;
    /// <summary>
    /// The server's own subfolder, not the data directory that was passed in; the failure texts
    /// name this one.
    /// </summary>
    private readonly string directory;
    /// <summary>
    /// Zero when no port was asked for. Kept to choose the advice in the failure texts.
    /// </summary>
    private readonly int port;

    /// <summary>Returns at once; the server starts on another thread.</summary>
    /// <param name="restoreBackup">A backup that the player has asked to go back to.</param>
    public LocalServer(string dataDirectory, int port = 0, Action<LogLevel, string>? log = null, string? restoreBackup = null)
    {
        directory = Path.Combine(dataDirectory, FolderName);
        this.port = port;
        // Built before the claim is taken: FindBaked can throw, and a constructor that throws
        // leaves the caller nothing to dispose, so a claim taken earlier would stay held. The
        // store's key file is looked for in the data directory itself, one level above the
        // server's folder.
        var options = new ServerOptions
        {
            DataDirectory = directory,
            BakedDirectory = Folders.FindBaked(),
            Port = port,
            UserIdScramble = Settings.ReadScramble(),
            StorePublicKeyFile = Path.Combine(dataDirectory, StoreReceipts.PublicKeyFile),
            Log = log,
            RestoreBackup = restoreBackup is null ? null : Path.GetFullPath(restoreBackup),
        };
        // Claimed before the task starts, so that a folder in use throws here, on the caller's
        // thread, before a second server can touch its database.
        claim = Folders.Claim(directory);
        starting = Task.Run(() => GameServer.Start(options));
    }

    public GameServer WaitUntilListening()
    {
        try
        {
            // GetResult rethrows the task's own exception, where Wait or Result would wrap it in
            // an AggregateException that none of the catches below would match.
            return starting.GetAwaiter().GetResult();
        }
        catch (DamagedStorageException damage)
        {
            var problem = StartupException.Sentence(damage.Message);
            // A file that is gone leaves nothing beside its backups to keep, and a file that a restore moved aside can be given too.
            var missing = !File.Exists(damage.File);
            var damaged = missing ? $"サーバーのデータベース '{damage.File}' がありません。" : $"サーバーのデータベース '{damage.File}' が壊れています。";
            if (damage.IsAgainstTables)
                throw AgainstTables(damage, problem);

            if (damage.LastGoodBackup is not { } backup)
            {
                // Here no file beside the database can be offered to --restore-backup, so the
                // advice is only to put the file back or start anew.
                if (missing && damage.HasNoCopy)
                {
                    throw new StartupException(
                        $"{damaged}このフォルダーにデータベースがあったことを示すファイルが残っていますが、バックアップはありません。データベースを移しただけなら '{damage.File}' に戻してください。"
                            + $"アカウントを使わずに新しく始めるには、示されたファイルを '{directory}' の外へ移してください。",
                        $"{problem} No backup of it was found. If the file was only moved, put it back as '{damage.File}'; to start anew "
                            + $"without its accounts, move the files named out of '{directory}'.");
                }

                throw missing
                    ? new StartupException(
                        $"{damaged}正常なバックアップは見つかりませんでした。そばにあるファイルの一つを --restore-backup に指定して戻すか、アカウントを使わずに新しく始めるには、それらを '{directory}' の外へ移してください。",
                        $"{problem} No good backup of it was found. Give one of the files beside it to --restore-backup to bring it back, "
                            + $"or move them out of '{directory}' to start anew without its accounts.")
                    : new StartupException(
                        $"{damaged}正常なバックアップは見つかりませんでした。そこにあるアカウントを使わずに新しく始めるには、このファイルを '{directory}' の外へ移してください。",
                        $"{problem} No good backup of it was found. Move it out of '{directory}' to start anew without its accounts.");
            }

            // The time is printed unconverted and labelled UTC, so Made has to be in UTC already.
            // The invariant culture keeps the player's own calendar out of it.
            var made = backup.Made.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
            // Keeps the player's other arguments: a start with "--data-dir D --restore-backup old"
            // yields "--data-dir D --restore-backup new".
            var command = Invocation.Restoring(backup.File);
            var (kept, lostInJapanese) = missing
                ? ("", "それ以降の変更は失われます")
                : ("; the damaged file is kept beside it", "それ以降の変更は失われ、壊れたファイルはその横に残ります");
            throw new StartupException(
                $"{damaged}最後の正常なバックアップは '{backup.File}'（{made} UTC に作成）です。そこへ戻すには、次のコマンドで Torvanel を起動してください"
                    + $"（{lostInJapanese}）: {command}",
                $"{problem} The last good backup is '{backup.File}', made {made} UTC. To go back to it, "
                    + $"start Torvanel with: {command} (what changed after it is lost{kept}).");
        }
        catch (DiskFullException full)
        {
            throw new StartupException(
                $"'{full.Folder}' のあるディスクがいっぱいです。空きを作ってからもう一度起動するか、--data-dir で別のディスクのフォルダーを選んでください。",
                $"{StartupException.Sentence(full.Message)} Free some space on that disk and start again, or choose a folder on another disk with --data-dir.");
        }
        catch (UnusableBackupException unusable)
        {
            throw new StartupException(
                $"バックアップ '{unusable.File}' からは戻せません。データベースはそのままです。--restore-backup にはサーバーが示したバックアップを指定してください。",
                $"{StartupException.Sentence(unusable.Message)} Give --restore-backup a backup that the server named.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or DbException or CryptographicException)
        {
            // Exceptions of other types pass through untranslated, and Program.cs turns only a
            // StartupException into a refusal with exit code 1.
            throw new StartupException(FailureInJapanese(directory, port), Failure(directory, port, exception.Message));
        }
    }

    // The file is sound on its own, and holds every account: the tables may be what changed, so it is kept, and a backup comes second.
    private static StartupException AgainstTables(DamagedStorageException damage, string problem)
    {
        const string KeptInJapanese = "ファイル自体は正常なので、そのまま残してあります。マスターテーブルを変えた場合は、その値を許すテーブルで起動し直してください。";
        const string Kept = "The file itself is sound and is left as it was: if the master tables were changed, start again with tables that allow it.";
        var head = $"サーバーのデータベース '{damage.File}' がマスターテーブルと合いません。{KeptInJapanese}";
        if (damage.LastGoodBackup is not { } backup)
            return new StartupException($"{head}これらのテーブルに合うバックアップもありません。", $"{problem} {Kept} No backup fits these tables either.");

        var made = backup.Made.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
        var command = Invocation.Restoring(backup.File);
        return new StartupException(
            $"{head}ファイルの側に誤りがある場合、最後の正常なバックアップは '{backup.File}'（{made} UTC に作成）です。そこへ戻すには、次のコマンドで Torvanel を起動してください"
                + $"（それ以降の変更は失われ、今のファイルはその横に残ります）: {command}",
            $"{problem} {Kept} If the file is at fault instead, the last good backup is '{backup.File}', made {made} UTC. To go back to it, "
                + $"start Torvanel with: {command} (what changed after it is lost; the file is kept beside it).");
    }

    /// <summary>Only the lone server is given a port, so only there can another one help.</summary>
    public static string Failure(string directory, int port, string problem) =>
        $"The server in '{directory}' failed: {StartupException.Sentence(problem)} "
        + (port == 0 ? "Choose another folder with --data-dir." : "Try another --port or --data-dir.");

    /// <summary>
    /// Takes no problem text, so the system's own message appears only in the English version. A
    /// lone server started without --port passes 0 and is pointed to --data-dir alone; with --port
    /// 8080 both options are named.
    /// </summary>
    public static string FailureInJapanese(string directory, int port) =>
        $"'{directory}' のサーバーを起動できませんでした。"
        + (port == 0 ? "--data-dir で別のフォルダーを選んでください。" : "別の --port か --data-dir を試してください。");

    public void Dispose()
    {
        // WaitAny returns once the task has ended and does not throw if it failed. Without the
        // wait, a server still starting would come up after this with nobody to dispose it.
        Task.WaitAny(starting);
        if (starting.IsCompletedSuccessfully)
            starting.Result.Dispose();

        // Released last, so that no other copy can claim the folder while this server is still
        // shutting down.
        claim.Dispose();
    }
}
