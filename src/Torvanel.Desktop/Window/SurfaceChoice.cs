namespace Torvanel.Desktop;

/// <summary>
/// Which surface the window draws on. Left to itself it takes OpenGL unless that is drawn by the processor anyway: a software
/// renderer spends many times what the game's own software surface does on the same frame.
/// </summary>
internal enum SurfaceChoice
{
    Cheapest,
    OpenGl,
    Software,
}

internal static class SurfaceChoices
{
    /// <summary>For a graphics driver that misbehaves, and for measuring one surface against the other.</summary>
    public const string Variable = "TORVANEL_DRAWING";

    /// <summary>Words in the names that drivers which draw with the processor give themselves.</summary>
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "software", "GDI Generic"];

    public static SurfaceChoice FromEnvironment() => Environment.GetEnvironmentVariable(Variable)?.ToLowerInvariant() switch
    {
        null or "" => SurfaceChoice.Cheapest,
        "opengl" => SurfaceChoice.OpenGl,
        "software" => SurfaceChoice.Software,
        _ => throw new StartupException(
            $"環境変数 {Variable} の値が正しくありません。'opengl' か 'software' にするか、設定を外してください。",
            $"{Variable} is malformed. Set it to 'opengl' or 'software', or unset it."),
    };

    public static bool IsSoftwareRenderer(string renderer) =>
        SoftwareRenderers.Any(word => renderer.Contains(word, StringComparison.OrdinalIgnoreCase));
}
