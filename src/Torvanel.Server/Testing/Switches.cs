using System.Collections.Concurrent;

namespace Torvanel.Server;

/// <summary>The faults that tests have ordered through <see cref="Backstage"/>, and what the server has seen.</summary>
internal sealed class Switches
{
    // Enough for any test, and no leak in a server that runs for weeks.
    private const int Remembered = 10_000;

    public volatile bool Maintenance;
    public volatile string? LastRefusal;

    public ConcurrentDictionary<ANO, string> Refusals { get; } = [];
    public ConcurrentDictionary<ANO, bool> LostReplies { get; } = [];
    public ConcurrentDictionary<ANO, bool> LostRequests { get; } = [];
    public ConcurrentQueue<ANO> Received { get; } = [];
    public ConcurrentQueue<Exception> Faults { get; } = [];

    public void Admit(ANO operation)
    {
        Remember(Received, operation);
        Refusal.Unless(!(Maintenance && operation == ANO.BSC_TIME), Errors.Maintenance, "maintenance");
        if (Refusals.TryRemove(operation, out var errorId))
            throw new Refusal(errorId, "ordered by a test");
    }

    public bool LosesReply(ANO operation) => LostReplies.TryRemove(operation, out _);

    public bool LosesRequest(ANO operation) => LostRequests.TryRemove(operation, out _);

    public void NoteFault(Exception fault) => Remember(Faults, fault);

    private static void Remember<T>(ConcurrentQueue<T> queue, T entry)
    {
        queue.Enqueue(entry);
        if (queue.Count > Remembered)
            queue.TryDequeue(out _);
    }
}
