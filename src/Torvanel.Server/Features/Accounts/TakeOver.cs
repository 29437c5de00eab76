namespace Torvanel.Server;

/// <summary>Gives a token to another device that knows the take-over id and password.</summary>
[Operation(ANO.BSC_ACCOUNT_TAKEOVER, Anonymous = true)]
internal sealed class TakeOver : IOperation
{
    private const int MaxTypedLength = 1000;

    public void Run(Call call)
    {
        var takeOverId = call.Request.Text("topswd", 0, MaxTypedLength);
        var password = call.Request.Text("pswd", 0, MaxTypedLength);
        var userId = call.Transaction.Credentials.FindTakeOver(takeOverId, password)
            ?? throw new Refusal(Errors.TakeOverFailed, "wrong take-over id or password");
        call.HandOver(call.Transaction.Open(userId));
    }
}
