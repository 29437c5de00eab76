/*
 * Shows either a note or the details of the kenki that the picker passes to InfomationChange. That
 * method switches the two layers, looks up the player's own record through OwnedKenki, and lets
 * SetInfomationStatus write the texts and pictures, mostly through CharaStatusSetter. The widgets
 * come from KenkiDetailLayout.
 */
namespace Torvanel.Game;

/// <summary>The picker's summary of the kenki pressed last.</summary>
public sealed class KenkiDetailPanel : Component
{
    /// <summary>In the order of the stat block, which fills two columns row by row.</summary>
    public static readonly (string Name, Func<UserDataParams_Player, int> Read)[] Stats =
    [
        ("HP", kenki => kenki.hp_max_total), ("連撃", kenki => kenki.rapid_fire_total),
        ("攻撃", kenki => kenki.attack_total), ("敏捷", kenki => kenki.agile_total),
        ("防御", kenki => kenki.defence_total), ("建築", kenki => kenki.arch_total),
        ("命中", kenki => kenki.hit_total), ("運", kenki => kenki.luck_total),
        ("回避", kenki => kenki.avoid_total),
    ];

    public required Node Empty { get; init; }
    public required Node Details { get; init; }
    public required Image infomation_icon { get; init; }
    public required Label infomation_name { get; init; }
    public required Label Level { get; init; }
    public required Label LikeRank { get; init; }
    /// <summary>The speciality, then the range.</summary>
    public required Label[] goodat_text_obj { get; init; }
    /// <summary>
    /// Must hold its labels in the order of Stats: the two are zipped, so a label out of place
    /// would show another stat's number.
    /// </summary>
    public required Label[] StatValues { get; init; }
    public required Image[] AwakeningMarks { get; init; }
    /// <summary>
    /// Indexed by awakeSet: entry 1 for a mark below the awakening level, entry 0 for the rest.
    /// Level 2 with four marks gives 1, 1, 0, 0.
    /// </summary>
    public required Sprite?[] awake_mark { get; init; }
    public required NamePlate[] attribute_text_obj { get; init; }
    /// <summary>
    /// Needs at least four plates, as GetSkillName writes slots 0 to 2 and then BuildingSkillSlot,
    /// which is 3.
    /// </summary>
    public required NamePlate[] skill_icon_obj { get; init; }
    public required CharacteristicPlate[] characteristic_obj { get; init; }

    public void InfomationChange(MasterDataParams_Chara? mdc)
    {
        Empty.Active = mdc is null;
        Details.Active = mdc is not null;
        if (mdc?.OwnedKenki() is { } kenki)
            SetInfomationStatus(mdc, kenki);
    }

    private void SetInfomationStatus(MasterDataParams_Chara mdc, UserDataParams_Player kenki)
    {
        AssetLoaderModule.Instance.LoadAndSetSprite(kenki.GetImageAddr_Icon(), infomation_icon, objResize: false);
        infomation_name.Text = kenki.GetName();
        foreach (var (label, stat) in StatValues.Zip(Stats))
            label.Text = $"{stat.Read(kenki)}";

        // The setters that take mdc and show player data find the kenki again through OwnedKenki,
        // so mdc and kenki must belong together, as they do in InfomationChange.
        CharaStatusSetter.GetLvText(Level, mdc);
        CharaStatusSetter.awakeSet(kenki.awake_level, AwakeningMarks, awake_mark);
        CharaStatusSetter.GetLikeRankText(LikeRank, mdc);
        CharaStatusSetter.GetAtrrName(mdc, attribute_text_obj);
        CharaStatusSetter.GoodAtRange(mdc, goodat_text_obj);
        CharaStatusSetter.GoodAtWork(mdc, goodat_text_obj);
        CharaStatusSetter.GetSkillName(mdc, skill_icon_obj);
        CharaStatusSetter.CharacteristicSet(mdc, characteristic_obj);
    }
}
