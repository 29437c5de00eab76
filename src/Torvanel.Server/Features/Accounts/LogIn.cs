namespace Torvanel.Server;

/// <summary>Trades an account token for a session, which ends the account's session on any other device.</summary>
[Operation(ANO.BSC_LOG_IN, Anonymous = true)]
internal sealed class LogIn : IOperation
{
    public void Run(Call call)
    {
        var credentials = call.Transaction.Credentials;
        var userId = call.Request.Int("uid");
        var token = call.Request.Text("actk", 0, Credentials.MaxTokenLength);
        Refusal.Unless(credentials.IsAccountToken(userId, token), Errors.SignInFailed, $"not a token of user {userId}");

        call.Account = call.Transaction.Open(userId);
        call.Account.Entry.last_login = DateText.Format(call.Now);
        call.Account.Entries.SendWhole();
        call.Reply["tid"] = credentials.RenewSession(userId);
    }
}
