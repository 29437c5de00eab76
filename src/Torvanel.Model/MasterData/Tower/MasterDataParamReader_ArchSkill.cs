/*
 * Joins a building skill with its effects once, on construction, and then answers questions about
 * them by position. The constructor takes the skill and its links from the reader, and Resolve
 * turns each link into an effect, with the link's own parameters where it asks for that. The
 * GetEff methods all go through GetEff.
 */
namespace Torvanel.Model;

/// <summary>A building skill with its effects resolved.</summary>
public sealed class MasterDataParamReader_ArchSkill
{
    /// <summary>
    /// Positions count resolved effects, not links: if the second of three links leads nowhere, the
    /// third effect is at 1.
    /// </summary>
    private readonly MasterDataParams_ArchSkillEffect[] effects;

    public MasterDataParamReader_ArchSkill(MasterDataReader_Arch reader, int id)
    {
        // An unknown id throws; MasterDataReader_Arch.GetSkillParam checks first and returns null
        // instead.
        skillBaseParam = reader.GetSkill(id) ?? throw new ArgumentException($"There is no building skill {id}.", nameof(id));
        effects = [.. reader.GetSkillEffectList(id).Select(link => Resolve(reader, link)).OfType<MasterDataParams_ArchSkillEffect>()];
    }

    public MasterDataParams_ArchSkill skillBaseParam { get; }
    public IReadOnlyList<MasterDataParams_ArchSkillEffect> skillEffList => effects;

    public string name => skillBaseParam.name;
    public string img_group => skillBaseParam.image_group;
    public int effNum => effects.Length;
    public string img => skillBaseParam.image;
    public int battleVerId => skillBaseParam.skill_btl_id;

    /// <summary>
    /// A position out of range gives null, which the methods below turn into an empty text, false
    /// or 0.
    /// </summary>
    public MasterDataParams_ArchSkillEffect? GetEff(int eidx) => effects.ElementAtOrDefault(eidx);
    public string GetEffName(int eidx) => GetEff(eidx)?.name ?? "";
    public string GetEffDesc(int eidx) => GetEff(eidx)?.description ?? "";
    public bool GetEffDurationFlg(int eidx) => GetEff(eidx)?.is_state_change == 1;
    public int GetEffDurationSeconds(int eidx) => GetEff(eidx)?.duration_time ?? 0;
    public int GetEffProccessId(int eidx) => GetEff(eidx)?.proc_number ?? 0;
    public int GetEffParam1(int eidx) => GetEff(eidx)?.param1 ?? 0;
    public float GetEffParam2(int eidx) => GetEff(eidx)?.param2 ?? 0;
    public float GetEffParam3(int eidx) => GetEff(eidx)?.param3 ?? 0;

    // A link to an effect that does not exist is left out.
    private static MasterDataParams_ArchSkillEffect? Resolve(MasterDataReader_Arch reader, MasterDataParams_ArchSkillExt link)
    {
        var effect = reader.GetSkillEffect(link.skill_arch_effect_id);
        if (effect is null || link.ow_param != 1)
            return effect;
        // The effect row belongs to the table and other skills may link to it, so the parameters
        // are replaced on a copy.
        var copy = effect.Clone();
        (copy.param1, copy.param2, copy.param3) = (link.param1, link.param2, link.param3);
        return copy;
    }
}
