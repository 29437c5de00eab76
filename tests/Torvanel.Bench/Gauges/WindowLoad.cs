using System.Diagnostics;

namespace Torvanel.Bench;

/// <summary>
/// The processor time that the real program spends in its window on the title and at home, on each surface. The X server has no
/// graphics card, so its OpenGL is drawn by the processor; it is measured once with OpenGL and once without.
/// </summary>
internal sealed class WindowLoad : Gauge
{
    private const double ShareOfACore = 15;
    private const string SurfaceVariable = "TORVANEL_DRAWING";

    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    private static readonly string Program = Path.Combine(Artifacts.Root, "bin", "Torvanel.Desktop", "release", "Torvanel.Desktop.dll");

    /// <summary>What TORVANEL_DRAWING is set to; empty leaves the choice to the program.</summary>
    private static readonly string[] Surfaces = ["", "opengl", "software"];

    public override IEnumerable<Reading> Measure()
    {
        using var journey = new Journey { CompilesAhead = true };

        // A visit without a window takes the day's login bonus and news, so that the window's title leads straight home.
        journey.StartAtHome().Dispose();
        foreach (var withOpenGl in (bool[])[true, false])
        {
            using var display = new Display(withOpenGl);
            foreach (var surface in withOpenGl ? Surfaces : [""])
            {
                foreach (var atHome in (bool[])[false, true])
                    yield return Run(journey, display, surface, atHome);
            }
        }
    }

    private static Reading Run(Journey journey, Display display, string surface, bool atHome)
    {
        File.WriteAllText(journey.PathOf(Log.FileName), "");
        journey.Backstage.ClearReceived();
        string[] connect = ["--server", journey.Server.BaseUrl.ToString(), "--certificate", journey.Server.CertificateFile];
        using var game = Process.Start(new ProcessStartInfo("dotnet", [Program, .. connect, "--data-dir", journey.DeviceDirectory])
        {
            Environment = { ["DISPLAY"] = display.Name, ["SDL_AUDIO_DRIVER"] = "dummy", [SurfaceVariable] = surface },
        })!;
        try
        {
            WaitFor(() => LogText().Contains("First frame"), game, "the first frame");
            if (atHome)
                TapTitleUntilHome();

            Thread.Sleep(Settling);
            var before = game.TotalProcessorTime;
            Thread.Sleep(Measured);
            game.Refresh();
            var share = 100 * (game.TotalProcessorTime - before) / Measured;
            var log = LogText();
            var drawing = log.Split("Drawing: ")[1].Split('.')[0];

            // OpenGL that the processor draws is what the choice avoids; forced on, it is measured for comparison alone.
            var limit = drawing == "OpenGL" && log.Contains("which draws with the processor") ? double.PositiveInfinity : ShareOfACore;
            var what = $"window CPU, {(atHome ? "home" : "title")}, {(surface == "" ? $"chosen {drawing}" : drawing)}";
            return new(display.WithOpenGl ? what : $"{what}, no GLX", share, limit, "% of a core");
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }

        void TapTitleUntilHome()
        {
            var window = display.Tool("search", "--sync", "--onlyvisible", "--name", "^Torvanel$");
            WaitFor(
                () =>
                {
                    display.Tool("mousemove", "--window", window, $"{App.ScreenSize.X / 2}", $"{App.ScreenSize.Y / 2}", "click", "1");
                    Thread.Sleep(500);
                    return journey.Backstage.Received.Contains(ANO.BSC_LOG_IN);
                },
                game,
                "the sign-in");

            // Home has come once its requests have stopped for a while.
            var received = 0;
            WaitFor(
                () =>
                {
                    var settled = journey.Backstage.Received.Count == received;
                    received = journey.Backstage.Received.Count;
                    Thread.Sleep(2000);
                    return settled;
                },
                game,
                "the home scene's requests");
        }

        string LogText() => File.ReadAllText(journey.PathOf(Log.FileName));
    }

    private static void WaitFor(Func<bool> condition, Process game, string what)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(50))
        {
            if (game.HasExited)
                throw new InvalidOperationException($"The game ended while waiting for {what}.");
            if (clock.Elapsed > Patience)
                throw new TimeoutException($"Waited in vain for {what}.");
        }
    }

    /// <summary>An X server of its own, with or without OpenGL, and xdotool to use its pointer.</summary>
    private sealed class Display : IDisposable
    {
        private readonly Process server;

        public Display(bool withOpenGl)
        {
            WithOpenGl = withOpenGl;
            string[] glx = withOpenGl ? [] : ["-extension", "GLX"];
            server = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-nolisten", "tcp", "-screen", "0", "1920x1080x24", .. glx])
            {
                // It tells of the displays that it found taken on its way to a free one.
                RedirectStandardOutput = true, RedirectStandardError = true,
            })!;
            Name = $":{server.StandardOutput.ReadLine()}";
        }

        public bool WithOpenGl { get; }

        public string Name { get; }

        /// <summary>Runs xdotool and gives its output.</summary>
        public string Tool(params string[] arguments)
        {
            using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments)
            {
                RedirectStandardOutput = true,
                Environment = { ["DISPLAY"] = Name },
            })!;
            var output = tool.StandardOutput.ReadToEnd().Trim();
            tool.WaitForExit();
            return tool.ExitCode == 0 ? output : throw new InvalidOperationException($"xdotool {string.Join(' ', arguments)} failed.");
        }

        public void Dispose()
        {
            server.Kill();
            server.WaitForExit();
            server.Dispose();
        }
    }
}
