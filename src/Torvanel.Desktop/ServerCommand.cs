namespace Torvanel.Desktop;

/// <summary>Runs the server alone until it is told to stop.</summary>
internal static class ServerCommand
{
    public static void Run(string dataDirectory, int port)
    {
        using var stop = new StopSignals();
        using var local = new LocalServer(dataDirectory, port, Console.WriteLine);
        var server = local.WaitUntilListening();
        var certificate = Path.GetFullPath(server.CertificateFile);
        Console.WriteLine($"Listening. Play with: {Platform.Launcher} --server {server.BaseUrl} --certificate \"{certificate}\"");
        stop.Received.Wait();
    }
}
