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

    /// <summary>Where each platform keeps what can be made again: %LOCALAPPDATA%, ~/Library/Caches, $XDG_CACHE_HOME or ~/.cache.</summary>
    public static string DefaultCache => CacheOf(
        OperatingSystem.IsWindows() ? FolderLayout.Windows : OperatingSystem.IsMacOS() ? FolderLayout.MacOS : FolderLayout.Xdg,
        Environment.GetEnvironmentVariable,
        folder => Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify));

    internal enum FolderLayout
    {
        Windows,
        MacOS,
        Xdg,
    }

    internal static string CacheOf(FolderLayout layout, Func<string, string?> variable, Func<Environment.SpecialFolder, string> folder)
    {
        var home = folder(Environment.SpecialFolder.UserProfile);
        var cache = layout switch
        {
            FolderLayout.Windows => folder(Environment.SpecialFolder.LocalApplicationData),
            FolderLayout.MacOS => Path.Combine(home, "Library", "Caches"),

            // A relative path there is to be ignored, as an unset one is.
            _ => variable("XDG_CACHE_HOME") is { } named && Path.IsPathFullyQualified(named) ? named : Path.Combine(home, ".cache"),
        };
        return Path.Combine(cache, "Torvanel");
    }

    /// <summary>
    /// The asset cache, and where earlier versions kept it: a data directory that was named holds it as before, while the default
    /// one leaves it to the platform's cache folder.
    /// </summary>
    public static (string Current, string? Earlier) AssetCache(string dataDirectory, bool named)
    {
        var among = Path.GetFullPath(Path.Combine(dataDirectory, RemoteAssets.CacheFolder));
        return named ? (among, null) : (Path.Combine(DefaultCache, RemoteAssets.CacheFolder), among);
    }

    /// <summary>
    /// Moves the asset cache that an earlier version kept among the data to <paramref name="current"/>, leaving out the files that
    /// the package holds itself; where it cannot be moved, such as to another disk, or the new one is already there, it is dropped:
    /// all of it can be fetched again.
    /// </summary>
    public static void MoveCache(string earlier, string current, string packaged, Action<string> tell)
    {
        if (!Directory.Exists(earlier))
            return;

        if (!Directory.Exists(current) && Moved(earlier, current))
        {
            var held = Directory.Exists(packaged)
                ? Directory.EnumerateFiles(packaged).Select(Path.GetFileNameWithoutExtension).ToHashSet(StringComparer.Ordinal)
                : [];
            var dropped = Directory.GetFiles(current).Where(file => held.Contains(Path.GetFileName(file))).Count(Deleted);
            var left = dropped switch
            {
                0 => "",
                1 => ", all but 1 file that the package holds itself",
                _ => $", all but {dropped} files that the package holds itself",
            };
            tell($"The asset cache has moved from '{earlier}' to '{current}'{left}.");
            return;
        }

        try
        {
            Directory.Delete(earlier, recursive: true);
            tell($"The asset cache in '{earlier}' was dropped: it is kept in '{current}' now.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            tell($"The asset cache in '{earlier}' could not be dropped: {exception.Message}");
        }
    }

    private static bool Deleted(string file)
    {
        try
        {
            File.Delete(file);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool Moved(string from, string to)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            Directory.Move(from, to);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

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

        throw SourceTree(program) is null
            ? new StartupException(
                $"ゲームのデータが入ったフォルダー '{Baked}' が、'{program.FullName}' のプログラムの横にありません。パッケージ全体をもう一度展開してください。",
                $"The folder '{Baked}' with the game's content is missing beside the program in '{program.FullName}'. Unpack the whole package again.")
            : new StartupException(
                $"ゲームのデータが入ったフォルダー '{Baked}' がありません。{Platform.BuildAgainInJapanese}",
                $"The folder '{Baked}' with the game's content is missing. {Platform.BuildAgain}");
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
            throw new StartupException(
                $"Torvanel はすでに '{directory}' で起動しています。そちらを閉じるか、--data-dir で別のフォルダーを選んでください。",
                $"Torvanel is already running on '{directory}'. Close it, or choose another with --data-dir.");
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
            throw new StartupException(
                $"データフォルダー '{directory}' に書き込めません。--data-dir で別のフォルダーを選んでください。",
                $"The data directory '{directory}' cannot be written. Choose another with --data-dir.");
        }
    }
}
