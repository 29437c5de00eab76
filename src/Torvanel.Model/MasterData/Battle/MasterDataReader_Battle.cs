namespace Torvanel.Model;

/// <summary>Looks up expeditions, stages, enemies, battle skills and event bonuses.</summary>
public sealed class MasterDataReader_Battle(MasterDataSaveBase_1031? record = null) : MasterDataReader<MasterDataSaveBase_1031>(record)
{
    /// <summary>The expeditions of a category (0 for all) that are open at a time (null for any). Invalid rows are kept.</summary>
    public MasterDataParams_BtlExpedition[] GetBattleExpeditionListByCategory(int type, DateTime? openAtUtc) =>
    [
        .. Where(md?.btlExpedition, row => type <= 0 || row.event_type == type)
            .Where(row => openAtUtc is not { } time || DateText.Holds(row.start_date, row.end_date, time)),
    ];

    public MasterDataParams_BtlExpedition? GetBattleExpedition(int expeditionId) => First(md?.btlExpedition, row => row.id == expeditionId);

    public int TestGetStageDataNum() => md?.btlStage?.Length ?? 0;

    public MasterDataParams_BtlStage? TestGetStageParamByIndex(int dataIndex) => md?.btlStage?.ElementAtOrDefault(dataIndex);

    public MasterDataParams_BtlStage[] TestGetStageParamByExpeditionId(int expedition_id) =>
        [.. Where(md?.btlStage, row => row.expedition_id == expedition_id).OrderBy(row => row.stage_id)];

    public MasterDataParams_BtlStage? GetStageParam(int stage_id) => First(md?.btlStage, row => row.stage_id == stage_id);

    /// <summary>Whether a challenge may restart here: not beyond its last cleared stage, nor on a broken or circular chain.</summary>
    public bool IsRestartPoint(MasterDataParams_BtlStage stage, int lastClearedId)
    {
        var seen = new HashSet<int> { lastClearedId };
        var link = stage;
        while (link is { release_cond_cleared_stg: not 0 and var before })
            link = seen.Add(before) ? GetStageParam(before) : null;

        return stage.can_restart != 0 && lastClearedId != 0 && link is not null;
    }

    public MasterDataParams_BtlWave[] GetStageWaves(int stage_id) =>
        [.. Where(md?.btlWave, row => row.stage_id == stage_id).OrderBy(row => row.wave_no)];

    public MasterDataParams_BtlEnemyGroup? GetStageWaveEnemyGroup(int enemy_group_id) =>
        First(md?.btlEnemyGroup, row => row.id == enemy_group_id);

    public MasterDataParams_BtlEnemy? GetEnemy(int enemy_id) => First(md?.btlEnemy, row => row.enemy_id == enemy_id);

    public MasterDataParams_BtlSkill? GetSkill(int btl_skill_id) => First(md?.btlSkill, row => row.id == btl_skill_id);

    public MasterDataParams_BtlSkillExt[] GetSkillEffectList(int btl_skill_id) =>
        [.. Where(md?.btlSkillExt, row => row.skill_btl_id == btl_skill_id && row.skill_btl_effect_id > 0)];

    public MasterDataParams_BtlSkillEffect? GetSkillEffect(int btl_skill_effect_id) =>
        First(md?.btlSkillEffect, row => row.id == btl_skill_effect_id);

    public MasterDataParamReader_BtlSkill? GetSkillParam(int id) => GetSkill(id) is null ? null : new(this, id);

    public bool CheckEventBoostEnableEvent(int expeditionId) =>
        Where(md?.eventBoost, row => row.event_id == expeditionId && row.eventBoostPermyriad != 0).Any();

    /// <summary>All forms of a kenki share the row whose character id ends in 0.</summary>
    public int GetEventBoostCharacterBonusPermyriad(int expeditionId, int kenkiId) =>
        First(md?.eventBoost, row => row.event_id == expeditionId && row.character_id == kenkiId / 10 * 10)?.eventBoostPermyriad ?? 0;

    /// <summary>An event's point ladder: the single steps by points, then the repeating ones.</summary>
    public List<MasterDataParams_EventReward> GetEventPointRewardListByExpeditionId(int expeditionId)
    {
        var ladderId = GetBattleExpedition(expeditionId)?.rewards_pack_id;
        return [.. Where(md?.eventReward, row => row.reward_id == ladderId).OrderBy(row => row.loop_flag).ThenBy(row => row.point)];
    }

    /// <summary>The steps of an event's ladder in order, a repeating row unrolled up to the largest total; only the first repeating
    /// row counts.</summary>
    public IEnumerable<(int PackId, int Point, int LoopBase, int LoopSpan)> GetEventPointThresholds(int expeditionId)
    {
        var last = 0;
        foreach (var row in GetEventPointRewardListByExpeditionId(expeditionId))
        {
            if (row.loop_flag == 0)
            {
                yield return (row.rewards_pack_id, last = row.point, 0, 0);
                continue;
            }

            for (var point = (long)last + row.point; row.point > 0 && point <= int.MaxValue; point += row.point)
                yield return (row.rewards_pack_id, (int)point, last, row.point);

            yield break;
        }
    }

    /// <summary>The steps that a total passes on its way from <paramref name="before"/> up to <paramref name="after"/>.</summary>
    public IEnumerable<(int PackId, int Point, int LoopBase, int LoopSpan)> GetEventPointThresholdsReached(
        int expeditionId, long before, long after) =>
        GetEventPointThresholds(expeditionId).TakeWhile(step => step.Point <= after).Where(step => step.Point > before);
}
