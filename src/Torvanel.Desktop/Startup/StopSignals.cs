using System.Runtime.InteropServices;

namespace Torvanel.Desktop;

/// <summary>
/// Turns Ctrl+C, a polite kill and a closed terminal or console into a request to stop. A second one ends the process outright.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly TaskCompletionSource received = new();
    private readonly ManualResetEventSlim stopped = new();
    private readonly PosixSignalRegistration[] registrations;

    public StopSignals() => registrations = [Listen(PosixSignal.SIGINT), Listen(PosixSignal.SIGTERM), Listen(PosixSignal.SIGHUP)];

    public Task Received => received.Task;

    public void Dispose()
    {
        stopped.Set();
        Array.ForEach(registrations, registration => registration.Dispose());
    }

    private PosixSignalRegistration Listen(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = received.TrySetResult();

        // Windows ends the process as soon as it has been told that its console closed, so the telling waits for the stop.
        if (context.Cancel && signal == PosixSignal.SIGHUP && OperatingSystem.IsWindows())
            stopped.Wait();
    });
}
