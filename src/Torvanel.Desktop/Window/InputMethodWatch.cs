using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Torvanel.Desktop;

/// <summary>
/// Watches the X input method server that the window library talks to. When that server goes away, as it does while
/// the input method restarts, Xlib frees the library's input context with it, and the library would go on using it on
/// the next key, focus change or change of text entry. From then on the keys are read here without an input method,
/// and nothing that would touch that input context is asked of the library again.
/// </summary>
internal sealed unsafe partial class InputMethodWatch : IDisposable
{
    private const string Xlib = "libX11.so.6";
    private const int KeyPress = 2;
    private const int KeyRelease = 3;
    private const int FocusIn = 9;
    private const int FocusOut = 10;
    private const int DestroyNotify = 17;
    private const nint StructureNotifyMask = 1 << 17;
    private const int EventSize = 192;
    private const int MaxServers = 64;
    private const nuint AtomType = 4;

    // Where an XKeyEvent keeps its modifier state on a 64-bit system: after type, serial, send_event, display, window,
    // root, subwindow, time and four coordinates.
    private const int KeyStateOffset = 80;

    private readonly nint display;

    // A connection of its own hears of the servers' windows being destroyed, without taking events from the library's.
    private readonly nint watcher;
    private readonly (nuint Server, nuint Owner)[] servers;
    private readonly Queue<Key> keys = new();
    private GCHandle self;

    private InputMethodWatch(nint display, nint watcher, (nuint, nuint)[] servers)
    {
        (this.display, this.watcher, this.servers) = (display, watcher, servers);
        foreach (var (_, owner) in servers)
            XSelectInput(watcher, owner, StructureNotifyMask);

        XSync(watcher, 0);
        self = GCHandle.Alloc(this);
        SDL_SetX11EventHook(&Filter, GCHandle.ToIntPtr(self));
    }

    /// <summary>A key read without the input method: its symbol, whether it went down, and the text that it types.</summary>
    public readonly record struct Key(nuint Symbol, bool Down, bool Control, string Text);

    /// <summary>Whether the server has gone. Once it has, the library's text entry must be left alone for the rest of the run.</summary>
    public bool IsLost { get; private set; }

    /// <summary>Starts watching the servers that an X window's input context may belong to; null elsewhere or without any.</summary>
    public static InputMethodWatch? Start(SDL_Window* window)
    {
        if (SDL_GetCurrentVideoDriver() != "x11")
            return null;

        var display = SDL_GetPointerProperty(SDL_GetWindowProperties(window), "SDL.window.x11.display", 0);
        if (display == 0)
            return null;

        var names = ServerNames(Environment.GetEnvironmentVariable("XMODIFIERS"));
        var atoms = names is null ? ListedServers(display) : [.. names.Select(name => Atom(display, name))];
        (nuint, nuint)[] watched = [.. atoms.Select(atom => (atom, XGetSelectionOwner(display, atom))).Where(pair => pair.Item2 != 0)];
        var watcher = watched.Length == 0 ? 0 : XOpenDisplay(XDisplayString(display));
        return watcher == 0 ? null : new InputMethodWatch(display, watcher, watched);
    }

    /// <summary>
    /// The selection names of the servers that Xlib would connect to: the one that XMODIFIERS names, none for "none", and
    /// null for whichever the root window lists, which is what Xlib takes when XMODIFIERS names none.
    /// </summary>
    public static string[]? ServerNames(string? modifiers)
    {
        const string Prefix = "@im=";
        var start = modifiers?.IndexOf(Prefix, StringComparison.Ordinal) ?? -1;
        if (start < 0)
            return null;

        var name = modifiers![(start + Prefix.Length)..].Split('@')[0].Trim();
        return name.Length == 0 ? null : name == "none" ? [] : [$"@server={name}"];
    }

    /// <summary>
    /// Asks the X server, when the server has not already been found gone. A server that comes back may well get the same
    /// window number as before, so its window's destruction is what counts, and a new owner only where that was missed.
    /// </summary>
    public bool Check()
    {
        if (!IsLost && (WindowDestroyed() || Array.Exists(servers, pair => XGetSelectionOwner(display, pair.Server) != pair.Owner)))
        {
            IsLost = true;
            Log.Warning("The input method has gone away. Until Torvanel is started again, keys type without it.");
        }

        return IsLost;
    }

    /// <summary>The keys read since the last call, in order.</summary>
    public IEnumerable<Key> TakeKeys()
    {
        while (keys.TryDequeue(out var key))
            yield return key;
    }

    public void Dispose()
    {
        SDL_SetX11EventHook(null, 0);
        XCloseDisplay(watcher);
        if (self.IsAllocated)
            self.Free();
    }

    // The library calls this for each X event that the input method has not taken; false drops the event.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool Filter(nint userdata, nint xevent)
    {
        try
        {
            var type = *(int*)xevent;
            if (type is not (KeyPress or KeyRelease or FocusIn or FocusOut)
                || GCHandle.FromIntPtr(userdata).Target is not InputMethodWatch watch || !watch.Check())
                return true;

            if (type is KeyPress or KeyRelease)
                watch.Read(xevent, type == KeyPress);

            return false;
        }
        catch (Exception problem)
        {
            Log.Error($"Reading a key failed: {problem.Message}");
            return true;
        }
    }

    private static nuint Atom(nint display, string name)
    {
        var bytes = Encoding.ASCII.GetBytes(name + '\0');
        fixed (byte* text = bytes)
            return XInternAtom(display, text, onlyIfExists: 0);
    }

    private static nuint[] ListedServers(nint display)
    {
        nuint type, count, after;
        int format;
        byte* data;
        if (XGetWindowProperty(
                display, XDefaultRootWindow(display), Atom(display, "XIM_SERVERS"), 0, MaxServers, 0, AtomType,
                &type, &format, &count, &after, &data) != 0 || data is null)
            return [];

        try
        {
            return type == AtomType && format == 32 ? new ReadOnlySpan<nuint>(data, (int)count).ToArray() : [];
        }
        finally
        {
            XFree(data);
        }
    }

    // Whatever the library has heard of, this connection has heard of too once the X server has answered it.
    private bool WindowDestroyed()
    {
        XSync(watcher, 0);
        var xevent = stackalloc byte[EventSize];
        return Array.Exists(servers, pair => XCheckTypedWindowEvent(watcher, pair.Owner, DestroyNotify, xevent) != 0);
    }

    private void Read(nint xevent, bool down)
    {
        const uint ControlMask = 1 << 2;
        var text = stackalloc byte[16];
        nuint symbol;
        var length = XLookupString(xevent, text, 16, &symbol, null);
        var typed = Encoding.Latin1.GetString(text, Math.Max(0, length));
        var state = *(uint*)(xevent + KeyStateOffset);
        keys.Enqueue(new Key(symbol, down, (state & ControlMask) != 0, typed.Any(char.IsControl) ? "" : typed));
    }

    [LibraryImport(Xlib)]
    private static partial nint XOpenDisplay(byte* name);

    [LibraryImport(Xlib)]
    private static partial byte* XDisplayString(nint display);

    [LibraryImport(Xlib)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Xlib)]
    private static partial int XSelectInput(nint display, nuint window, nint mask);

    [LibraryImport(Xlib)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(Xlib)]
    private static partial int XCheckTypedWindowEvent(nint display, nuint window, int type, byte* xevent);

    [LibraryImport(Xlib)]
    private static partial nuint XInternAtom(nint display, byte* name, int onlyIfExists);

    [LibraryImport(Xlib)]
    private static partial nuint XGetSelectionOwner(nint display, nuint selection);

    [LibraryImport(Xlib)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(Xlib)]
    private static partial int XGetWindowProperty(
        nint display, nuint window, nuint property, nint offset, nint length, int delete, nuint requestedType,
        nuint* actualType, int* actualFormat, nuint* count, nuint* bytesAfter, byte** data);

    [LibraryImport(Xlib)]
    private static partial int XFree(void* data);

    [LibraryImport(Xlib)]
    private static partial int XLookupString(nint keyEvent, byte* text, int size, nuint* symbol, void* status);
}
