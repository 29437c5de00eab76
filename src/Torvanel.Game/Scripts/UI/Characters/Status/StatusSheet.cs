namespace Torvanel.Game;

/// <summary>A kenki's statistics, traits, skills and characteristics, as the book and the preview show them.</summary>
public sealed class StatusSheet : Component
{
    public static readonly (string Name, Func<UserDataParams_Player, int> Read)[] Stats =
    [
        ("HP", kenki => kenki.hp_max_total), ("攻撃", kenki => kenki.attack_total), ("防御", kenki => kenki.defence_total),
        ("命中", kenki => kenki.hit_total), ("回避", kenki => kenki.avoid_total), ("連撃", kenki => kenki.rapid_fire_total),
        ("敏捷", kenki => kenki.agile_total), ("建築", kenki => kenki.arch_total), ("運", kenki => kenki.luck_total),
    ];

    public required Label[] StatValues { get; init; }
    public required Label Speciality { get; init; }
    public required Label Range { get; init; }
    public required LabelAndValue[] Skills { get; init; }
    public required NamePlate[] Attributes { get; init; }
    public required CharacteristicPlate[] Characteristics { get; init; }

    /// <summary>Both texts are empty for a slot without a skill.</summary>
    public static (string Name, string Comment) SkillText(MasterDataParams_Chara form, int slot)
    {
        var id = form.GetSkillId(slot);
        if (slot == CharaStatusSetter.BuildingSkillSlot)
            return MasterDataManager.mdr1041.GetSkill(id) is { } building ? (building.name, building.comment) : ("", "");

        return MasterDataManager.mdr1031.GetSkill(id) is { } battle ? (battle.name, battle.comment) : ("", "");
    }

    public void Show(UserDataParams_Player kenki, MasterDataParams_Chara form)
    {
        foreach (var (label, stat) in StatValues.Zip(Stats))
            label.Text = $"{stat.Read(kenki)}";

        foreach (var (slot, row) in Skills.Index())
        {
            var (name, comment) = SkillText(form, slot);
            row.Set(name, comment.ReplaceLineEndings(" "));
            row.Node.Find(StatusSheetLayout.SkillGlyph)?.Active = name.Length > 0;
        }

        CharaStatusSetter.GoodAtWork(form, Speciality);
        CharaStatusSetter.GoodAtRange(form, Range);
        CharaStatusSetter.GetAtrrName(form, Attributes);
        CharaStatusSetter.CharacteristicSet(kenki, form, Characteristics);
    }
}
