using System.Runtime.CompilerServices;
using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Torvanel.Testing;

/// <summary>
/// Runs an <see cref="Engine.App"/> without a window and uses it as a person would: by looking at the screen and moving
/// the pointer. An exception in the game, an unknown asset or a wait that never ends fails the test, with a screenshot.
/// </summary>
public partial class Player : IDisposable
{
    public const float FrameTime = 1f / App.FramesPerSecond;

    /// <summary>Game seconds that a wait lasts unless told otherwise.</summary>
    public const float Patience = 30;

    private static readonly TimeSpan LongestRequest = TimeSpan.FromSeconds(60);

    private readonly List<string> problems = [];
    private readonly JourneyClock? clock;

    public Player(AppOptions options)
    {
        clock = options.Clock as JourneyClock;
        App = new App(options with
        {
            BuiltInDirectory = Artifacts.BuiltIn,
            Seed = options.Seed ?? 1,
            OpenUrl = OpenedUrls.Add,
            Faulted = exception => problems.Add(exception.ToString()),
            AssetMissing = key =>
            {
                if (!MayBeMissing.Contains(key))
                    problems.Add($"Unknown asset '{key}'.");
            },
        });
    }

    public App App { get; }

    public List<Uri> OpenedUrls { get; } = [];

    /// <summary>Asset keys that the test means to be unknown.</summary>
    public HashSet<string> MayBeMissing { get; } = [];

    /// <summary>Where every frame is drawn. Without one, only screenshots draw.</summary>
    public SKCanvas? Canvas { get; set; }

    /// <summary>Lines that help to understand a failure.</summary>
    protected virtual string Circumstances => "";

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            App.WaitForBackgroundWork(LongestRequest);
            clock?.Advance(TimeSpan.FromSeconds(1.0 / App.FramesPerSecond));
            App.Frame(FrameTime, Canvas, new Viewport(1, 0, 0));
            if (problems.Count > 0)
                Fail($"The game went wrong:\n{string.Join('\n', problems.Distinct())}");
        }
    }

    public void Wait(float seconds) => Frames((int)MathF.Ceiling(seconds * App.FramesPerSecond));

    public void WaitUntil(
        Func<bool> condition, float seconds = Patience, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryWait(condition, seconds))
            Fail($"Waited {seconds} s in vain for {what}.");
    }

    /// <summary>Saves the screen as artifacts/screens/<paramref name="name"/>.png, once what is popping up has settled.</summary>
    public string Shot(string name, float settle = 0.5f)
    {
        Wait(settle);
        CheckTypeSizes(name);
        return Save(Path.Combine(Artifacts.Root, "screens", name + ".png"));
    }

    [DoesNotReturn]
    public void Fail(string message)
    {
        var picture = Save(Path.Combine(Artifacts.Root, "failures", $"{DateTime.Now:HHmmss-fff}.png"));
        var shown = string.Join(" | ", Texts().Select(text => text.ReplaceLineEndings(" ")));
        throw new JourneyException($"{message}\n{Circumstances}On screen: {shown}\nSee {picture}");
    }

    /// <summary>Ends the game as a killed process would.</summary>
    public virtual void Dispose() => App.Dispose();

    /// <summary>Kills the game once the server has answered the requests in flight, before the game has seen an answer.</summary>
    public void KillOnceAnswered()
    {
        App.WaitForBackgroundWork(LongestRequest);
        Dispose();
    }

    private bool TryWait(Func<bool> condition, float seconds)
    {
        for (var frames = 0; !condition(); frames++)
        {
            if (frames >= seconds * App.FramesPerSecond || App.HasQuit)
                return false;

            Frames(1);
        }

        return true;
    }

    /// <summary>The screen as it would be drawn now, one pixel a layout unit, with the top row first.</summary>
    public SKBitmap Picture()
    {
        using var surface = Draw();
        var picture = new SKBitmap(surface.Canvas.DeviceClipBounds.Width, surface.Canvas.DeviceClipBounds.Height);
        surface.ReadPixels(picture.Info, picture.GetPixels(), picture.RowBytes, 0, 0);
        return picture;
    }

    private SKSurface Draw()
    {
        var surface = SKSurface.Create(new SKImageInfo((int)App.ScreenSize.X, (int)App.ScreenSize.Y));

        // Twice: only what has kept its size since the last drawing is painted at full sharpness.
        App.Draw(surface, new Viewport(1, 0, 0));
        App.Draw(surface, new Viewport(1, 0, 0));
        return surface;
    }

    private string Save(string path)
    {
        using var surface = Draw();
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);

        // Two journeys may pass the same screen at once.
        var temporary = $"{path}.{Guid.NewGuid():N}";
        File.WriteAllBytes(temporary, png.ToArray());
        File.Move(temporary, path, overwrite: true);
        return path;
    }
}

public sealed class JourneyException(string message) : Exception(message);
