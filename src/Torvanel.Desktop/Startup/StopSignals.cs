using System.Runtime.InteropServices;

namespace Torvanel.Desktop;

/// <summary>Turns Ctrl+C and a polite kill into a request to stop. A second one ends the process outright.</summary>
internal sealed class StopSignals : IDisposable
{
    private readonly TaskCompletionSource received = new();
    private readonly PosixSignalRegistration[] registrations;

    public StopSignals() => registrations = [Listen(PosixSignal.SIGINT), Listen(PosixSignal.SIGTERM)];

    public Task Received => received.Task;

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());

    private PosixSignalRegistration Listen(PosixSignal signal) =>
        PosixSignalRegistration.Create(signal, context => context.Cancel = received.TrySetResult());
}
