using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Torvanel.Testing;

/// <summary>One request as the server took it in: its operation and its fields as sent.</summary>
public sealed record ReceivedRequest(ANO Operation, JsonObject Fields)
{
    /// <summary>A field as text, as the client sends numbers too; null when it was not sent.</summary>
    public string? this[string name] => Fields[name]?.ToString();

    /// <summary>A list of numbers, quoted or not.</summary>
    public int[] Ints(string name) =>
        [.. Fields[name]!.AsArray().Select(entry => int.Parse(entry!.ToString(), CultureInfo.InvariantCulture))];
}

/// <summary>The faults that tests have ordered through <see cref="Backstage"/>, and what the server has seen.</summary>
internal sealed class Switches : IRequestHooks
{
    // Enough for any test, and no leak in a long bench run.
    private const int Remembered = 10_000;

    public volatile bool Maintenance;
    public volatile string? LastRefusal;

    public ConcurrentDictionary<ANO, string> Refusals { get; } = [];
    public ConcurrentDictionary<ANO, bool> LostReplies { get; } = [];
    public ConcurrentDictionary<ANO, bool> LostRequests { get; } = [];
    public ConcurrentQueue<ReceivedRequest> Received { get; } = [];
    public ConcurrentQueue<Exception> Faults { get; } = [];

    public void Admit(ANO operation, JsonElement fields)
    {
        Remember(Received, new ReceivedRequest(operation, JsonObject.Create(fields.Clone())!));
        Refusal.Unless(!(Maintenance && operation == ANO.BSC_TIME), Errors.Maintenance, "maintenance");
        if (Refusals.TryRemove(operation, out var errorId))
            throw new Refusal(errorId, "ordered by a test");
    }

    public bool LosesReply(ANO operation) => LostReplies.TryRemove(operation, out _);

    public bool LosesRequest(ANO operation) => LostRequests.TryRemove(operation, out _);

    public void Refused(ANO operation, Refusal refusal) =>
        LastRefusal = $"{operation} refused with {refusal.ErrorId}: {refusal.Message}";

    public void Faulted(ANO operation, Exception fault) => Remember(Faults, fault);

    private static void Remember<T>(ConcurrentQueue<T> queue, T entry)
    {
        queue.Enqueue(entry);
        if (queue.Count > Remembered)
            queue.TryDequeue(out _);
    }
}
