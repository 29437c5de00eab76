using System.Text.Json;

namespace Torvanel.Server;

/// <summary>
/// What a host may add around each request: watching it, refusing it, or losing it or its reply on the way. Tests use it
/// to play outages and faults. A server started without one adds nothing (<see cref="ServerOptions.Hooks"/>).
/// </summary>
public interface IRequestHooks
{
    /// <summary>Whether the request is cut off on its way in: it is then neither admitted, applied nor answered.</summary>
    bool LosesRequest(ANO operation);

    /// <summary>Sees each request that gets in, before its transaction, and may refuse it by throwing a <see cref="Refusal"/>.</summary>
    /// <remarks>The fields are as sent, secrets included: keep them out of logs.</remarks>
    void Admit(ANO operation, JsonElement fields);

    /// <summary>Whether the reply of a request that was committed is lost, so that its connection is cut.</summary>
    bool LosesReply(ANO operation);

    void Refused(ANO operation, Refusal refusal);

    /// <summary>An exception that a handler let slip. The client was answered with a server fault.</summary>
    void Faulted(ANO operation, Exception fault);
}

/// <summary>The hooks of a server that runs for players: every request is let through as it came.</summary>
internal sealed class NoRequestHooks : IRequestHooks
{
    public static NoRequestHooks Instance { get; } = new();

    public bool LosesRequest(ANO operation) => false;

    public void Admit(ANO operation, JsonElement fields) { }

    public bool LosesReply(ANO operation) => false;

    public void Refused(ANO operation, Refusal refusal) { }

    public void Faulted(ANO operation, Exception fault) { }
}
