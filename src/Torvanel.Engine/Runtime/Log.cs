namespace Torvanel.Engine;

/// <summary>The log file in the data directory. Never give it a token or a password.</summary>
public static class Log
{
    public const string FileName = "torvanel.log";

    private const long LargestFile = 1 << 20;

    public static void Info(string message) => Write("info", message);

    public static void Warning(string message) => Write("warning", message);

    public static void Error(string message) => Write("error", message);

    internal static void Fault(Exception exception)
    {
        // A broken update throws sixty times a second; once in the file is enough.
        var text = exception.ToString();
        if (App.Current.Service<LoggedFaults>().Add(text))
            Error(text);

        App.Current.Options.Faulted?.Invoke(exception);
    }

    /// <summary>
    /// For the time when no game runs, such as a start that fails before there is one: the same log, in <paramref name="directory"/>.
    /// False where it cannot be written there.
    /// </summary>
    public static bool TryErrorIn(string directory, string message) =>
        TryAppend(Path.Combine(directory, FileName), DateTime.Now, "error", message);

    /// <summary>The same for a line of information, such as one of a server that runs without a game.</summary>
    public static bool TryInfoIn(string directory, string message) =>
        TryAppend(Path.Combine(directory, FileName), DateTime.Now, "info", message);

    private static void Write(string level, string message)
    {
        if (!TryAppend(DataFiles.PathOf(FileName), Clock.Now, level, message))
            Console.Error.WriteLine($"{level}: {message}");
    }

    private static bool TryAppend(string path, DateTime now, string level, string message)
    {
        try
        {
            var file = new FileInfo(path);
            if (file is { Exists: true, Length: > LargestFile })
                File.Move(file.FullName, file.FullName + ".old", overwrite: true);

            File.AppendAllText(file.FullName, $"{now:yyyy-MM-dd HH:mm:ss} {level}: {message}\n");
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private sealed class LoggedFaults : HashSet<string>;
}
