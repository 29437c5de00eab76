using System.Diagnostics;
using System.IO.Compression;
using Microsoft.Data.Sqlite;
using SkiaSharp;
using Torvanel.Model;
using Xunit.Abstractions;

namespace Torvanel.Desktop.Tests;

/// <summary>
/// The Windows package played by Wine in a real window as a player plays it: started with no options and none of the tester's variables,
/// on its own server and in its own folders of a new Wine prefix, from the terms through the sign-up to home and on through the first
/// stage's battle to its result; then quit, started again and back at home with the account. TORVANEL_WINDOWS_PACKAGE names the
/// package; CI sets it after ./run package.
/// </summary>
public class WindowsPackageTests(ITestOutputHelper output) : ProgramTest
{
    private const int Width = 1136, Height = 640;
    private const string Name = "Wine";
    private const int FirstStage = 100101;

    /// <summary>Enough turns of the wheel to bring either legal text to its end.</summary>
    private const int WheelNotches = 60;

    private static readonly string? Package = Environment.GetEnvironmentVariable("TORVANEL_WINDOWS_PACKAGE");

    [WineFact]
    public void The_Windows_package_plays_on_its_own_server_from_the_terms_through_the_first_battle_and_comes_back_to_the_same_account()
    {
        var clock = Stopwatch.StartNew();
        var expected = ExpectedScreens.Play();
        ZipFile.ExtractToDirectory(Package!, Path.Combine(Folder, "package"));
        var display = Own(new VirtualDisplay());
        var wine = Own(new WinePrefix(Path.Combine(Folder, "wine"), display.Name));
        var data = Path.Combine(wine.Folder, "drive_c", "users", Environment.UserName, "AppData", "Roaming", "Torvanel");
        var program = Path.Combine(Folder, "package", "Torvanel", "Torvanel.exe");
        output.WriteLine($"The expected screens and a new Wine prefix took {clock.Elapsed.TotalSeconds:F0} s.");

        var window = new PlayedWindow(display, Own(wine.Start(program, [])), expected.All, data);

        // Each text is read to its end on its own screen before the button that agrees to it is clicked, once.
        foreach (var (text, read) in (ValueTuple<Screen, Screen>[])[(expected.Terms, expected.TermsRead), (expected.Privacy, expected.PrivacyRead)])
        {
            window.Act(text, window.ClickAt(expected.AgreementText, button: 5, times: WheelNotches), done: () => window.Shows(read), $"the {read.Name}");
            window.Save(read.Name.Replace(' ', '-'));
            window.Act(read, window.ClickAt(expected.Agree), done: () => !window.Shows(read), $"the {read.Name} to go");
        }

        window.WaitFor(expected.Title);
        output.WriteLine($"The title showed {clock.Elapsed.TotalSeconds:F0} s in.");

        // The caption comes once the title's checks with the server are done, which under load takes a while. A Japanese label
        // drawn with another font, or none, never matches the one drawn without a window.
        window.Repeat("sleep 0.2", until: () => window.Differs(expected.Title, expected.StartCaption) < Screen.SameLabel, "the title's caption in Japanese");
        window.Save("title");
        window.Act(expected.Title, window.ClickAt(expected.Start), done: () => window.Shows(expected.Age), "the age question");
        window.Save("age");
        // A chosen band differs from the others by its frame alone, too little to tell the screens apart as a whole.
        window.Act(expected.Age, window.ClickAt(expected.Teen),
            done: () => window.Shows(expected.Age) && window.Nearer(expected.AgeChosen, expected.Age, expected.AgeBands), "the age band chosen");
        window.Act(expected.Age, window.ClickAt(expected.Decide), done: () => window.Shows(expected.NameEntry), "the name entry");
        window.Act(expected.NameEntry, $"{window.ClickAt(expected.NameField)} sleep 0.3 type --delay 50 {Name}", done: () => window.Shows(expected.Named), "the name");
        window.Save("name");
        window.Act(expected.Named, window.ClickAt(expected.Register), done: () => window.Shows(expected.Registered), "the account");
        window.Save("registered");
        window.Act(expected.Registered, window.ClickAt(expected.Ok), done: () => !window.Shows(expected.Registered), "the message to go");
        ReadToHome("home");
        output.WriteLine($"Home, past the sign-up, showed {clock.Elapsed.TotalSeconds:F0} s in.");
        Follow(expected.Fight, expected.Result, "battle-result", "the first stage's result", TimeSpan.FromMinutes(3));
        output.WriteLine($"The first stage's result showed {clock.Elapsed.TotalSeconds:F0} s in.");
        Quit(expected.Result, "quit");
        Assert.Equal(1L, Count($"SELECT count(*) FROM rows WHERE json LIKE '%\"battle_stage_id\":{FirstStage},\"status\":{UserDataParams_BattleStage.StatusCleared},%'"));
        output.WriteLine(File.ReadLines(Path.Combine(data, Log.FileName)).SingleOrDefault(line => line.Contains("Server: Made the server's certificate"))
            ?? "The server's certificate has the first kind of key.");
        Assert.Equal((1L, 1L), Accounts());

        // The account's token is kept under a key that Windows' own protection guards; the second start has to open it again.
        Assert.Contains("DpapiXmlDecryptor", File.ReadAllText(Assert.Single(Directory.GetFiles(Path.Combine(data, Secrets.KeyFolder), "key-*.xml"))));
        var certificate = File.ReadAllText(Path.Combine(data, LocalServer.FolderName, "server-certificate.pem"));

        window = new PlayedWindow(display, Own(wine.Start(program, [])), expected.All, data);
        window.WaitFor(expected.Title);
        window.Repeat("sleep 0.2", until: () => window.Differs(expected.Title, expected.StartCaption) < Screen.SameLabel, "the title's caption");
        window.Save("title-again");
        window.Act(expected.Title, window.ClickAt(expected.Start), done: () => !window.Shows(expected.Title), "the title to go");
        Follow(expected.Steps, expected.HomeAgain, "home-again", "home with the tutorial's pointer");
        output.WriteLine($"Home, after a second start, showed {clock.Elapsed.TotalSeconds:F0} s in.");
        Quit(expected.HomeAgain, "quit-again");
        Assert.Equal((1L, 1L), Accounts());
        Assert.Equal(certificate, File.ReadAllText(Path.Combine(data, LocalServer.FolderName, "server-certificate.pem")));

        // The prologue, the tutorial's lines and what the first visit gives stand before home, which shows once the tutorial points at
        // its first control.
        void ReadToHome(string shot) => Follow(expected.Steps, expected.Home, shot, "home with the tutorial's pointer");

        // Until the goal shows, on each screen the click goes where the game played without a window was clicked on the nearest one:
        // once on each screen as it comes, and again only if the same screen still stands long after, as a click that went unheard.
        // Between screens, and while the one clicked on still shows, the window is only watched.
        void Follow(IReadOnlyList<Step> steps, Screen goal, string shot, string what, TimeSpan? patience = null)
        {
            var passed = new HashSet<Step>();
            var (clicked, since) = ((Step?)null, Stopwatch.StartNew());
            window.Repeat("sleep 0.3", until: () =>
            {
                if (window.Shows(goal))
                    return true;

                if (window.Nearest(steps) is not { } step || (step == clicked && since.Elapsed < PlayedWindow.Unheard))
                    return false;

                if (passed.Add(step))
                    window.Save($"{shot}-on-the-way-{passed.Count:00}");

                window.Do(window.ClickAt(step.Tap));
                if (step == clicked)
                    window.Repeated.Add(step.Screen.Name);

                (clicked, since) = (step, Stopwatch.StartNew());
                return false;
            }, what, patience);
            window.Save(shot);
        }

        // As a player quits: Escape, and yes to the question.
        void Quit(Screen from, string shot)
        {
            window.Act(from, $"windowfocus --sync {window.Id} key Escape", done: () => window.Shows(expected.Quit), "the question to quit");
            window.Save(shot);
            output.WriteLine($"Acts repeated on a screen that still stood {PlayedWindow.Unheard.TotalSeconds:F0} s after them: {(window.Repeated.Count == 0 ? "none" : string.Join(", ", window.Repeated))}.");
            window.Do(window.ClickAt(expected.Yes));
            window.Game.AssertEndsWell();
            Assert.EndsWith("Quit.\n", File.ReadAllText(Path.Combine(data, Log.FileName)));
        }

        // The accounts, and those of them with the name given at the sign-up.
        (long All, long Named) Accounts() =>
            (Count("SELECT count(*) FROM accounts"), Count($"SELECT count(*) FROM rows WHERE json LIKE '%\"user_name\":\"{Name}\"%'"));

        // A count from the server's database in the prefix's AppData.
        long Count(string sql)
        {
            using var database = new SqliteConnection($"Data Source={Path.Combine(data, LocalServer.FolderName, "server.db")};Mode=ReadOnly;Pooling=False");
            database.Open();
            using var query = database.CreateCommand();
            query.CommandText = sql;
            return (long)query.ExecuteScalar()!;
        }
    }

    /// <summary>The window of one start of the game, at the top left of the display, and what it shows.</summary>
    private sealed class PlayedWindow
    {
        private readonly VirtualDisplay display;
        private readonly IReadOnlyList<Screen> screens;
        private readonly string data;
        private readonly Viewport viewport;
        private readonly (int Width, int Height) size;
        private string seen = "";

        public PlayedWindow(VirtualDisplay display, ChildProcess game, IReadOnlyList<Screen> screens, string data)
        {
            (this.display, Game, this.screens, this.data) = (display, game, screens, data);
            Id = display.WaitForWindow(game);
            display.Do($"windowmove --sync {Id} 0 0");

            // Wine sizes the first window of a new prefix before it knows the whole display, so the size is read, not assumed.
            size = display.SizeOf(Id);
            viewport = Viewport.Fit(size.Width, size.Height);
        }

        /// <summary>Far longer than a busy machine takes to answer a click with a new screen.</summary>
        public static TimeSpan Unheard { get; } = TimeSpan.FromSeconds(20);

        public ChildProcess Game { get; }

        /// <summary>The screens on which an act was repeated because they still stood: each is a click that the game may have missed.</summary>
        public List<string> Repeated { get; } = [];

        public string Id { get; }

        /// <summary>xdotool's commands for a click of the button at a place of the screen; button 5 turns the wheel down a notch.</summary>
        public string ClickAt(Vector2 place, int button = 1, int times = 1) =>
            viewport.ToSurface(place) is var point ? $"mousemove {point.X:F0} {point.Y:F0} click --repeat {times} --delay 5 {button}" : "";

        public void Do(string commands) => display.Do(commands);

        public bool Shows(Screen screen)
        {
            using var shown = Capture();
            return screen.IsNearest(shown, screens, out seen);
        }

        /// <summary>Whether the region looks as it does on one screen rather than on another.</summary>
        public bool Nearer(Screen like, Screen unlike, Rect region)
        {
            using var shown = Capture();
            var (near, far) = (Difference(shown, like.Picture, Region(region)), Difference(shown, unlike.Picture, Region(region)));
            seen = $"{near:F1} ({like.Name}) and {far:F1} ({unlike.Name}) in a region";
            return near < far;
        }

        public double Differs(Screen screen, Rect region)
        {
            using var shown = Capture();
            var difference = Difference(shown, screen.Picture, Region(region));
            seen = $"{difference:F1} at the title's caption";
            return difference;
        }

        /// <summary>The step whose screen this one is nearest to, when it is near enough to be it.</summary>
        public Step? Nearest(IReadOnlyList<Step> steps)
        {
            using var shown = Capture();
            var nearest = Screen.Nearest(shown, screens, out seen);
            return steps.FirstOrDefault(step => step.Screen == nearest);
        }

        public void WaitFor(Screen screen) => Repeat("sleep 0.1", until: () => Shows(screen), $"the {screen.Name}");

        /// <summary>
        /// As a player acts: once the screen shows, once, and then waits for what the act brings. It acts again only if the same
        /// screen still shows long after, as a player repeats a click that went unheard, and never once the screen has changed.
        /// </summary>
        public void Act(Screen on, string commands, Func<bool> done, string what)
        {
            WaitFor(on);
            var since = Stopwatch.StartNew();
            display.Do(commands);
            Repeat("sleep 0.2", until: () =>
            {
                if (done())
                    return true;

                if (since.Elapsed > Unheard && Shows(on))
                {
                    display.Do(commands);
                    since.Restart();
                    Repeated.Add(on.Name);
                }

                return false;
            }, what);
        }

        public void Repeat(string commands, Func<bool> until, string? what = null, TimeSpan? patience = null)
        {
            try
            {
                ChildProcess.WaitUntil(
                    () =>
                    {
                        Assert.False(Game.HasExited, $"The game ended: {(Game.HasExited ? Game.WaitForExit().Errors : "")}");
                        display.Do(commands);
                        return until();
                    },
                    what ?? $"an answer to '{commands}'",
                    patience);
            }
            catch (Exception exception) when (exception is not ObjectDisposedException)
            {
                Save("unexpected");
                var log = Path.Combine(data, Log.FileName);
                var complaints = File.Exists(log) ? string.Join(" ", File.ReadLines(log).Where(line => !line.Contains(" info: "))) : "no log";
                throw new InvalidOperationException(
                    $"{exception.Message} The screen differed from each expected one by {seen}; see screens/wine/unexpected.png. The game's log: {complaints}",
                    exception);
            }
        }

        /// <summary>Saves what the window shows, as the window shows it.</summary>
        public void Save(string name)
        {
            using var screen = display.Capture(size.Width, size.Height);
            using var png = screen.Encode(SKEncodedImageFormat.Png, quality: 100);
            var folder = Directory.CreateDirectory(Path.Combine(Artifacts.Root, "screens", "wine"));
            File.WriteAllBytes(Path.Combine(folder.FullName, name + ".png"), png.ToArray());
        }

        /// <summary>The screen at the size that the game draws it without a window.</summary>
        private SKBitmap Capture()
        {
            using var window = display.Capture(size.Width, size.Height);
            var screen = new SKBitmap(Width, Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
            using var canvas = new SKCanvas(screen);
            using var image = SKImage.FromBitmap(window);
            var drawn = SKRect.Create(viewport.Left, viewport.Top, Width * viewport.Scale, Height * viewport.Scale);
            canvas.DrawImage(image, drawn, SKRect.Create(Width, Height), new SKSamplingOptions(SKFilterMode.Linear));
            return screen;
        }
    }

    private static SKRectI Region(Rect rect)
    {
        var identity = Viewport.Fit(Width, Height);
        var (corner, opposite) = (identity.ToSurface(new Vector2(rect.X, rect.Top)), identity.ToSurface(new Vector2(rect.Right, rect.Y)));
        return new SKRectI((int)corner.X, (int)corner.Y, (int)opposite.X, (int)opposite.Y);
    }

    /// <summary>The mean difference of the colour channels, from 0 to 255, over every other pixel of the region.</summary>
    private static double Difference(SKBitmap shown, SKBitmap expected, SKRectI region)
    {
        Assert.Equal(SKColorType.Bgra8888, expected.ColorType);
        var a = shown.GetPixelSpan();
        var b = expected.GetPixelSpan();
        var (sum, count) = (0L, 0);
        for (var y = region.Top; y < region.Bottom; y += 2)
        {
            for (var at = (y * Width + region.Left) * 4; at < (y * Width + region.Right) * 4; at += 8, count++)
                sum += Math.Abs(a[at] - b[at]) + Math.Abs(a[at + 1] - b[at + 1]) + Math.Abs(a[at + 2] - b[at + 2]);
        }

        return sum / (3.0 * count);
    }

    /// <summary>A screen on the way and where the player clicked on it.</summary>
    private sealed record Step(Screen Screen, Vector2 Tap);

    /// <summary>A screen as the game draws it without a window.</summary>
    private sealed record Screen(string Name, SKBitmap Picture)
    {
        /// <summary>Far below what a label in another font differs by; above what drawing by OpenGL and moving clouds do.</summary>
        public const double SameLabel = 12;

        /// <summary>Far below what another screen, such as one that is still loading, differs by.</summary>
        private const double SameScreen = 20;

        /// <summary>Nearer to this screen than to the others, and near enough not to be another that is not among them.</summary>
        public bool IsNearest(SKBitmap shown, IEnumerable<Screen> screens, out string distances) => Nearest(shown, screens, out distances) == this;

        /// <summary>The screen that this one is, if any.</summary>
        public static Screen? Nearest(SKBitmap shown, IEnumerable<Screen> screens, out string distances)
        {
            var differences = screens.ToDictionary(screen => screen, screen => Difference(shown, screen.Picture, new SKRectI(0, 0, Width, Height)));
            distances = string.Join(", ", differences.OrderBy(pair => pair.Value).Take(4).Select(pair => $"{pair.Value:F1} ({pair.Key.Name})"));
            var nearest = differences.MinBy(pair => pair.Value);
            return nearest.Value < SameScreen ? nearest.Key : null;
        }
    }

    /// <summary>The screens on the way, and the places to click, from the same game played without a window.</summary>
    private sealed record ExpectedScreens(
        Screen Terms, Screen TermsRead, Screen Privacy, Screen PrivacyRead, Screen Title, Screen Age, Screen AgeChosen, Screen NameEntry,
        Screen Named, Screen Registered, Screen Home, Screen Result, Screen Quit, Screen HomeAgain, IReadOnlyList<Step> Steps, IReadOnlyList<Step> Fight)
    {
        private const int MostMoves = 200, MostBattleMoves = 2000;

        /// <summary>The screens that a screen is told among; the age question with a band chosen is told from it only by its bands.</summary>
        public IReadOnlyList<Screen> All =>
        [
            Terms, TermsRead, Privacy, PrivacyRead, Title, Age, NameEntry, Named, Registered, Home, Result, Quit, HomeAgain,
            .. Steps.Select(step => step.Screen), .. Fight.Select(step => step.Screen),
        ];

        public required Rect AgeBands { get; init; }

        public required Vector2 AgreementText { get; init; }
        public required Vector2 Agree { get; init; }
        public required Rect StartCaption { get; init; }
        public required Vector2 Start { get; init; }
        public required Vector2 Teen { get; init; }
        public required Vector2 Decide { get; init; }
        public required Vector2 NameField { get; init; }
        public required Vector2 Register { get; init; }
        public required Vector2 Ok { get; init; }
        public required Vector2 Yes { get; init; }

        /// <summary>Where the tutorial's dialog takes a tap for its next line, away from every control of home.</summary>
        private static Vector2 NextLine { get; } = new(720, 120);

        public static ExpectedScreens Play()
        {
            // On the day of the run, so that the game on Wine, on the real clock, sees the same events and login bonuses.
            using var journey = new Journey(newAccountsStartInTutorial: true);
            journey.Clock.Advance(DateTimeOffset.UtcNow - journey.Clock.GetUtcNow());
            var game = journey.Launch();
            var terms = Agreement("terms");
            var (text, agree) = (Center("AgreementText"), Center("同意する"));
            var termsRead = Agree("terms");
            var privacy = Agreement("privacy");
            var privacyRead = Agree("privacy");
            game.WaitFor("タップしてスタート");
            var title = Take("title");
            var caption = game.Find("タップしてスタート").WorldRect;
            var start = Center("Start");
            game.PressStart();
            game.WaitFor("16～19歳");
            var age = Take("age question");
            var (teen, decide) = (Center("16～19歳"), Center("決定"));
            var (youngest, oldest) = (game.Find("15歳以下").Parent!.WorldRect, game.Find("20歳以上").Parent!.WorldRect);
            var bands = new Rect(youngest.X, youngest.Y, oldest.Right - youngest.X, oldest.Top - youngest.Y);
            game.Tap("16～19歳");
            var ageChosen = Take("age chosen");
            game.Tap("決定");
            game.WaitFor("なまえを入力");
            var nameEntry = Take("name entry");
            var field = Center("なまえを入力");
            game.Type("なまえを入力", Name);
            var named = Take("name");
            var register = Center("登録する");
            game.Tap("登録する");
            game.WaitFor("登録完了");
            var registered = Take("registered");
            var ok = Center("OK", within: "MessageBox");
            game.Tap("OK", within: "MessageBox");
            var steps = new List<Step>();
            WalkHome();
            var home = Take("home");
            var fight = new List<Step>();
            WalkToResult();
            var result = Take("battle result");
            game.PressEscape();
            game.WaitFor("はい", within: "QuitBox");
            var quit = Take("quit question");
            var yes = Center("はい", within: "QuitBox");
            game.Tap("はい", within: "QuitBox");

            // The second start goes through the title to home again, with what a player sees on the way there a second time.
            game = journey.Launch();
            game.PressStart();
            WalkHome();
            var homeAgain = Take("home again");
            return new(terms, termsRead, privacy, privacyRead, title, age, ageChosen, nameEntry, named, registered, home, result, quit, homeAgain, steps, fight)
            {
                AgreementText = text, Agree = agree, StartCaption = caption, Start = start, Teen = teen, Decide = decide, NameField = field,
                Register = register, Ok = ok, Yes = yes, AgeBands = bands,
            };

            // As the tutorial's pupil does: skips the prologue, reads each line, and takes what the first visit gives.
            void WalkHome()
            {
                for (var moves = 0; !(game.Sees("TutorialHole") && !game.Sees("TutorialDialog") && !game.IsBusy); moves++)
                {
                    Assert.True(moves < MostMoves, $"Home did not come within {MostMoves} moves: {string.Join(" | ", game.Texts())}");
                    game.Wait(0.25f);
                    Vector2? tap = game.IsBusy ? null
                        : game.Sees("TutorialDialog") ? NextLine
                        : game.CanTap("スキップ") ? Center("スキップ")
                        : game.CanTap("OK", within: "MessageBox") ? Center("OK", within: "MessageBox")
                        : game.Sees("LoginBonus") ? Center("LoginBonus")
                        : game.CanTap("次へ", within: "InfoWindow") ? Center("次へ", within: "InfoWindow")
                        : null;
                    if (tap is { } point)
                    {
                        steps.Add(new Step(Take($"step {steps.Count + 1}"), point));
                        game.TapAt(point);
                    }
                }
            }

            // From home the tutorial leads to the first stage: each of its lines read, each of its holes tapped once it stands still,
            // and the battle begun, until the battle's result asks for a tap.
            void WalkToResult()
            {
                for (var moves = 0; !(game.Sees("BattleResult") && game.Sees("タップして次へ", within: "BattleResult") && !game.IsBusy); moves++)
                {
                    Assert.True(moves < MostBattleMoves, $"The battle's result did not come within {MostBattleMoves} moves: {string.Join(" | ", game.Texts())}");
                    game.Wait(0.25f);
                    if (game.IsBusy)
                        continue;

                    if (game.Sees("TutorialHole") && !game.Sees("TutorialDialog"))
                    {
                        game.Wait(1);
                        if (!game.Sees("TutorialHole") || game.IsBusy)
                            continue;
                    }

                    Vector2? tap = game.Sees("TutorialDialog") ? NextLine
                        : game.Sees("TutorialHole") ? Center("TutorialHole")
                        : game.CanTap("スキップ") ? Center("スキップ")
                        : game.CanTap("OK", within: "MessageBox") ? Center("OK", within: "MessageBox")
                        : game.CanTap("BattleStart") ? Center("BattleStart")
                        : null;
                    if (tap is { } point)
                    {
                        fight.Add(new Step(Take($"fight {fight.Count + 1}"), point));
                        game.TapAt(point);
                    }
                }
            }

            Vector2 Center(string what, string? within = null) => game.Find(what, within).WorldRect.Center;

            Screen Agreement(string name)
            {
                game.WaitFor("Agreement");
                return Take(name);
            }

            // Read to its end, which lets the button agree, and agreed to.
            Screen Agree(string name)
            {
                game.Wheel(game.Find("AgreementText").WorldRect.Center, notches: -WheelNotches);
                var read = Take($"{name} read");
                game.Tap("同意する");
                return read;
            }

            Screen Take(string name)
            {
                using var shot = SKBitmap.Decode(game.Shot($"wine/expected-{name.Replace(' ', '-')}", settle: 1));
                return new(name, shot.Copy(SKColorType.Bgra8888));
            }
        }
    }

    /// <summary>A Wine prefix of the test's own. Disposing it ends every Windows program in it.</summary>
    private sealed class WinePrefix : IDisposable
    {
        private readonly (string, string?)[] environment;

        public WinePrefix(string folder, string display)
        {
            Folder = folder;

            // As a player starts it: of the tester's variables only those that Wine itself needs to run and find its user, its
            // prefix, its quiet and the display are kept, with the time zone of the game's days.
            string[] kept = ["PATH", "HOME", "USER"];
            environment =
            [
                .. Environment.GetEnvironmentVariables().Keys.Cast<string>().Except(kept).Select(name => (name, (string?)null)),
                ("WINEPREFIX", folder), ("WINEDEBUG", "-all"), ("DISPLAY", display), ("TZ", "Asia/Tokyo"),
            ];

            // Without a display, making the prefix asks nothing, such as whether to fetch Wine's own .NET. The desktop that it
            // started without one has to end first, or the game's window would find no display either.
            using var boot = new ChildProcess("wineboot", ["--init"], [.. environment, ("DISPLAY", null)]);
            boot.AssertEndsWell();
            using var settled = new ChildProcess("wineserver", ["--wait"], environment);
            settled.AssertEndsWell();
        }

        public string Folder { get; }

        public ChildProcess Start(string program, string[] arguments) => new("wine", [program, .. arguments], environment);

        public void Dispose()
        {
            using var end = new ChildProcess("wineserver", ["--kill"], environment);
            end.WaitForExit();
        }
    }
}

/// <summary>A fact for Wine and the Windows package, which CI makes first.</summary>
public sealed class WineFactAttribute : FactAttribute
{
    public WineFactAttribute() =>
        Skip = OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("TORVANEL_WINDOWS_PACKAGE") is not null
            ? null
            : "Needs Wine and TORVANEL_WINDOWS_PACKAGE, the Windows package from ./run package.";
}
