/*
 * Writes a kenki's numbers, speciality, range, skills, attributes and characteristics into the
 * widgets that StatusSheetLayout.Sheet built. Show does it in one pass: it pairs the stat labels
 * with Stats by position, fills the skill rows by slot, and leaves the rest to CharaStatusSetter.
 * Numbers come from the player's record, and skills and traits from the form passed with it.
 */
namespace Torvanel.Game;

/// <summary>A kenki's statistics, traits, skills and characteristics, as the book and the preview show them.</summary>
public sealed class StatusSheet : Component
{
    /// <summary>
    /// The order is shared with StatValues below and with the indexes that StatusSheetLayout.Sheet
    /// uses for its labels. Moving an entry here alone would put numbers beside the wrong captions.
    /// </summary>
    public static readonly (string Name, Func<UserDataParams_Player, int> Read)[] Stats =
    [
        ("HP", kenki => kenki.hp_max_total), ("攻撃", kenki => kenki.attack_total), ("防御", kenki => kenki.defence_total),
        ("命中", kenki => kenki.hit_total), ("回避", kenki => kenki.avoid_total), ("連撃", kenki => kenki.rapid_fire_total),
        ("敏捷", kenki => kenki.agile_total), ("建築", kenki => kenki.arch_total), ("運", kenki => kenki.luck_total),
    ];

    public required Label Txt_ParamHp { get; init; }
    public required Label Txt_ParamAtk { get; init; }
    public required Label Txt_ParamDef { get; init; }
    public required Label Txt_ParamHit { get; init; }
    public required Label Txt_ParamAvo { get; init; }
    public required Label Txt_ParamRF { get; init; }
    public required Label Txt_ParamAgi { get; init; }
    public required Label Txt_ParamBld { get; init; }
    public required Label Txt_ParamLuk { get; init; }
    public required Label Txt_WorkType { get; init; }
    public required Label Txt_RangeType { get; init; }
    public required LabelAndValue[] LAV_SkillList { get; init; }
    public required NamePlate[] Txt_AttributeList { get; init; }
    public required CharacteristicPlate[] LAV_CharacteristicList { get; init; }

    // In the order of the statistics above.
    private Label[] StatValues =>
        [Txt_ParamHp, Txt_ParamAtk, Txt_ParamDef, Txt_ParamHit, Txt_ParamAvo, Txt_ParamRF, Txt_ParamAgi, Txt_ParamBld, Txt_ParamLuk];

    /// <summary>Both texts are empty for a slot without a skill.</summary>
    public static (string Name, string Comment) SkillText(MasterDataParams_Chara form, int slot)
    {
        var id = form.GetSkillId(slot);
        // Building skills are kept in a table of their own, so the slot decides where the id is
        // looked up.
        if (slot == CharaStatusSetter.BuildingSkillSlot)
            return MasterDataManager.mdr1041.GetSkill(id) is { } building ? (building.name, building.comment) : ("", "");

        return MasterDataManager.mdr1031.GetSkill(id) is { } battle ? (battle.name, battle.comment) : ("", "");
    }

    public void Show(UserDataParams_Player kenki, MasterDataParams_Chara form)
    {
        foreach (var (label, stat) in StatValues.Zip(Stats))
            label.Text = $"{stat.Read(kenki)}";

        // The position in the list is the slot, 0 to 2 for the battle skills and 3 for the
        // building skill.
        foreach (var (slot, row) in LAV_SkillList.Index())
        {
            var (name, comment) = SkillText(form, slot);
            // The comment has a single narrow line in the row, so its line breaks become spaces.
            row.Set(name, comment.ReplaceLineEndings(" "));
            // The glyph is found by node name, because a LabelAndValue holds only the two labels.
            // Layout and lookup share the constant for that reason.
            if (row.Node.Find(StatusSheetLayout.SkillGlyph) is { } glyph)
            {
                glyph.Active = name.Length > 0;
                glyph.Get<Image>().Sprite = Kit.GlyphSprite(CharaStatusSetter.SkillGlyph(form, slot));
            }

            // A slot without a skill reads as an empty hollow rather than as a card whose words went missing.
            row.Node.Get<Image>().Sprite = name.Length > 0 ? Skins.Card : Skins.Well;
        }

        Label[] goodat_text_obj = [Txt_WorkType, Txt_RangeType];
        CharaStatusSetter.GoodAtWork(form, goodat_text_obj);
        CharaStatusSetter.GoodAtRange(form, goodat_text_obj);
        CharaStatusSetter.GetAtrrName(form, Txt_AttributeList);
        // Passes the kenki along instead of using the overload that looks her up, so the ranks
        // belong to the record given to Show.
        CharaStatusSetter.CharacteristicSet(kenki, form, LAV_CharacteristicList);
    }
}
