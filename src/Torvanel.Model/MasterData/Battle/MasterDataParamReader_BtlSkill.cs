/*
 * Joins a skill's row to the effects it links to, once, when it is constructed. Each link is
 * resolved to an effect, with the link's own parameters put in where it asks for that, and the
 * result is kept in an array. The getters by index all go through GetEff and fall back to a
 * neutral value when there is no such effect.
 */
namespace Torvanel.Model;

/// <summary>A battle skill with its effects resolved.</summary>
public sealed class MasterDataParamReader_BtlSkill
{
    private readonly MasterDataParams_BtlSkillEffect[] effects;

    /// <summary>The plain attack.</summary>
    public MasterDataParamReader_BtlSkill()
    {
        // No table is read here, so the id stays 0 and there are no effects.
        skillBaseParam = new(setNormalAttack: true);
        effects = [];
    }

    public MasterDataParamReader_BtlSkill(MasterDataReader_Battle reader, int id)
    {
        // A missing skill throws, whereas a missing effect is only dropped.
        skillBaseParam = reader.GetSkill(id) ?? throw new ArgumentException($"There is no battle skill {id}.", nameof(id));
        // Dropping an effect closes the gap: if the second of three links leads nowhere, the third
        // effect gets index 1. An effect index is therefore not always the link's position.
        effects = [.. reader.GetSkillEffectList(id).Select(link => Resolve(reader, link)).OfType<MasterDataParams_BtlSkillEffect>()];
    }

    public MasterDataParams_BtlSkill skillBaseParam { get; }
    public IReadOnlyList<MasterDataParams_BtlSkillEffect> skillEffList => effects;

    public string name => skillBaseParam.name;
    public string img_group => skillBaseParam.image_group;
    public int effNum => effects.Length;
    public int id => skillBaseParam.id;
    public string IconAddr => "SkillIcon/" + skillBaseParam.image;
    public MasterDataParams_BtlSkill BaseParam => skillBaseParam;

    public MasterDataParams_BtlSkill GetBaseParam() => skillBaseParam;
    /// <summary>
    /// Hands out the inner array itself, so a caller that writes to it changes this skill.
    /// </summary>
    public MasterDataParams_BtlSkillEffect[] GetEffList() => effects;
    public bool IsContainProcId(int pid) => effects.Any(effect => effect.proc_number == pid);
    public bool GetEffIsBuff(int eidx) => GetEff(eidx)?.IsBuff ?? false;

    /// <summary>
    /// Null for an index that is negative or past the end, which lets callers probe a slot without
    /// checking effNum first.
    /// </summary>
    public MasterDataParams_BtlSkillEffect? GetEff(int eidx) => effects.ElementAtOrDefault(eidx);
    public string GetEffName(int eidx) => GetEff(eidx)?.name ?? "";
    public string GetEffDesc(int eidx) => GetEff(eidx)?.description ?? "";
    public bool GetEffDurationFlg(int eidx) => GetEff(eidx)?.is_state_change == 1;
    public int GetEffTarget(int eidx) => GetEff(eidx)?.target_camp ?? 0;
    public int GetEffRange(int eidx) => GetEff(eidx)?.range ?? 0;
    public int GetEffDurationTurns(int eidx) => GetEff(eidx)?.duration_turn ?? 0;
    public int GetEffProccessId(int eidx) => GetEff(eidx)?.proc_number ?? 0;
    public int GetEffParam1(int eidx) => GetEff(eidx)?.param1 ?? 0;
    public float GetEffParam2(int eidx) => GetEff(eidx)?.param2 ?? 0;
    public float GetEffParam3(int eidx) => GetEff(eidx)?.param3 ?? 0;

    // A link to an effect that does not exist is left out.
    private static MasterDataParams_BtlSkillEffect? Resolve(MasterDataReader_Battle reader, MasterDataParams_BtlSkillExt link)
    {
        var effect = reader.GetSkillEffect(link.skill_btl_effect_id);
        // Only a link with ow_param 1 overrides; otherwise the effect is used as it was looked up.
        if (effect is null || link.ow_param != 1)
            return effect;
        // The link's values go into a clone because other skills may link to the same effect. All
        // three are replaced together, zeros included: with param1 10 in the effect and 25 in the
        // link, this skill sees 25.
        var copy = effect.Clone();
        (copy.param1, copy.param2, copy.param3) = (link.param1, link.param2, link.param3);
        return copy;
    }
}
