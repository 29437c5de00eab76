namespace Torvanel.Server;

/// <summary>Spends a quickening item to make a construction due at once. The next read of the tower finishes it.</summary>
[Operation(ANO.BLD_USE_ITEM)]
internal sealed class QuickenConstruction : IOperation
{
    public void Run(Call call)
    {
        var floor = call.Account.Floors.Get(call.Request.Int("fno", int.MinValue));
        var item = call.Request.Int("it_id");
        Refusal.Unless(item == GameConst.ItemId.build_quicken_normal, Errors.BadRequest, $"item {item} quickens nothing");
        Refusal.Unless(floor.isUnderConstruction, Errors.NotAllowed, $"floor {floor.floor_no} is idle");

        call.Account.SpendItem(item, 1);
        floor.done_datetime = DateText.Format(call.Now);
        call.Account.CountMission(MissionControl.ARCH_QUICKEN_CNT);
    }
}
