namespace Torvanel.Baker;

/// <summary>
/// Draws the game's icon in the forms that the systems show beside a program: an .ico for Windows, an .icns for macOS, and
/// PNG files in the freedesktop layout for Linux. They go to <c>.icons</c> in the output, where the packages take them from;
/// the game itself draws its window's icon from the same drawing on the built-in shelf.
/// </summary>
sealed class PlatformIcons : IBakeStep
{
    public const string Drawing = "art/builtin/Ui/app_icon.svg";
    public const string Folder = ".icons";
    public const string WindowsIcon = "Torvanel.ico";
    public const string MacIcon = "Torvanel.icns";
    public const string LinuxName = "torvanel";

    const string FingerprintFile = ".fingerprint";

    /// <summary>The sizes that a Linux desktop looks for, in pixels.</summary>
    public static readonly int[] LinuxSizes = [16, 32, 48, 64, 128, 256, 512];

    static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 256];

    public IEnumerable<ContentError> Run(BakeContext bake)
    {
        // A content folder without the drawing, such as a test's, has no icons to make.
        if (!bake.Content.Exists(Drawing))
            return [];
        var folder = Path.Combine(bake.Output, Folder);
        var svg = new SharedDefs(bake.Content).AddTo(bake.Content.ReadText(Drawing));
        var fingerprint = Fingerprints.Of(Raster.Fingerprint, Fingerprints.OfCode("Icons"), svg);
        var fingerprintPath = Path.Combine(folder, FingerprintFile);
        var files = Files(svg);
        if (File.Exists(fingerprintPath) && File.ReadAllText(fingerprintPath) == fingerprint &&
            files.Keys.All(name => File.Exists(Path.Combine(folder, name))))
            return [];

        foreach (var (name, bytes) in files.Select(pair => (pair.Key, pair.Value.Value)))
            OutputFiles.Write(Path.Combine(folder, name), bytes);
        foreach (var stale in Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
                     .Where(path => !files.ContainsKey(Path.GetRelativePath(folder, path).Replace('\\', '/'))))
            File.Delete(stale);
        OutputFiles.Write(fingerprintPath, System.Text.Encoding.UTF8.GetBytes(fingerprint));
        return [];
    }

    /// <summary>Each file by its path in the folder, drawn only when asked for.</summary>
    static Dictionary<string, Lazy<byte[]>> Files(string svg)
    {
        var drawn = new Lazy<double>(() => Side(svg));
        var pictures = new Dictionary<int, Lazy<byte[]>>();
        Lazy<byte[]> Picture(int side) => pictures.TryGetValue(side, out var picture)
            ? picture
            : pictures[side] = new Lazy<byte[]>(() => Raster.SvgToPng(svg, side / drawn.Value));

        var files = LinuxSizes.ToDictionary(side => $"hicolor/{side}x{side}/apps/{LinuxName}.png", Picture);
        var windows = WindowsSizes.Select(Picture).ToList();
        files[WindowsIcon] = new(() => IconFiles.Ico([.. windows.Select(picture => picture.Value)]));
        var mac = IconFiles.MacSides.Select(Picture).ToList();
        files[MacIcon] = new(() => IconFiles.Icns([.. mac.Select(picture => picture.Value)]));
        return files;
    }

    static double Side(string svg)
    {
        using var drawing = new Svg.Skia.SKSvg();
        var picture = drawing.FromSvg(svg) ?? throw new InvalidDataException("The icon's drawing is empty.");
        if (picture.CullRect.Width != picture.CullRect.Height)
            throw new ContentException(Drawing, "The icon must be square.");
        return picture.CullRect.Width;
    }
}
