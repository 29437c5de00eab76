/*
 * Starts the desktop game and stays in its frame loop until the app has quit. Run makes a server
 * of its own unless it is given a remote one, opens window and sound, waits until that server
 * listens, and passes its address and certificate on to the app. The server's log lines travel
 * through a queue, which is emptied after each frame, or at once if the server fails to start.
 * What Run opens is disposed in reverse order, the app first and the stop signals last.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;
using Torvanel.Game;
using Torvanel.Server;

namespace Torvanel.Desktop;

/// <summary>Wires window, sound, server and game together, and runs frames until the game has quit.</summary>
internal static class PlayCommand
{
    /// <param name="dataDirectoryNamed">True when the player chose the data directory, which then holds the asset cache too.</param>
    public static void Run(string dataDirectory, bool dataDirectoryNamed, ServerAddress? remote, string? restoreBackup)
    {
        Settings.ReadScramble();
        // A restore is handed only to the local server, which is not made for a remote address, so
        // the option would otherwise be dropped without a word.
        if (remote is not null && restoreBackup is not null)
            throw new StartupException(
                "--restore-backup はこのコンピューターのサーバーに使うオプションです。--server を外してください。",
                "--restore-backup is for the server on this computer. Leave out --server.");

        var drawing = SurfaceChoices.FromEnvironment();
        var baked = Folders.FindBaked();
        var packaged = Path.Combine(baked, "remote");
        var cache = Folders.AssetCache(dataDirectory, dataDirectoryNamed);
        var serverLog = new ConcurrentQueue<(LogLevel Level, string Line)>();
        using var stop = new StopSignals();
        // Claimed before the local server is given the directory, and let go only after that
        // server is disposed.
        using var claim = Folders.Claim(dataDirectory);
        using var local = remote is null
            ? new LocalServer(dataDirectory, log: (level, line) => serverLog.Enqueue((level, line)), restoreBackup: restoreBackup)
            : null;
        // Checked before the window is made, so a missing font ends the start with a message.
        RequireFont();
        using var window = new GameWindow(drawing);
        // This may be null; the game then runs without sound, hence the null checks on it below.
        using var sound = SoundDevice.TryOpen();
        var own = WaitUntilListening(local, serverLog, dataDirectory);
        // There is no server of our own exactly when a remote address was given, which is why
        // remote cannot be null here.
        var server = own is null ? remote! : new ServerAddress(own.BaseUrl, own.Certificate);
        using var app = new App(new AppOptions
        {
            DataDirectory = Path.GetFullPath(dataDirectory),
            BuiltInDirectory = Path.Combine(baked, "builtin"),
            AssetCacheDirectory = cache.Current,
            PackagedAssetDirectory = packaged,
            SoundDevice = sound,
            CompileAhead = true,
            TrustedCertificate = server.Certificate,
            Transport = own?.InProcess(),
            OpenUrl = OpenUrl,
        });

        Log.Info($"Started. Drawing: {window.SurfaceName}. Sound: {sound?.Format ?? "no device"}.");
        if (window.OpenGlRenderer is { } renderer)
            Log.Info($"OpenGL renderer: {renderer}{(SurfaceChoices.IsSoftwareRenderer(renderer) ? ", which draws with the processor" : "")}.");
        if (cache.Earlier is { } earlier)
            Folders.MoveCache(earlier, cache.Current, packaged, Log.Info);

        // Shown only now, so a start that fails in the steps above never gets this far.
        window.Show(BuiltInAssets.Sprite("Ui/app_icon"));
        TorvanelGame.Start(server.BaseUrl, Settings.ScrambleText);
        RunFrames(app, window, stop, afterEach: () =>
        {
            sound?.Update();

            // The log belongs to the game's thread.
            while (serverLog.TryDequeue(out var said))
            {
                // Critical ranks above Error and is logged as an error too; warnings are logged as
                // information.
                if (said.Level >= LogLevel.Error)
                    Log.Error($"Server: {said.Line}");
                else
                    Log.Info($"Server: {said.Line}");
            }
        });
        Log.Info("Quit.");
    }

    // What the server said before it failed, such as a restore that it made, belongs in the log before the reason.
    private static GameServer? WaitUntilListening(LocalServer? local, ConcurrentQueue<(LogLevel Level, string Line)> serverLog, string dataDirectory)
    {
        try
        {
            return local?.WaitUntilListening();
        }
        catch (StartupException)
        {
            // The app, which is given the data directory, does not exist yet, so these calls name
            // the directory themselves.
            while (serverLog.TryDequeue(out var said))
                _ = said.Level >= LogLevel.Error ? Log.TryErrorIn(dataDirectory, $"Server: {said.Line}") : Log.TryInfoIn(dataDirectory, $"Server: {said.Line}");

            throw;
        }
    }

    /// <summary>
    /// Each turn waits, takes input, runs the frame and then calls afterEach. Input is read after
    /// the wait so that the frame works with the latest state.
    /// </summary>
    private static void RunFrames(App app, GameWindow window, StopSignals stop, Action afterEach)
    {
        var pacer = new FramePacer();
        var events = new EventPump(window, app.Input);
        for (var isFirst = true; !app.HasQuit; isFirst = false)
        {
            var seconds = pacer.WaitForNextFrame();
            events.Pump();
            // This does not leave the loop: the frame below still runs, and HasQuit is tested only
            // at the top. A stop signal stays received, so Quit may be called again in later
            // frames.
            if (events.CloseRequested || stop.Received.IsCompleted)
                App.Quit();

            window.RunFrame(app, seconds);
            if (isFirst)
                Log.Info("First frame drawn.");

            afterEach();
        }
    }

    private static void RequireFont()
    {
        if (!Fonts.HasJapanese)
        {
            // The box may still show Japanese: on X it draws with the X server's own fonts, which are not those that the game finds.
            throw new StartupException(
                $"日本語のフォントがインストールされていません。{Platform.InstallJapaneseFontInJapanese}",
                $"No Japanese font is installed. {Platform.InstallJapaneseFont}");
        }
    }

    private static void OpenUrl(Uri url)
    {
        // A failure is only logged, and play goes on. SDL keeps just its latest error, so it is
        // read before any other SDL call.
        if (!SDL_OpenURL(url.AbsoluteUri))
            Log.Warning($"An address could not be opened: {SDL_GetError()}");
    }
}
