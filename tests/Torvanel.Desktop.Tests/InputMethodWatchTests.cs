/*
 * Checks that the game notices when the X input method server named by XMODIFIERS goes away, first
 * by parsing the modifiers and then with a live window. The live test opens a window on a virtual
 * display, sends it keys and clicks, and pumps events until each expected state appears. A nested
 * helper owns the server's selection over its own X connection, so disposing of it makes the
 * server vanish while the window stays open. The display, driver hint and modifiers are
 * process-wide and are set before the window is made.
 */
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Torvanel.Desktop.Tests;

[Collection("SDL")]
public sealed unsafe partial class InputMethodWatchTests : ProgramTest
{
    [Theory]
    [InlineData("@im=ibus", "@server=ibus")]
    [InlineData("@im=fcitx@other=1", "@server=fcitx")]
    [InlineData("@im=none", null)]
    public void The_watched_server_is_the_one_that_the_modifiers_name(string modifiers, string? server) =>
        Assert.Equal(server is null ? [] : new[] { server }, InputMethodWatch.ServerNames(modifiers));

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("@im=")]
    public void Without_a_name_every_listed_server_is_watched(string? modifiers) => Assert.Null(InputMethodWatch.ServerNames(modifiers));

    // A window that owns a server's selection stands in for the input method; the window library itself keeps Xlib's own
    // input method, which does not go away, so that the window can be closed at the end.
    [LinuxFact]
    public void Once_the_server_has_gone_keys_still_type_and_text_entry_is_left_alone()
    {
        var display = Own(new VirtualDisplay());
        // Native libraries read the process's own environment, which .NET's setter does not change
        // on Linux, so DISPLAY has to go through SDL.
        SDL_setenv_unsafe("DISPLAY", display.Name, 1);
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "x11", SDL_HintPriority.SDL_HINT_OVERRIDE);
        using var server = new StandInServer(display.Name, "@server=standin");
        Environment.SetEnvironmentVariable("XMODIFIERS", "@im=standin");
        var window = new GameWindow(SurfaceChoice.Cheapest);
        try
        {
            using var app = new App(new AppOptions { DataDirectory = Folder });
            var events = new EventPump(window, app.Input);
            var view = new Label { Align = Anchor.Left }.Fill();
            var field = new Image { TakesHits = true }.Fill(0, 0, 0, App.ScreenSize.Y / 2).Holding(view).With(new TextField(view));
            Scenes.LoadNow("Form", new Image { TakesHits = true }.Fill().Holding(field));
            window.Show(new VectorSprite(Vector2.One, (_, _) => { }));
            var id = display.WaitForWindow();

            display.Do($"windowfocus {id} mousemove --window {id} 200 200 click 1");
            RunUntil(() => SDL_TextInputActive(window.Handle), "text entry to start");
            display.Do("key a");
            RunUntil(() => view.Text == "a", "a key through the window library");

            server.Dispose();
            // Ending in "ac" proves that BackSpace took the b away, so editing keys work without
            // the server as well as letters do.
            display.Do("key b BackSpace c");
            RunUntil(() => view.Text == "ac", "keys read without the input method");
            Assert.True(window.InputMethod!.IsLost);

            // The field covers only the upper part of the screen, so this click falls below it and
            // takes the focus away.
            display.Do($"mousemove --window {id} 200 500 click 1");
            RunUntil(() => app.Input.Focus is null, "the field to lose the keyboard");
            Assert.True(SDL_TextInputActive(window.Handle));

            void RunUntil(Func<bool> condition, string what) => ProgramTest.RunUntil(window, events, app, condition, what);
        }
        finally
        {
            Environment.SetEnvironmentVariable("XMODIFIERS", null);
            window.Dispose();
            SDL_DestroyWindow(window.Handle);
            SDL_Quit();
        }
    }

    private sealed partial class StandInServer : IDisposable
    {
        private const string Xlib = "libX11.so.6";

        private nint display;

        public StandInServer(string name, string selection)
        {
            display = XOpenDisplay(name);
            var owner = XCreateSimpleWindow(display, XDefaultRootWindow(display), 0, 0, 1, 1, 0, 0, 0);
            // The window is never shown; it exists to own the selection. The 0 passed to
            // XInternAtom creates the atom if nobody has yet.
            XSetSelectionOwner(display, XInternAtom(display, selection, 0), owner, 0);
            // Requests are buffered, so without this wait the window could look for the server
            // before it owns its selection.
            XSync(display, 0);
        }

        public void Dispose()
        {
            // The test disposes of this early and its using statement does so again; closing a
            // closed display would crash the process.
            if (display == 0)
                return;

            XCloseDisplay(display);
            display = 0;
        }

        [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
        private static partial nint XOpenDisplay(string name);

        [LibraryImport(Xlib)]
        private static partial int XCloseDisplay(nint display);

        [LibraryImport(Xlib)]
        private static partial nuint XDefaultRootWindow(nint display);

        [LibraryImport(Xlib)]
        private static partial nuint XCreateSimpleWindow(
            nint display, nuint parent, int x, int y, uint width, uint height, uint border, nuint borderColour, nuint background);

        [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
        private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

        [LibraryImport(Xlib)]
        private static partial int XSetSelectionOwner(nint display, nuint selection, nuint owner, nuint time);

        [LibraryImport(Xlib)]
        private static partial int XSync(nint display, int discard);
    }
}
