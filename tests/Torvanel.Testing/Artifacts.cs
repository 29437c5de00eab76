namespace Torvanel.Testing;

/// <summary>The build's output folder, where the baked content lies and the screenshots go.</summary>
public static class Artifacts
{
    public static string Root { get; } = Locate(new DirectoryInfo(AppContext.BaseDirectory));

    public static string Baked => Path.Combine(Root, "baked");

    public static string BuiltIn => Path.Combine(Baked, "builtin");

    private static string Locate(DirectoryInfo? folder) => folder is null
        ? throw new DirectoryNotFoundException("There is no baked content above the test's folder; build the solution first.")
        : Directory.Exists(Path.Combine(folder.FullName, "baked")) ? folder.FullName : Locate(folder.Parent);
}
