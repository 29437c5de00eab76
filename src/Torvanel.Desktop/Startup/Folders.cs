namespace Torvanel.Desktop;

/// <summary>Finds the folders that the program reads, and claims those that it writes.</summary>
internal static class Folders
{
    private const string LockFile = "in-use.lock";

    public static string DefaultData => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Torvanel");

    public static string FindBaked()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (Path.Combine(folder.FullName, "baked") is var baked && Directory.Exists(baked))
                return baked;
        }

        throw new StartupException("The folder 'baked' with the game's content is missing. Build again with ./run or 'dotnet build'.");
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
