namespace Torvanel.Server;

/// <summary>The battle that an account is in. It outlives a session, because a resumed battle is not started again.</summary>
public sealed class OpenBattle : IAccountState
{
    /// <summary>0 when there is none.</summary>
    public int stage_id;

    public int formation_no;

    /// <summary>The kenki of the team as it set out; empty for a battle opened before they were kept.</summary>
    [AddedLater]
    public List<int> team = [];

    /// <summary>How often the battle was continued. Each defeat before a continue drew the packs once more on the client.</summary>
    [AddedLater]
    public int continues;
}

/// <summary>What the start, the saves and the end of a battle have in common.</summary>
internal static class Battles
{
    private const int GridSize = 3;

    public static MasterDataParams_BtlStage? OpenStage(this Account account) =>
        account.Master.mdr1031.GetStageParam(account.State<OpenBattle>().stage_id);

    /// <summary>Forgets the open battle, if any, with what was saved of it.</summary>
    public static void CloseBattle(this Account account)
    {
        if (account.OpenStage() is { } stage && account.Challenges.Find(stage.expedition_id) is { } run)
            run.battle_data = "";

        account.State<OpenBattle>().stage_id = 0;
    }

    /// <summary>The kenki who set out in the open battle.</summary>
    public static List<UserDataParams_Player> OpenTeam(this Account account)
    {
        var battle = account.State<OpenBattle>();
        IEnumerable<int> ids = battle.team.Count > 0 ? battle.team : account.Teams.Find(battle.formation_no)?.GetMemberIds() ?? [];
        return [.. ids.Select(id => account.Kenki.Find(id)).OfType<UserDataParams_Player>()];
    }

    /// <summary>The enemy of each cell of each wave of a stage that holds one.</summary>
    public static IEnumerable<int> EnemiesOf(this MasterDataReader_Battle master, MasterDataParams_BtlStage stage) =>
        master.GetStageWaves(stage.stage_id)
            .Select(wave => master.GetStageWaveEnemyGroup(wave.enemy_grp_id)).OfType<MasterDataParams_BtlEnemyGroup>()
            .SelectMany(group => Enumerable.Range(0, GridSize * GridSize)
                .Select(cell => group.GetCell(cell / GridSize, cell % GridSize).EnemyId))
            .Where(id => id != 0);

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
