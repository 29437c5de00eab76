namespace Torvanel.Server;

/// <summary>Erases the account's rows and every way into it.</summary>
[Operation(ANO.EXTRA__ACCOUNT_DELETE)]
internal sealed class DeleteAccount : IOperation
{
    public void Run(Call call) => call.Transaction.Delete(call.Account);
}
