/*
 * Takes a name of 1 to 64 characters, builds the account under the next user id with
 * NewAccount.Create, and lets HandOver save it and reply with the token.
 */
namespace Torvanel.Server;

/// <summary>Makes an account and hands out its first token.</summary>
[Operation(ANO.BSC_CREATE_ACCOUNT, Anonymous = true)]
internal sealed class CreateAccount : IOperation
{
    private const int MaxNameLength = 64;

    public void Run(Call call)
    {
        var name = call.Request.Text("unm", 1, MaxNameLength);
        var transaction = call.Transaction;
        var inTutorial = transaction.Options.NewAccountsStartInTutorial;
        call.HandOver(NewAccount.Create(transaction, transaction.Credentials.NextUserId(), name, inTutorial));
    }
}
