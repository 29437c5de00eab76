namespace Torvanel.Model;

/// <summary>Links a battle skill to one of its effects; with <c>ow_param</c> 1 its parameters replace the effect's.</summary>
public sealed class MasterDataParams_BtlSkillExt
{
    public int skill_btl_id;
    public int skill_btl_effect_id;
    public int ow_param;
    public int param1;
    public float param2;
    public float param3;
}
