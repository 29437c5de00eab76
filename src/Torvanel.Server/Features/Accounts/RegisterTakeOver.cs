namespace Torvanel.Server;

/// <summary>Sets the take-over password and answers with the id that goes with it.</summary>
[Operation(ANO.BSC_ACCOUNT_HANDOVER)]
internal sealed class RegisterTakeOver : IOperation
{
    public void Run(Call call)
    {
        var password = call.Request.Text("pswd", TakeOverPassword.Shortest, TakeOverPassword.Longest);
        call.Reply["udata"] = call.Transaction.Credentials.RegisterTakeOver(call.Account.Id, password);
        call.Account.Entry.password_date = DateText.Format(call.Now);
        call.Account.CountMission(MissionControl.UNIQUE_HANDOVER);
    }
}
