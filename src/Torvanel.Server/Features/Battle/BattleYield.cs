using Category = Torvanel.Model.GameConst.RewardDataCategory;

namespace Torvanel.Server;

/// <summary>The most that a won battle can bring, worked out from the stage, its packs and the team that was sent.</summary>
/// <remarks>The client draws the packs and plays the battle; the server cannot replay either, so it bounds each quantity by the
/// largest draw and the largest bonus that the team's own skills can give.</remarks>
internal sealed class BattleYield
{

    private readonly Account account;
    private readonly MasterDataParams_BtlStage stage;
    private readonly MasterDataParams_BtlExpedition expedition;

    public BattleYield(Account account, MasterDataParams_BtlStage stage, IReadOnlyList<UserDataParams_Player> team, bool isFirstClear)
    {
        (this.account, this.stage) = (account, stage);
        var master = account.Master;
        expedition = master.mdr1031.GetBattleExpedition(stage.expedition_id) ?? new();
        var skills = team.SelectMany(SkillsOf).ToList();
        DropPercent = BonusCeiling(skills, BattleRewardMath.DropBonusProc, team.Count);
        ExpPercent = BonusCeiling(skills, BattleRewardMath.ExpBonusProc, team.Count);
        ZeniPercent = BonusCeiling(skills, BattleRewardMath.ZeniBonusProc, team.Count);
        BoostPermyriad = BattleRewardMath.NoBoost + team.Sum(
            kenki => master.mdr1031.GetEventBoostCharacterBonusPermyriad(stage.expedition_id, kenki.init_evo_char_id));

        var kenkiExp = BattleRewardMath.WithBonus(stage.earned_exp_player, ExpPercent);
        MostKenkiExp = BattleRewardMath.KenkiExp(kenkiExp, isAce: true, kills: master.mdr1031.EnemiesOf(stage).Count(), isAlive: true);
        if (isFirstClear)
            AddPack(stage.rewards_pack_id_at_first, isAlways: false);

        AddPack(stage.rewards_pack_id, isAlways: true);
    }

    public float DropPercent { get; }
    public float ExpPercent { get; }
    public float ZeniPercent { get; }

    /// <summary>The event multiplier of the team, which the client computes the same way.</summary>
    public int BoostPermyriad { get; }

    public int MostKenkiExp { get; }
    public int MostLikeExp => stage.earned_like_exp_user;
    public int MostUserExp => stage.earned_exp_user;

    /// <summary>The points that the stage earns in its event with this team.</summary>
    public int EventPoints => stage.event_point < 1 ? 0 : BattleRewardMath.EventPoints(stage.event_point, BoostPermyriad);

    /// <summary>How often the client drew the packs: once, and once more for each defeat that was continued.</summary>
    public int Draws { get; init; } = 1;

    /// <summary>The most of each event item that the drops can count towards a sudden episode, before any boost.</summary>
    public int EventItemDrops(int itemId) =>
        itemId <= 0 ? 0 : Draws * DrawableRows(stage.rewards_pack_id)
            .Where(row => row.category == Category.item && row.target_id == itemId).Sum(row => row.qty_max);

    public PrizeBound Most { get; } = new();

    /// <summary>A pack drawn without the bonuses, as the challenge rewards and the event ladder are.</summary>
    public void AddPack(int packId) => AddPack(packId, isAlways: false);

    private void AddPack(int packId, bool isAlways) => Most.AddPack(account.Master, packId, row => isAlways ? Raised(row) : row.qty_max);

    // Bonuses and boosts touch only the drops that every win draws.
    private int Raised(MasterDataParams_Rewards row) => row.category switch
    {
        Category.item when IsEventItem(row.target_id) => BattleRewardMath.BoostedEventItem(row.qty_max, BoostPermyriad),
        Category.item => BattleRewardMath.WithBonus(row.qty_max, DropPercent),
        Category.zeni => BattleRewardMath.WithBonus(row.qty_max, ZeniPercent),
        _ => row.qty_max,
    };

    private bool IsEventItem(int itemId) => itemId == expedition.event_item_1 || itemId == expedition.event_item_2;

    private IEnumerable<MasterDataParams_Rewards> DrawableRows(int packId) =>
        packId == 0 ? [] : account.Master.mdr1011.GetRewardsDataById(packId);

    /// <summary>Every battle skill that a kenki may bring: her own, her building skill's and her characteristics'.</summary>
    private IEnumerable<MasterDataParamReader_BtlSkill> SkillsOf(UserDataParams_Player kenki)
    {
        var master = account.Master;
        var form = account.FormOf(kenki);
        List<int> ids = [form.skill_1, form.skill_2, form.skill_3];
        if (master.mdr1041.GetSkill(form.skill_4) is { } building)
            ids.Add(building.skill_btl_id);

        (int Id, int Level)[] characteristics =
            [(form.characteristic_id1, kenki.characteristic_lv_1), (form.characteristic_id2, kenki.characteristic_lv_2)];
        foreach (var (characteristic, level) in characteristics)
        {
            if (master.mdr1022.GetParam(characteristic, level) is { } row)
                ids.AddRange([row.skill_btl1, row.skill_btl2]);
        }

        return ids.Select(master.mdr1031.GetSkillParam).OfType<MasterDataParamReader_BtlSkill>();
    }

    // A kenki's bonus is the sum of what she holds of each source. A passive is held once; a skill that is used may be used again
    // while its effect lasts, so it counts once for each turn that the effect stays. Every effect may reach every member.
    private static float BonusCeiling(List<MasterDataParamReader_BtlSkill> skills, int proc, int members)
    {
        float sum = 0, multiplier = 0;
        foreach (var skill in skills)
        {
            var isPassive = skill.GetBaseParam().isPassive;
            foreach (var effect in skill.GetEffList())
            {
                var held = isPassive ? 1 : Math.Max(1, effect.duration_turn);
                if (effect.proc_number == proc)
                    sum += Math.Max(0, effect.param3) * held;
                else if (effect.proc_number == BattleRewardMath.MultiplierProc && effect.param1 == proc)
                    multiplier += Math.Max(0, effect.param3) * held;
            }
        }

        return members * (sum + sum * multiplier / 100);
    }
}
