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
    public (int Width, int Height) SizeOf(string window)
    {
        using var tool = new ChildProcess("xdotool", ["getwindowgeometry", "--shell", window], ("DISPLAY", Name));
        var lines = new Dictionary<string, int>();
        for (var line = tool.ReadLine(); line.Length > 0 && lines.Count < 2; line = tool.ReadLine())
        {
            if (line.Split('=') is [var key and ("WIDTH" or "HEIGHT"), var value])
                lines[key] = int.Parse(value, CultureInfo.InvariantCulture);
        }

        tool.AssertEndsWell();
        return (lines["WIDTH"], lines["HEIGHT"]);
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

    public SKBitmap Capture(int width, int height)
    {
        // The server keeps its screen in a window dump: a header, a colour table, then the pixels.
        const int colorCountAt = 76, bytesAColor = 12;
        var dump = File.ReadAllBytes(Path.Combine(folder.FullName, "Xvfb_screen0"));
        var colors = BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(colorCountAt));
        var start = BinaryPrimitives.ReadInt32BigEndian(dump) + bytesAColor * colors;
        var bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        var pixels = bitmap.GetPixelSpan();
        for (var y = 0; y < height; y++)
            dump.AsSpan(start + y * this.width * 4, width * 4).CopyTo(pixels[(y * width * 4)..]);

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
