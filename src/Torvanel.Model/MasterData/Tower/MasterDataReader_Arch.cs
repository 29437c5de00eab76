/*
 * Answers lookups over the tower tables: floors by position or id, ranks and their effects by
 * floor and rank, and skills with their links and effects. Skills take three steps, from GetSkill
 * through GetSkillEffectList to GetSkillEffect, which GetSkillParam combines into one object.
 */
namespace Torvanel.Model;

/// <summary>Looks up floors, their ranks and building skills.</summary>
public sealed class MasterDataReader_Arch(MasterDataSaveBase_1041? record = null) : MasterDataReader<MasterDataSaveBase_1041>(record)
{
    public int archBasicDataNum => md?.archBasicParam?.Length ?? 0;

    public MasterDataParams_Arch? GetArchBasicDataByIndex(int dataIndex) => md?.archBasicParam?.ElementAtOrDefault(dataIndex);

    public int floorDataNum => md?.archFloorParam?.Length ?? 0;

    public MasterDataParams_ArchFloor? GetFloorDataByIndex(int dataIndex) => md?.archFloorParam?.ElementAtOrDefault(dataIndex);

    public MasterDataParams_ArchFloor? GetFlooeData(int floorId) => First(md?.archFloorParam, row => row.id == floorId);

    /// <summary>
    /// Floor and rank together make the key, since a floor has a row for each of its ranks.
    /// </summary>
    public MasterDataParams_ArchFloorRank? GetFloorRankData(int floorId, int rank) =>
        First(md?.archFloorRankParam, row => row.floor_id == floorId && row.rank == rank);

    public MasterDataParams_ArchFloorRankEffect? GetFloorEffectData(int floorId, int rank) =>
        First(md?.archFloorRankEffect, row => row.mst_arch_floor_id == floorId && row.rank == rank);

    public MasterDataParams_ArchSkill? GetSkill(int arch_skill_id) => First(md?.archSkillParam, row => row.id == arch_skill_id);

    /// <summary>
    /// Links with an effect id of 0 or less count as unused and are left out.
    /// </summary>
    public MasterDataParams_ArchSkillExt[] GetSkillEffectList(int arch_skill_id) =>
        [.. Where(md?.archSkillExt, row => row.skill_arch_id == arch_skill_id && row.skill_arch_effect_id > 0)];

    public MasterDataParams_ArchSkillEffect? GetSkillEffect(int arch_skill_effect_id) =>
        First(md?.archSkillEffect, row => row.id == arch_skill_effect_id);

    /// <summary>
    /// Checks the id first because the constructor throws for an unknown skill. Each call resolves
    /// the effects anew, so keep the result when asking repeatedly.
    /// </summary>
    public MasterDataParamReader_ArchSkill? GetSkillParam(int id) => GetSkill(id) is null ? null : new(this, id);
}
