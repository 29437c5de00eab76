using Microsoft.Extensions.Logging;

namespace Torvanel.Desktop;

/// <summary>Runs the server alone until it is told to stop.</summary>
internal static class ServerCommand
{
    public static void Run(string dataDirectory, int port, string? restoreBackup)
    {
        using var stop = new StopSignals();
        var logged = new Lock();
        using var local = new LocalServer(dataDirectory, port, Say, restoreBackup);
        var server = local.WaitUntilListening();
        var certificate = Path.GetFullPath(server.CertificateFile);
        Say(LogLevel.Information, $"Listening. Play with: {Invocation.Fresh("--server", server.BaseUrl.ToString(), "--certificate", certificate)}");
        stop.Received.Wait();

        // As the game does, in the log of the same folder; the server speaks from several threads.
        void Say(LogLevel level, string line)
        {
            Console.WriteLine(line);
            lock (logged)
                _ = level >= LogLevel.Error ? Log.TryErrorIn(dataDirectory, $"Server: {line}") : Log.TryInfoIn(dataDirectory, $"Server: {line}");
        }
    }
}
