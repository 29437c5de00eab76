namespace Torvanel.Server;

/// <summary>Starts daily and weekly missions over when their period has ended.</summary>
internal sealed class MissionReset : ISettlement
{
    public void Settle(Call call)
    {
        foreach (var row in call.Account.Missions)
            MissionCounting.ResetIfOver(call.Account, row);
    }
}
