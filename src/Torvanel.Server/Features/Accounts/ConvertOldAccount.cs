namespace Torvanel.Server;

/// <summary>Gives a token to an account of the previous application version.</summary>
[Operation(ANO.BSC_CONVERT, Anonymous = true)]
internal sealed class ConvertOldAccount : IOperation
{
    public void Run(Call call)
    {
        var transaction = call.Transaction;
        var userId = call.Request.Int("uid");
        var isEncoded = call.Request.Int("euid", min: int.MinValue) == transaction.Options.UserIdScramble.Encode(userId);
        var old = transaction.Tables.Rows<OldAccount>("srv_old_account").FirstOrDefault(row => row.user_id == userId);

        // Anyone can work out "euid", so it opens only a listed account, and only until its owner has signed in.
        Refusal.Unless(
            isEncoded && old is not null && !transaction.Credentials.HasSignedIn(userId),
            Errors.SignInFailed, $"user {userId} cannot be converted");
        call.HandOver(transaction.Credentials.IsRegistered(userId)
            ? transaction.Open(userId)
            : NewAccount.Create(transaction, userId, old.user_name, inTutorial: false));
    }
}

/// <summary>A row of "srv_old_account": a player of the previous application version. The ids lie below 100,000.</summary>
public sealed class OldAccount
{
    public int user_id;
    public string user_name = "";
}
