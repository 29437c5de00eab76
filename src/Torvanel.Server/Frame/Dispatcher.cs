namespace Torvanel.Server;

/// <summary>The frame around every handler: session check, replay, transaction, token rotation and refusal.</summary>
internal sealed class Dispatcher(Realm realm, IRequestHooks hooks)
{
    /// <summary>The reply's JSON, or null when the hooks lose the request or its reply on the way.</summary>
    public byte[]? Answer(byte[] payload)
    {
        ANO operation = 0;
        try
        {
            var request = Fields.Parse(payload);
            operation = (ANO)request.Int("ano");
            if (hooks.LosesRequest(operation))
                return null;

            var reply = Attempt(operation, request, payload);
            return hooks.LosesReply(operation) ? null : reply;
        }
        catch (Refusal refusal)
        {
            var line = $"{operation} refused with {refusal.ErrorId}: {refusal.Message}";
            hooks.Refused(operation, refusal);
            // A row that the server finds damaged is its own fault, not the request's.
            if (refusal.ErrorId == Errors.ServerFault)
                realm.Options.TellFault(line);
            else
                realm.Options.Tell(line);
            return ReplyWriter.Refused(refusal.ErrorId, realm.Now);
        }
        catch (Exception fault)
        {
            hooks.Faulted(operation, fault);
            // A full disk is no fault of the code, and its trace would only hide where the disk is full.
            realm.Options.TellFault($"{operation} failed: {(Disk.IsFull(fault) ? Disk.FullIn(realm.Options.DataDirectory) + "." : fault.ToString())}");
            return ReplyWriter.Refused(Errors.ServerFault, realm.Now);
        }
    }

    private byte[] Attempt(ANO operation, Fields request, byte[] payload)
    {
        try
        {
            hooks.Admit(operation, request.Json);
            return realm.Transact(transaction => Run(new Call(operation, request, transaction), payload));
        }
        catch (Refusal) when (Handlers.Operations.TryGetValue(operation, out var known) && known.Handler is IMakesAmends handler)
        {
            realm.Transact(transaction =>
            {
                if (IsInSession(request, transaction))
                    handler.MakeAmends(transaction.Open(request.Int("uid")));
            });
            throw;
        }
    }

    private static bool IsInSession(Fields request, Transaction transaction) =>
        transaction.Credentials.IsSession(request.Int("uid"), request.Has("tid") ? request.Text("tid", 0, Credentials.MaxTokenLength) : "");

    private static byte[] Run(Call call, byte[] payload)
    {
        if (!Handlers.Operations.TryGetValue(call.Operation, out var operation))
            throw Refusal.Unknown("operation", (int)call.Operation);

        return operation.Anonymous ? RunAnonymous(operation.Handler, call) : RunInSession(operation.Handler, call, payload);
    }

    /// <summary>Without a session only a request id that the client made tells a re-send from a second request.</summary>
    /// <remarks>Only a sign-up needs one: the other hand-overs find the same account again, and reads change nothing.</remarks>
    private static byte[] RunAnonymous(IOperation handler, Call call)
    {
        if (call.Operation != ANO.BSC_CREATE_ACCOUNT || !call.Request.Has(Credentials.RequestIdField))
            return Handle(handler, call);

        var requestId = call.Request.Text(Credentials.RequestIdField, Credentials.MinRequestIdLength, Credentials.MaxTokenLength);
        if (call.Transaction.Credentials.FindAnonymousReply(requestId) is { } earlier)
            return earlier;

        var reply = Handle(handler, call);
        call.Transaction.Credentials.KeepAnonymousReply(requestId, reply);
        return reply;
    }

    private static byte[] RunInSession(IOperation handler, Call call, byte[] payload)
    {
        var credentials = call.Transaction.Credentials;
        var userId = call.Request.Int("uid");
        if (!IsInSession(call.Request, call.Transaction))
            return credentials.FindReply(userId, payload) ?? throw new Refusal(Errors.SessionLost, $"no such session of user {userId}");

        // An account that has lost its main row is damaged, and is never served as one that has none.
        call.Account = call.Transaction.Open(userId);
        _ = call.Account.Entry;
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
