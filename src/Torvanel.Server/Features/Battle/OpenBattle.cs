namespace Torvanel.Server;

/// <summary>The battle that an account is in. It outlives a session, because a resumed battle is not started again.</summary>
public sealed class OpenBattle
{
    /// <summary>0 when there is none.</summary>
    public int stage_id;

    public int formation_no;
}

/// <summary>What the start, the saves and the end of a battle have in common.</summary>
internal static class Battles
{
    public static MasterDataParams_BtlStage? OpenStage(this Account account) =>
        account.Master.mdr1031.GetStageParam(account.State<OpenBattle>().stage_id);

    /// <summary>Forgets the open battle, if any, with what was saved of it.</summary>
    public static void CloseBattle(this Account account)
    {
        if (account.OpenStage() is { } stage && account.Challenges.Find(stage.expedition_id) is { } run)
            run.battle_data = "";

        account.State<OpenBattle>().stage_id = 0;
    }

    public static IEnumerable<(int ItemId, int Quantity)> Costs(this MasterDataParams_BtlStage stage)
    {
        (int ItemId, int Quantity)[] slots =
        [
            (stage.required_cost1, stage.required_cost1_qty),
            (stage.required_cost2, stage.required_cost2_qty),
            (stage.required_cost3, stage.required_cost3_qty),
        ];
        return slots.Where(cost => cost.ItemId != 0);
    }
}
