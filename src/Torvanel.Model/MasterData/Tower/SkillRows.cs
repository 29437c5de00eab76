namespace Torvanel.Model;

/// <summary>A building skill; <c>skill_btl_id</c> stands for it in battle.</summary>
public sealed class MasterDataParams_ArchSkill
{
    public int id;
    public string name = "";
    public string comment = "";
    public string image_group = "";
    public string image = "";
    public int skill_btl_id;
    public int invalid;
}

/// <summary>Links a building skill to one of its effects; with <c>ow_param</c> 1 its parameters replace the effect's.</summary>
public sealed class MasterDataParams_ArchSkillExt
{
    public int skill_arch_id;
    public int skill_arch_effect_id;
    public int ow_param;
    public int param1;
    public float param2;
    public float param3;
}

/// <summary>An effect of a building skill; its duration is in seconds.</summary>
public sealed class MasterDataParams_ArchSkillEffect
{
    public int id;
    public string name = "";
    public string description = "";
    public int is_state_change;
    public int duration_time;
    public int proc_number;
    public int param1;
    public float param2;
    public float param3;
    public int invalid;

    public MasterDataParams_ArchSkillEffect Clone() => (MasterDataParams_ArchSkillEffect)MemberwiseClone();
}
