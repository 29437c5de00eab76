namespace Torvanel.Server;

/// <summary>The reply that makes a device store an account.</summary>
internal static class AccountHandOver
{
    public static void HandOver(this Call call, Account account)
    {
        call.Transaction.Save();

        // A copy, so that the token is sent but never stored.
        var entry = WireJson.Read<UserDataParams_Entry>(WireJson.Write(account.Entry));
        entry.token = call.Transaction.Credentials.AddAccountToken(account.Id);
        call.Reply["usr_entry"] = new[] { entry };
        call.Account = account;
    }
}
