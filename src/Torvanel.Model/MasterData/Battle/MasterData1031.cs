/*
 * Carries ten battle tables from the server's reply into the record that is kept. The first class
 * has the shape of the reply; the second takes its arrays over through Overwrite, under its own
 * names. A new table needs a field in both classes and a line in Overwrite, or it never reaches
 * the kept record.
 */
namespace Torvanel.Model;

/// <summary>The battle tables as the server sends them.</summary>
public sealed class MasterDataDeserializer_1031
{
    public MasterDataParams_BtlExpedition[]? mst_battle_expedition;
    public MasterDataParams_BtlStage[]? mst_battle_stage;
    public MasterDataParams_BtlWave[]? mst_battle_wave;
    public MasterDataParams_BtlEnemyGroup[]? mst_battle_enemy_group;
    public MasterDataParams_BtlEnemy[]? mst_enemy;
    public MasterDataParams_BtlSkill[]? mst_skill_btl;
    public MasterDataParams_BtlSkillExt[]? mst_skill_btl_effect_list;
    public MasterDataParams_BtlSkillEffect[]? mst_skill_btl_effect;
    public MasterDataParams_EventBonusCharacter[]? mst_event_boost;
    public MasterDataParams_EventReward[]? mst_event_reward;
}

/// <summary>The battle tables as they are kept and cached.</summary>
public sealed class MasterDataSaveBase_1031 : SaveData_base, IMasterRecord<MasterDataDeserializer_1031>
{
    /// <summary>
    /// Each table is null until it is filled, so readers must allow for that.
    /// </summary>
    public MasterDataParams_BtlExpedition[]? btlExpedition;
    public MasterDataParams_BtlStage[]? btlStage;
    public MasterDataParams_BtlWave[]? btlWave;
    public MasterDataParams_BtlEnemyGroup[]? btlEnemyGroup;
    public MasterDataParams_BtlEnemy[]? btlEnemy;
    public MasterDataParams_BtlSkill[]? btlSkill;
    public MasterDataParams_BtlSkillExt[]? btlSkillExt;
    public MasterDataParams_BtlSkillEffect[]? btlSkillEffect;
    public MasterDataParams_EventBonusCharacter[]? eventBoost;
    public MasterDataParams_EventReward[]? eventReward;

    /// <summary>
    /// Replaces the whole set and merges nothing: a table that the reply lacks becomes null here.
    /// The arrays are handed over by reference, so both objects then share them.
    /// </summary>
    public void Overwrite(MasterDataDeserializer_1031 reply)
    {
        btlExpedition = reply.mst_battle_expedition;
        btlStage = reply.mst_battle_stage;
        btlWave = reply.mst_battle_wave;
        btlEnemyGroup = reply.mst_battle_enemy_group;
        btlEnemy = reply.mst_enemy;
        btlSkill = reply.mst_skill_btl;
        // The links from skills to effects, which can carry parameters of their own; the effects
        // themselves are in the next table.
        btlSkillExt = reply.mst_skill_btl_effect_list;
        btlSkillEffect = reply.mst_skill_btl_effect;
        eventBoost = reply.mst_event_boost;
        eventReward = reply.mst_event_reward;
    }
}
