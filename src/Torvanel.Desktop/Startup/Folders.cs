namespace Torvanel.Desktop;

/// <summary>Finds the folders that the program reads, and claims those that it writes.</summary>
internal static class Folders
{
    private const string LockFile = "in-use.lock";
    private const string Baked = "baked";

    /// <summary>Where each platform keeps an application's data: %APPDATA%, ~/Library/Application Support, $XDG_DATA_HOME.</summary>
    public static string DefaultData => Path.Combine(
        Environment.GetFolderPath(OperatingSystem.IsWindows() ? Environment.SpecialFolder.ApplicationData : Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify),
        "Torvanel");

    /// <summary>Where earlier versions kept their data on macOS and Linux, which is meant for settings.</summary>
    public static string? EarlierDefaultData => OperatingSystem.IsWindows()
        ? null
        : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Torvanel");

    /// <summary>
    /// Moves what an earlier version left in <paramref name="earlier"/> to <paramref name="current"/>, unless the current folder
    /// already exists. Returns the folder to use: the earlier one where it cannot be moved, such as to another disk, so that no
    /// save is left behind.
    /// </summary>
    public static string TakeOver(string? earlier, string current, Action<string> tell)
    {
        if (earlier is null || Directory.Exists(current) || !Directory.Exists(earlier))
            return current;

        try
        {
            // A copy still running there would go on writing to a folder that has gone.
            using (Claim(earlier))
            using (Claim(Path.Combine(earlier, LocalServer.FolderName)))
            {
                Directory.CreateDirectory(Path.GetDirectoryName(current)!);
                Directory.Move(earlier, current);
            }

            tell($"Torvanel now keeps its data in '{current}', and has moved it there from '{earlier}'.");
            return current;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or StartupException)
        {
            var reason = StartupException.Sentence(exception.Message);
            tell($"Torvanel keeps using '{earlier}': it could not move the data to '{current}'. {reason}");
            return earlier;
        }
    }

    public static string FindBaked() => FindBaked(AppContext.BaseDirectory);

    /// <summary>
    /// Beside the program in a package, among the resources of a macOS application bundle, or above it in the build's
    /// output in a source tree.
    /// </summary>
    public static string FindBaked(string programFolder)
    {
        var program = new DirectoryInfo(programFolder);
        if (Path.Combine(program.FullName, "..", "Resources", Baked) is var bundled && Directory.Exists(bundled))
            return Path.GetFullPath(bundled);

        for (var folder = program; folder is not null; folder = folder.Parent)
        {
            if (Path.Combine(folder.FullName, Baked) is var baked && Directory.Exists(baked))
                return baked;
        }

        throw new StartupException(SourceTree(program) is null
            ? $"The folder '{Baked}' with the game's content is missing beside the program in '{program.FullName}'. Unpack the whole package again."
            : $"The folder '{Baked}' with the game's content is missing. {Platform.BuildAgain}");
    }

    /// <summary>The clone that the program was built in, if it runs there.</summary>
    public static DirectoryInfo? SourceTree(DirectoryInfo program)
    {
        for (var folder = program; folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Torvanel.slnx")))
                return folder;
        }

        return null;
    }

    /// <summary>Keeps other copies out until the result is disposed or the process ends, however it ends.</summary>
    public static IDisposable Claim(string directory)
    {
        RequireWritable(directory);
        try
        {
            return new FileStream(Path.Combine(directory, LockFile), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Torvanel is already running on '{directory}'. Close it, or choose another with --data-dir.");
        }
    }

    private static void RequireWritable(string directory)
    {
        try
        {
            Directory.CreateDirectory(directory);
            File.Create(Path.Combine(directory, Path.GetRandomFileName()), bufferSize: 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"The data directory '{directory}' cannot be written. Choose another with --data-dir.");
        }
    }
}
