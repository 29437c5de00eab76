using static Torvanel.Model.GameConst;

namespace Torvanel.Server;

/// <summary>The client spends a facility's permit one request before it starts building, so a refused start must give it back.</summary>
internal static class Permits
{
    private const int BathTutorialStep = (int)TpStat.build_make_bath;

    /// <summary>Remembers the item if it is a permit.</summary>
    public static void NoteSpentItem(this Account account, int itemId)
    {
        if (itemId is ItemId.build_ticket_office or ItemId.build_ticket_bath)
            account.State<SpentPermit>().item_id = itemId;
    }

    /// <summary>Refuses a start of a facility whose permit was not spent just before it.</summary>
    public static void RequireSpentPermit(this Account account, int kind)
    {
        if (TowerMath.PermitFor(kind) is { } permit)
        {
            Refusal.Unless(
                account.State<SpentPermit>().item_id == permit, Errors.NotAllowed, $"floor kind {kind} needs item {permit} spent");
        }
    }

    public static void ForgetSpentPermit(this Account account) => account.State<SpentPermit>().item_id = 0;

    public static void ReturnSpentPermit(this Account account)
    {
        if (account.State<SpentPermit>().item_id is not 0 and var permit)
            account.GrantItem(permit, 1);
        account.ForgetSpentPermit();
    }

    /// <summary>A player who quit between the two requests could otherwise never build the bath that the tutorial insists on.</summary>
    public static void ReplaceTutorialPermit(this Account account)
    {
        if (account.Entry.tutorial_id != BathTutorialStep || account.ItemCount(ItemId.build_ticket_bath) > 0
            || account.Floors.Any(floor => floor.mst_floor_id == FloorTypeId.subBath))
            return;
        account.GrantItem(ItemId.build_ticket_bath, 1);
        account.ForgetSpentPermit();
    }

    private sealed class SpentPermit : IAccountState
    {
        public int item_id;
    }
}
