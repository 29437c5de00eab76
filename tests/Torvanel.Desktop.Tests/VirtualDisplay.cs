using System.Buffers.Binary;
using System.Globalization;
using SkiaSharp;

namespace Torvanel.Desktop.Tests;

/// <summary>An X server without a monitor or a window manager, with a pointer and keys to use and a screen to look at.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("torvanel-display-");
    private readonly ChildProcess server;
    private readonly int width;

    public VirtualDisplay(int width = 1920, int height = 1080)
    {
        this.width = width;
        server = new("Xvfb", ["-displayfd", "1", "-noreset", "-screen", "0", $"{width}x{height}x24", "-fbdir", folder.FullName]);
        Name = $":{server.ReadLine()}";
    }

    public string Name { get; }

    /// <summary>Runs xdotool's commands, given as on its command line.</summary>
    public void Do(string commands)
    {
        using var tool = new ChildProcess("xdotool", commands.Split(' '), ("DISPLAY", Name));
        tool.AssertEndsWell();
    }

    /// <summary>The size of a window as the X server has it.</summary>
    public (int Width, int Height) SizeOf(string window) => BoundsOf(window) is var bounds ? (bounds.Width, bounds.Height) : default;

    /// <summary>Where a window lies on the screen, and its size.</summary>
    public SKRectI BoundsOf(string window)
    {
        using var tool = new ChildProcess("xdotool", ["getwindowgeometry", "--shell", window], ("DISPLAY", Name));
        var lines = new Dictionary<string, int>();
        for (var line = tool.ReadLine(); line.Length > 0 && lines.Count < 4; line = tool.ReadLine())
        {
            if (line.Split('=') is [var key and ("X" or "Y" or "WIDTH" or "HEIGHT"), var value])
                lines[key] = int.Parse(value, CultureInfo.InvariantCulture);
        }

        tool.AssertEndsWell();
        return SKRectI.Create(lines["X"], lines["Y"], lines["WIDTH"], lines["HEIGHT"]);
    }

    /// <summary>
    /// The window of this title that the program shows, such as a message box. The search of xdotool reads no title that is given
    /// as UTF-8 alone, as the message boxes give theirs, so each window on the screen, which an empty class matches, is asked for its
    /// name.
    /// </summary>
    public string WaitForTitled(string title, ChildProcess program)
    {
        string? found = null;
        ChildProcess.WaitUntil(
            () =>
            {
                if (program.HasExited)
                    Assert.Fail($"The program ended without showing '{title}': {program.WaitForExit().Errors}");

                found = Shown().FirstOrDefault(window => TitleOf(window) == title);
                return found is not null;
            },
            $"a window called '{title}'");
        return found!;

        string[] Shown()
        {
            using var tool = new ChildProcess("xdotool", ["search", "--onlyvisible", "--maxdepth", "1", "--class", ""], ("DISPLAY", Name));
            var windows = tool.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            tool.WaitForExit();
            return windows;
        }

        // A window can vanish between the search and the question, which then goes unanswered.
        string? TitleOf(string window)
        {
            using var tool = new ChildProcess("xdotool", ["getwindowname", window], ("DISPLAY", Name));
            var name = tool.ReadToEnd().TrimEnd('\n');
            return tool.WaitForExit().Code == 0 ? name : null;
        }
    }

    public string WaitForWindow(ChildProcess? game = null)
    {
        while (true)
        {
            using var tool = new ChildProcess("xdotool", ["search", "--sync", "--onlyvisible", "--name", "^Torvanel$"], ("DISPLAY", Name));
            ChildProcess.WaitUntil(() => tool.HasExited || game is { HasExited: true }, "the window");
            if (game is { HasExited: true })
                Assert.Fail($"The game ended early: {game.WaitForExit().Errors}");

            // The window of a game that was just killed can vanish under the search, which then fails and is made again.
            var (code, errors) = tool.WaitForExit();
            if (code == 0)
                return tool.ReadLine();

            Assert.Contains("BadWindow", errors);
        }
    }

    public SKBitmap Capture(int width, int height) => Capture(SKRectI.Create(width, height));

    public SKBitmap Capture(SKRectI area)
    {
        // The server keeps its screen in a window dump: a header, a colour table, then the pixels.
        const int colorCountAt = 76, bytesAColor = 12;
        var dump = File.ReadAllBytes(Path.Combine(folder.FullName, "Xvfb_screen0"));
        var colors = BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(colorCountAt));
        var start = BinaryPrimitives.ReadInt32BigEndian(dump) + bytesAColor * colors;
        var bitmap = new SKBitmap(area.Width, area.Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        var pixels = bitmap.GetPixelSpan();
        var row = area.Width * 4;
        for (var y = 0; y < area.Height; y++)
            dump.AsSpan(start + ((area.Top + y) * width + area.Left) * 4, row).CopyTo(pixels[(y * row)..]);

        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = byte.MaxValue;

        return bitmap;
    }

    public void Dispose()
    {
        server.Terminate();
        server.WaitForExit();
        server.Dispose();
        folder.Delete(recursive: true);
    }
}

/// <summary>A theory that needs the X server and the signals of Linux.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Linux.";
}

/// <summary>A fact that needs the X server and the signals of Linux.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Linux.";
}
