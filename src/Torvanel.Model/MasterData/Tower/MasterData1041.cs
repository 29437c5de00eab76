/*
 * Carries the seven tower tables from the server's reply into the record that is kept. The first
 * class has the names of the reply, the second those that MasterDataReader_Arch reads, and
 * Overwrite maps one to the other.
 */
namespace Torvanel.Model;

/// <summary>The tower tables as the server sends them.</summary>
public sealed class MasterDataDeserializer_1041
{
    public MasterDataParams_Arch[]? mst_arch;
    public MasterDataParams_ArchFloor[]? mst_arch_floor;
    public MasterDataParams_ArchFloorRank[]? mst_arch_floor_rank;
    public MasterDataParams_ArchFloorRankEffect[]? mst_arch_floor_rank_effect;
    public MasterDataParams_ArchSkill[]? mst_skill_arch;
    /// <summary>
    /// Despite the similar names, this table holds the links from skills to effects, and the next
    /// one the effects themselves.
    /// </summary>
    public MasterDataParams_ArchSkillExt[]? mst_skill_arch_effect_list;
    public MasterDataParams_ArchSkillEffect[]? mst_skill_arch_effect;
}

/// <summary>The tower tables as they are kept and cached.</summary>
public sealed class MasterDataSaveBase_1041 : SaveData_base, IMasterRecord<MasterDataDeserializer_1041>
{
    public MasterDataParams_Arch[]? archBasicParam;
    public MasterDataParams_ArchFloor[]? archFloorParam;
    public MasterDataParams_ArchFloorRank[]? archFloorRankParam;
    public MasterDataParams_ArchFloorRankEffect[]? archFloorRankEffect;
    public MasterDataParams_ArchSkill[]? archSkillParam;
    public MasterDataParams_ArchSkillExt[]? archSkillExt;
    public MasterDataParams_ArchSkillEffect[]? archSkillEffect;

    /// <summary>
    /// Replaces the tables whole and does not merge rows. A table that is null in the reply becomes
    /// null here too, and the arrays are shared with the reply, not copied.
    /// </summary>
    public void Overwrite(MasterDataDeserializer_1041 reply)
    {
        archBasicParam = reply.mst_arch;
        archFloorParam = reply.mst_arch_floor;
        archFloorRankParam = reply.mst_arch_floor_rank;
        archFloorRankEffect = reply.mst_arch_floor_rank_effect;
        archSkillParam = reply.mst_skill_arch;
        archSkillExt = reply.mst_skill_arch_effect_list;
        archSkillEffect = reply.mst_skill_arch_effect;
    }
}
