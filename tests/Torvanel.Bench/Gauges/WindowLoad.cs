using System.Diagnostics;
using System.Globalization;

namespace Torvanel.Bench;

/// <summary>
/// The processor time that the real program spends in its window on the title, at home, at home as a new player first sees it, in the
/// first stage's battle against enemies made too tough to fall and too weak to win, at the gacha's reveal and on a battle's result
/// (the first stage won on auto), on each surface. The X server has no graphics card, so its OpenGL is drawn by the processor; it is
/// measured once with OpenGL and once without.
/// </summary>
internal sealed class WindowLoad : Gauge
{
    private const double ShareOfACore = 15;

    /// <summary>Where much moves, in a battle, at the gacha or on a battle's result, much of the window is drawn again each frame.</summary>
    private const double ShareOfABusyScreen = 20;

    private const string SurfaceVariable = "TORVANEL_DRAWING";
    private const string Unit = "% of a core";
    /// <summary>The limit of a figure that is shown only to tell where the time went.</summary>
    private const double Shown = double.PositiveInfinity;

    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>Within the tutorial's dialog, in the screen's units.</summary>
    private static readonly Vector2 DialogPoint = new(720, 124);

    private static readonly string Program = Path.Combine(Artifacts.Root, "bin", "Torvanel.Desktop", "release", "Torvanel.Desktop.dll");

    /// <summary>What TORVANEL_DRAWING is set to; empty leaves the choice to the program.</summary>
    private static readonly string[] Surfaces = ["", "opengl", "software"];

    /// <summary>What the log calls each surface.</summary>
    private static readonly Dictionary<string, string> Drawings = new() { ["opengl"] = "OpenGL", ["software"] = "software" };

    private static readonly Run[] Runs =
    [
        .. from withOpenGl in (bool[])[true, false]
           from surface in withOpenGl ? Surfaces : [""]
           from screen in Enum.GetValues<Screen>()
           select new Run(withOpenGl, surface, screen),
    ];

    private enum Screen
    {
        Title,
        Home,

        /// <summary>Home as a new player first sees it: through a pulsing hole, the tutorial's hand points to the first battle.</summary>
        HomeWithPointer,

        /// <summary>The first stage's battle on auto, in the middle of its first wave, against enemies that can neither fall nor win.</summary>
        Battle,

        /// <summary>The gacha's reveal: the first newcomer of eleven draws stands before the turning rays of her rarity.</summary>
        Gacha,

        /// <summary>The first stage's result, won: the team's cards before the turning rays, waiting for a tap.</summary>
        Result,
    }

    public override IEnumerable<string> Rows => Runs.SelectMany(run => run.Names);

    public override IEnumerable<Reading> Measure(RowFilter wanted)
    {
        var runs = Runs.Where(run => run.Names.Any(wanted.Takes)).ToList();
        if (runs.Count == 0)
            yield break;

        // A visit without a window takes each account's login bonus and news, so that the window's title leads straight home.
        using var player = runs.Any(run => run.Screen is Screen.Title or Screen.Home) ? new Journey { CompilesAhead = true } : null;
        player?.StartAtHome().Dispose();
        using var newcomer = runs.Any(run => run.Screen == Screen.HomeWithPointer) ? new Journey { CompilesAhead = true } : null;

        // A new player past the opening story, whose first visit home the tutorial leads to the first battle.
        newcomer?.GiveAccount(account => account.Entry.tutorial_id = (int)TpStat.stage1_start, inTutorial: true);
        newcomer?.Restart().Dispose();

        // The ways to a battle, its result and the gacha change the account, so each window takes them with a new one.
        using var battle = runs.Any(run => run.Screen == Screen.Battle) ? WindowWays.ToBattle() : null;
        using var reveal = runs.Any(run => run.Screen == Screen.Gacha) ? WindowWays.ToReveal() : null;
        using var result = runs.Any(run => run.Screen == Screen.Result) ? WindowWays.ToResult() : null;
        foreach (var onDisplay in runs.GroupBy(run => run.WithOpenGl))
        {
            using var display = new Display(onDisplay.Key);
            foreach (var run in onDisplay)
            {
                var way = run.Screen switch { Screen.Battle => battle, Screen.Gacha => reveal, Screen.Result => result, _ => null };
                way?.NewAccount();
                var journey = way?.Journey ?? (run.Screen == Screen.HomeWithPointer ? newcomer! : player!);
                foreach (var reading in Measure(journey, display, run, way))
                    yield return reading;
            }
        }
    }

    protected override IEnumerable<Reading> Measure() => Measure(new RowFilter([]));

    /// <summary>The row of one run, and below a row over its limit the threads that took the time.</summary>
    private static IEnumerable<Reading> Measure(Journey journey, Display display, Run run, Rehearsal? way)
    {
        File.WriteAllText(journey.PathOf(Log.FileName), "");
        journey.Backstage.ClearReceived();
        string[] connect = ["--server", journey.Server.BaseUrl.ToString(), "--certificate", journey.Server.CertificateFile];
        using var game = Process.Start(new ProcessStartInfo("dotnet", [Program, .. connect, "--data-dir", journey.DeviceDirectory])
        {
            Environment = { ["DISPLAY"] = display.Name, ["SDL_AUDIO_DRIVER"] = "dummy", [SurfaceVariable] = run.Surface },
        })!;
        try
        {
            WaitFor(() => LogText().Contains("First frame"), game, "the first frame");
            if (run.Screen != Screen.Title)
                TapTitleUntilHome();

            // The tutorial's first line at home covers the screen until it is tapped; then the hand comes.
            if (run.Screen == Screen.HomeWithPointer)
                Tap(DialogPoint);

            way?.Lead(Tap, (condition, what) => WaitFor(condition, game, what));

            Thread.Sleep(Settling);
            var (before, threadsBefore) = (game.TotalProcessorTime, ThreadTimes.Of(game.Id));
            Thread.Sleep(Measured);
            game.Refresh();
            var share = 100 * (game.TotalProcessorTime - before) / Measured;
            var threads = ThreadTimes.Of(game.Id).Since(threadsBefore, Measured).ToList();
            var log = LogText();
            var drawing = log.Split("Drawing: ")[1].Split('.')[0];

            // OpenGL that the processor draws is what the choice avoids; forced on, it is measured for comparison alone.
            var limit = drawing == "OpenGL" && log.Contains("which draws with the processor")
                ? double.PositiveInfinity
                : run.Screen is Screen.Battle or Screen.Gacha or Screen.Result ? ShareOfABusyScreen : ShareOfACore;
            var row = new Reading(run.NameOf(run.Surface == "" ? $"chosen {drawing}" : drawing), share, limit, Unit);
            return row.IsOver ? [row, .. threads.Select(thread => new Reading($"  thread {thread.Name}", thread.Share, Shown, Unit))] : [row];
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }

        void Tap(Vector2 point)
        {
            var window = display.Tool("search", "--sync", "--onlyvisible", "--name", "^Torvanel$");
            display.Tool("mousemove", "--window", window, $"{point.X}", $"{App.ScreenSize.Y - point.Y}", "click", "1");
        }

        void TapTitleUntilHome()
        {
            WaitFor(
                () =>
                {
                    Tap(App.ScreenSize / 2);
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

    /// <summary>A measured screen on one surface and display; a surface left to the program is named by what it chose.</summary>
    private sealed record Run(bool WithOpenGl, string Surface, Screen Screen)
    {
        public IEnumerable<string> Names =>
            Surface == "" ? Drawings.Values.Select(drawing => NameOf($"chosen {drawing}")) : [NameOf(Drawings[Surface])];

        public string NameOf(string drawing)
        {
            var screen = Screen switch
            {
                Screen.Title => "title",
                Screen.Home => "home",
                Screen.HomeWithPointer => "home with pointer",
                Screen.Battle => string.Create(CultureInfo.InvariantCulture, $"battle against enemies of {WindowWays.EnemyHp:#,0} HP and attack {WindowWays.EnemyAttack}"),
                Screen.Gacha => "gacha",
                _ => "battle result",
            };
            return $"window CPU, {screen}, {drawing}{(WithOpenGl ? "" : ", no GLX")}";
        }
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
