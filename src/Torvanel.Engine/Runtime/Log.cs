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

    private static void Write(string level, string message)
    {
        try
        {
            var file = new FileInfo(DataFiles.PathOf(FileName));
            if (file is { Exists: true, Length: > LargestFile })
                File.Move(file.FullName, file.FullName + ".old", overwrite: true);

            File.AppendAllText(file.FullName, $"{Clock.Now:yyyy-MM-dd HH:mm:ss} {level}: {message}\n");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{level}: {message}");
        }
    }

    private sealed class LoggedFaults : HashSet<string>;
}
