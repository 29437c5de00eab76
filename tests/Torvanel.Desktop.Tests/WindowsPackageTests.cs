using System.IO.Compression;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Torvanel.Desktop.Tests;

/// <summary>
/// The Windows package run by Wine in a real window, against the server run natively: from the terms to the age question.
/// TORVANEL_WINDOWS_PACKAGE names the package; CI sets it after ./run package.
/// </summary>
public class WindowsPackageTests : ProgramTest
{
    private const int Width = 1136, Height = 640;

    private static readonly string? Package = Environment.GetEnvironmentVariable("TORVANEL_WINDOWS_PACKAGE");

    private static readonly Viewport Viewport = Viewport.Fit(Width, Height);

    [WineFact]
    public void The_Windows_package_shows_the_terms_and_the_title_in_Japanese_and_a_click_brings_the_age_question()
    {
        var expected = ExpectedScreens.Play();
        ZipFile.ExtractToDirectory(Package!, Path.Combine(Folder, "package"));
        var (url, certificate) = StartServer();
        var display = Own(new VirtualDisplay());
        var wine = Own(new WinePrefix(Path.Combine(Folder, "wine"), display.Name));
        var data = Path.Combine(Folder, "game");
        var game = Own(wine.Start(Path.Combine(Folder, "package", "Torvanel", "Torvanel.exe"),
            ["--server", url, "--certificate", WinePrefix.PathOf(certificate), "--data-dir", WinePrefix.PathOf(data)]));
        var seen = "";
        var window = display.WaitForWindow(game);
        display.Do($"windowmove --sync {window} 0 0");

        foreach (var agreement in (Screen[])[expected.Terms, expected.Privacy])
        {
            WaitFor(agreement, game);
            var text = At(expected.AgreementText);
            Repeat($"mousemove {text} click --repeat 60 --delay 5 5 sleep 0.3 mousemove {At(expected.Agree)} click 1 sleep 0.5",
                until: () => !Shows(agreement), game);
        }

        WaitFor(expected.Title, game);

        // The caption comes once the title's checks with the server are done, which under load takes a while. A Japanese label
        // drawn with another font, or none, never matches the one drawn without a window.
        Repeat("sleep 0.2", until: () => CaptionDifference() < Screen.SameLabel, game, "the title's caption in Japanese");
        Save(display, "title").Dispose();

        Repeat($"mousemove {At(new Vector2(Width / 2f, Height / 2f))} click 1 sleep 0.5", until: () => Shows(expected.Age), game);
        Save(display, "age").Dispose();

        display.Do($"windowfocus --sync {window} key alt+F4");
        game.AssertEndsWell();
        Assert.EndsWith("Quit.\n", File.ReadAllText(Path.Combine(data, Log.FileName)));

        double CaptionDifference()
        {
            using var shown = display.Capture(Width, Height);
            var difference = Difference(shown, expected.Title.Picture, Region(expected.StartCaption));
            seen = $"{difference:F1} at the title's caption";
            return difference;
        }

        bool Shows(Screen screen)
        {
            using var shown = display.Capture(Width, Height);
            return screen.IsNearest(shown, expected.All, out seen);
        }

        void WaitFor(Screen screen, ChildProcess program) => Repeat("sleep 0.1", until: () => Shows(screen), program, $"the {screen.Name}");

        void Repeat(string commands, Func<bool> until, ChildProcess program, string? what = null)
        {
            try
            {
                ChildProcess.WaitUntil(
                    () =>
                    {
                        Assert.False(program.HasExited, $"The game ended: {(program.HasExited ? program.WaitForExit().Errors : "")}");
                        display.Do(commands);
                        return until();
                    },
                    what ?? $"an answer to '{commands}'");
            }
            catch (Exception exception) when (exception is not ObjectDisposedException)
            {
                Save(display, "unexpected").Dispose();
                var log = Path.Combine(data, Log.FileName);
                var complaints = File.Exists(log) ? string.Join(" ", File.ReadLines(log).Where(line => !line.Contains(" info: "))) : "no log";
                throw new InvalidOperationException(
                    $"{exception.Message} The screen differed from each expected one by {seen}; see screens/wine/unexpected.png. The game's log: {complaints}",
                    exception);
            }
        }
    }

    private (string Url, string Certificate) StartServer()
    {
        var server = Launch(["server", "--data-dir", Path.Combine(Folder, "server")]);
        var advice = Regex.Match(server.ReadLine(), "--server https://127.0.0.1:(?<port>[0-9]+)/ --certificate \"?(?<file>[^\"]+)\"?$").Groups;
        Assert.True(advice["port"].Success, "The server did not say where it listens.");

        // Wine matches a certificate by its name only, not by its address.
        return ($"https://localhost:{advice["port"].Value}", advice["file"].Value);
    }

    private static string At(Vector2 place) => Viewport.ToSurface(place) is var point ? $"{point.X:F0} {point.Y:F0}" : "";

    private static SKRectI Region(Rect rect)
    {
        var (corner, opposite) = (Viewport.ToSurface(new Vector2(rect.X, rect.Top)), Viewport.ToSurface(new Vector2(rect.Right, rect.Y)));
        return new SKRectI((int)corner.X, (int)corner.Y, (int)opposite.X, (int)opposite.Y);
    }

    /// <summary>The mean difference of the colour channels, from 0 to 255, over every other pixel of the region.</summary>
    private static double Difference(SKBitmap shown, SKBitmap expected, SKRectI region)
    {
        var (sum, count) = (0L, 0);
        for (var y = region.Top; y < region.Bottom; y += 2)
        {
            for (var x = region.Left; x < region.Right; x += 2, count++)
            {
                var (a, b) = (shown.GetPixel(x, y), expected.GetPixel(x, y));
                sum += Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);
            }
        }

        return sum / (3.0 * count);
    }

    private static SKBitmap Save(VirtualDisplay display, string name)
    {
        var screen = display.Capture(Width, Height);
        using var png = screen.Encode(SKEncodedImageFormat.Png, quality: 100);
        var folder = Directory.CreateDirectory(Path.Combine(Artifacts.Root, "screens", "wine"));
        File.WriteAllBytes(Path.Combine(folder.FullName, name + ".png"), png.ToArray());
        return screen;
    }

    /// <summary>A screen as the game draws it without a window.</summary>
    private sealed record Screen(string Name, SKBitmap Picture)
    {
        /// <summary>Far below what a label in another font differs by; above what drawing by OpenGL and moving clouds do.</summary>
        public const double SameLabel = 12;

        /// <summary>Far below what another screen, such as one that is still loading, differs by.</summary>
        private const double SameScreen = 20;

        /// <summary>Nearer to this screen than to the others, and near enough not to be another that is not among them.</summary>
        public bool IsNearest(SKBitmap shown, IEnumerable<Screen> screens, out string distances)
        {
            var differences = screens.ToDictionary(screen => screen, screen => Difference(shown, screen.Picture, new SKRectI(0, 0, Width, Height)));
            distances = string.Join(", ", differences.Select(pair => $"{pair.Value:F1} ({pair.Key.Name})"));
            return differences[this] < SameScreen && differences.MinBy(pair => pair.Value).Key == this;
        }
    }

    /// <summary>The screens on the way, and the places to click, from the same game played without a window.</summary>
    private sealed record ExpectedScreens(Screen Terms, Screen Privacy, Screen Title, Screen Age, Vector2 AgreementText, Vector2 Agree, Rect StartCaption)
    {
        public IEnumerable<Screen> All => [Terms, Privacy, Title, Age];

        public static ExpectedScreens Play()
        {
            using var journey = new Journey();
            var game = journey.Launch();
            var terms = Agreement("terms");
            var (text, agree) = (game.Find("AgreementText").WorldRect.Center, game.Find("同意する").WorldRect.Center);
            Agree();
            var privacy = Agreement("privacy");
            Agree();
            game.WaitFor("タップしてスタート");
            var title = Take("title");
            var caption = game.Find("タップしてスタート").WorldRect;
            game.PressStart();
            game.WaitFor("16～19歳");
            return new(terms, privacy, title, Take("age question"), text, agree, caption);

            Screen Agreement(string name)
            {
                game.WaitFor("Agreement");
                return Take(name);
            }

            void Agree()
            {
                game.Wheel(game.Find("AgreementText").WorldRect.Center, notches: -50);
                game.Tap("同意する");
            }

            Screen Take(string name) => new(name, SKBitmap.Decode(game.Shot($"wine/expected-{name.Replace(' ', '-')}", settle: 1)));
        }
    }

    /// <summary>A Wine prefix of the test's own. Disposing it ends every Windows program in it.</summary>
    private sealed class WinePrefix : IDisposable
    {
        private readonly (string, string?)[] environment;

        public WinePrefix(string folder, string display)
        {
            // Wine's runtime cannot map memory both writable and executable in turn, as .NET does by default.
            environment =
            [
                ("WINEPREFIX", folder), ("WINEDEBUG", "-all"), ("DISPLAY", display), ("DOTNET_EnableWriteXorExecute", "0"),
                ("SDL_AUDIO_DRIVER", "dummy"),
            ];

            // Without a display, making the prefix asks nothing, such as whether to fetch Wine's own .NET.
            using var boot = new ChildProcess("wineboot", ["--init"], [.. environment, ("DISPLAY", null)]);
            boot.AssertEndsWell();
        }

        public static string PathOf(string path) => "Z:" + Path.GetFullPath(path).Replace('/', '\\');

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
