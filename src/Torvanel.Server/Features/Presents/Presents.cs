namespace Torvanel.Server;

/// <summary>The present box. It holds items only, since the client shows every present as one.</summary>
public static class Presents
{
    public static void GivePresent(this Account account, int itemId, int count, string message) =>
        account.Presents.Add(new UserDataParams_PresentBoxData
        {
            received_system_mail_id = account.Presents.Count + 1,
            received_date = DateText.Format(account.Now),
            message_str = message,
            item_type = GameConst.ObjectDataCategory.item,
            item_id = itemId,
            item_num = count,
        });

    internal static void GiveStartingPresents(this Account account)
    {
        foreach (var present in account.ServerTable<StartingPresent>("srv_starting_present"))
            account.GivePresent(present.item_id, present.item_num, present.message);
    }
}

/// <summary>A row of "srv_starting_present": what waits in a new account's box.</summary>
public sealed class StartingPresent
{
    public int item_id;
    public int item_num;
    public string message = "";
}

[Operation(ANO.BSC_PRESENT_BOX_LIST)]
internal sealed class ListPresents : IOperation
{
    public void Run(Call call) => call.Account.Presents.SendWhole();
}

[Operation(ANO.BSC_PRESENT_BOX_OPEN)]
internal sealed class ReceivePresent : IOperation
{
    public void Run(Call call)
    {
        var present = call.Account.Presents.Get(call.Request.Int("mid"));
        Refusal.Unless(present.received_flag == 0, Errors.NotAllowed, "the present has been received");
        present.received_flag = 1;

        // The client goes on listing a received present unless it is older than the reply, by the device's own time zone.
        present.created = DateText.Format(call.Now.AddDays(-1));
        call.Account.GrantGoods(present.item_type, present.item_id, present.item_num);
    }
}
