namespace Torvanel.Desktop;

/// <summary>Runs the server alone until it is told to stop.</summary>
internal static class ServerCommand
{
    public static void Run(string dataDirectory, int port, string? restoreBackup)
    {
        using var stop = new StopSignals();
        using var local = new LocalServer(dataDirectory, port, Console.WriteLine, restoreBackup);
        var server = local.WaitUntilListening();
        var certificate = Path.GetFullPath(server.CertificateFile);
        Console.WriteLine($"Listening. Play with: {Invocation.Fresh("--server", server.BaseUrl.ToString(), "--certificate", certificate)}");
        stop.Received.Wait();
    }
}
