namespace Torvanel.Server;

/// <summary>The frame around every handler: session check, replay, transaction, token rotation and refusal.</summary>
internal sealed class Dispatcher(Realm realm, Switches switches)
{
    /// <summary>The reply's JSON, or null when a test wants it lost on the way.</summary>
    public byte[]? Answer(byte[] payload)
    {
        ANO operation = 0;
        try
        {
            var request = Fields.Parse(payload);
            operation = (ANO)request.Int("ano");
            switches.Admit(operation);
            var reply = realm.Transact(transaction => Run(new Call(operation, request, transaction), payload));
            return switches.LosesReply(operation) ? null : reply;
        }
        catch (Refusal refusal)
        {
            var line = $"{operation} refused with {refusal.ErrorId}: {refusal.Message}";
            switches.LastRefusal = line;
            realm.Options.Log?.Invoke(line);
            return ReplyWriter.Refused(refusal.ErrorId, realm.Now);
        }
        catch (Exception fault)
        {
            switches.NoteFault(fault);
            realm.Options.Log?.Invoke($"{operation} failed: {fault}");
            return ReplyWriter.Refused(Errors.ServerFault, realm.Now);
        }
    }

    private static byte[] Run(Call call, byte[] payload)
    {
        if (!Handlers.Operations.TryGetValue(call.Operation, out var operation))
            throw Refusal.Unknown("operation", (int)call.Operation);

        return operation.Anonymous ? Handle(operation.Handler, call) : RunInSession(operation.Handler, call, payload);
    }

    private static byte[] RunInSession(IOperation handler, Call call, byte[] payload)
    {
        var credentials = call.Transaction.Credentials;
        var userId = call.Request.Int("uid");
        var token = call.Request.Has("tid") ? call.Request.Text("tid", 0, Credentials.MaxTokenLength) : "";
        if (!credentials.IsSession(userId, token))
            return credentials.FindReply(userId, payload) ?? throw new Refusal(Errors.SessionLost, $"no such session of user {userId}");

        call.Account = call.Transaction.Open(userId);
        call.Reply["tid"] = credentials.RenewSession(userId);
        foreach (var settlement in Handlers.Settlements)
            settlement.Settle(call);

        var reply = Handle(handler, call);
        credentials.KeepReply(userId, payload, reply);
        return reply;
    }

    private static byte[] Handle(IOperation handler, Call call)
    {
        handler.Run(call);

        // Saving is what finds the changed rows, so it comes before the reply.
        call.Transaction.Save();
        return ReplyWriter.Succeeded(call);
    }
}
