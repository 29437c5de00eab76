using SkiaSharp;
using Torvanel.Game;

namespace Torvanel.Desktop.Tests;

/// <summary>The whole program in a real window, used with the X server's own pointer and keys.</summary>
public class WindowTests : ProgramTest
{
    private static readonly Lazy<(Spot Yes, Spot No)> QuitQuestion = new(FindQuitButtons);

    // The X server draws OpenGL with the processor, so left to itself the game takes its own software surface there. A window asked to
    // be smaller than the layout keeps the layout's size, so that no text shrinks; on a screen too small for that it fits the screen.
    [LinuxTheory]
    [InlineData("OpenGL", 1136, 640, false)]
    [InlineData("OpenGL", 1920, 1080, false)]
    [InlineData("OpenGL", 800, 600, false)]
    [InlineData("software", 1136, 640, false)]
    [InlineData("software", 1920, 1080, false)]
    [InlineData("software", 800, 600, false)]
    [InlineData("software", 800, 600, true)]
    [InlineData("chosen", 1136, 640, false)]
    public void Escape_asks_whether_to_quit_and_both_answers_can_be_clicked(string surface, int askedWidth, int askedHeight, bool smallScreen)
    {
        var (yes, no) = QuitQuestion.Value;
        var display = Own(smallScreen ? new VirtualDisplay(askedWidth, askedHeight) : new VirtualDisplay());
        var (drawing, environment) = surface switch
        {
            "OpenGL" => (surface, new[] { ("TORVANEL_DRAWING", "opengl") }),
            "software" => (surface, [("SDL_OPENGL_LIBRARY", "missing"), ("SDL_EGL_LIBRARY", "missing")]),
            _ => ("software", []),
        };
        var game = Launch([], [("DISPLAY", display.Name), .. environment]);
        var window = display.WaitForWindow(game);
        display.Do($"windowmove {window} 0 0 windowsize {window} {askedWidth} {askedHeight} windowfocus --sync {window}");
        var (width, height) = smallScreen
            ? (askedWidth, askedHeight)
            : (Math.Max(askedWidth, (int)App.ScreenSize.X), Math.Max(askedHeight, (int)App.ScreenSize.Y));
        ChildProcess.WaitUntil(() => display.SizeOf(window) == (width, height), $"a window of {width} x {height}");
        var viewport = Viewport.Fit(width, height);

        Repeat("key Escape", until: () => ButtonsShown() == 2);
        Repeat(Click(no), until: () => ButtonsShown() == 0);
        Assert.False(game.HasExited);
        Repeat("key Escape", until: () => ButtonsShown() == 2);
        SaveScreen();
        Repeat(Click(yes), until: () => game.HasExited);

        game.AssertEndsWell();
        Assert.Contains($"Drawing: {drawing}. Sound: no device.", LogText);
        Assert.Equal(surface != "software", LogText.Contains("OpenGL renderer: "));
        Assert.DoesNotContain("error:", LogText);

        // The dialog takes no input while it fades. The pointer is parked so that it lights no button.
        void Repeat(string commands, Func<bool> until) => ChildProcess.WaitUntil(
            () =>
            {
                display.Do($"{commands} mousemove 1 1 sleep 0.2");
                return until();
            },
            $"an answer to '{commands}'");

        int ButtonsShown()
        {
            using var screen = display.Capture(width, height);
            return new[] { yes, no }.Count(button => button.IsOn(screen, viewport));
        }

        string Click(Spot spot)
        {
            var point = viewport.ToSurface(spot.Place);
            return $"mousemove {point.X:F0} {point.Y:F0} click 1";
        }

        void SaveScreen()
        {
            // For people to look at, so not while it is still popping up.
            Thread.Sleep(400);
            using var screen = display.Capture(width, height);
            using var png = screen.Encode(SKEncodedImageFormat.Png, quality: 100);
            var folder = Directory.CreateDirectory(Path.Combine(Artifacts.Root, "screens", "window"));
            var name = $"{surface}-{askedWidth}x{askedHeight}{(smallScreen ? "-screen" : "")}.png";
            File.WriteAllBytes(Path.Combine(folder.FullName, name), png.ToArray());
        }
    }

    [Theory]
    [InlineData("llvmpipe (LLVM 19.1.7, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("Apple Software Renderer", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("zink Vulkan 1.3(llvmpipe (LLVM 15.0.6, 256 bits) (MESA_LLVMPIPE))", true)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.7, DRM 3.49, 6.1.0-18-amd64)", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("virgl (AMD Radeon Graphics)", false)]
    [InlineData("SVGA3D; build: RELEASE; LLVM;", false)]
    public void OpenGL_is_left_only_where_the_processor_draws_it(string renderer, bool drawnByProcessor) =>
        Assert.Equal(drawnByProcessor, SurfaceChoices.IsSoftwareRenderer(renderer));

    /// <summary>Looks in a game without a window, so that the test follows the dialog's layout and colours.</summary>
    private static (Spot, Spot) FindQuitButtons()
    {
        var data = Directory.CreateTempSubdirectory("torvanel-");
        using var player = new Player(new AppOptions { DataDirectory = data.FullName });
        TorvanelGame.Start(new Uri("https://127.0.0.1:1"));
        player.PressEscape();
        using var screen = SKBitmap.Decode(player.Shot("window/windowless"));
        data.Delete(recursive: true);
        return (BesideCaption("はい"), BesideCaption("いいえ"));

        Spot BesideCaption(string caption)
        {
            var button = player.Find(caption, within: "QuitBox").FindAbove<Button>()!.Node.WorldRect;
            var place = button.Center with { X = button.X + button.Width * 0.12f };
            return new Spot(place, Spot.ColorAt(place, screen, new Viewport(1, 0, 0)));
        }
    }

    /// <summary>A place in layout units, and the colour that belongs there.</summary>
    private readonly record struct Spot(Vector2 Place, Vector3 Color)
    {
        private const float Tolerance = 12;

        public static Vector3 ColorAt(Vector2 place, SKBitmap screen, Viewport viewport)
        {
            var point = viewport.ToSurface(place);
            var color = screen.GetPixel((int)point.X, (int)point.Y);
            return new Vector3(color.Red, color.Green, color.Blue);
        }

        public bool IsOn(SKBitmap screen, Viewport viewport) => Vector3.Distance(ColorAt(Place, screen, viewport), Color) < Tolerance;
    }
}
