namespace Torvanel.Game;

/// <summary>Writes a kenki's status texts into the labels of whichever window shows them.</summary>
public static class CharaStatusSetter
{
    public const int BuildingSkillSlot = 3;
    private const int NoSuchRow = -1;

    /// <summary>The player's kenki of this line, whatever form she has reached.</summary>
    public static UserDataParams_Player? OwnedKenki(this MasterDataParams_Chara form) =>
        UserDataManager.GetPlayer().GetPlayerDataByCharaId(form.previous_id);

    public static void GetLvText(Label tx, MasterDataParams_Chara mdc) =>
        tx.Text = mdc.OwnedKenki() is { } kenki ? $"{kenki.level}/{kenki.max_level_num}" : "";

    public static void GetLikeRankText(Label tx, MasterDataParams_Chara mdc) => tx.Text = $"{mdc.OwnedKenki()?.like_rank}";

    public static void GetAtrrName(MasterDataParams_Chara mdc, NamePlate[] attribute_text_obj)
    {
        for (var i = 0; i < attribute_text_obj.Length; i++)
            attribute_text_obj[i].Show(MasterDataManager.mdr1023.GetAttr(mdc.GetAttrId(i))?.name);
    }

    /// <summary>Writes the speciality into the first of <paramref name="goodat_text_obj"/>.</summary>
    public static void GoodAtWork(MasterDataParams_Chara mdc, Label[] goodat_text_obj) => goodat_text_obj[0].Text =
        MasterDataReader_CharaParamDef.GetSpecialityName(MasterDataManager.mdr1023.GetSpeciality(mdc.specialty_id)?.id ?? NoSuchRow);

    /// <summary>Writes the range into the second of <paramref name="goodat_text_obj"/>.</summary>
    public static void GoodAtRange(MasterDataParams_Chara mdc, Label[] goodat_text_obj) => goodat_text_obj[1].Text =
        MasterDataReader_CharaParamDef.GetRangeName(MasterDataManager.mdr1023.GetRange(mdc.range_id)?.id ?? NoSuchRow);

    /// <summary>The glyph beside a skill's name: the hammer of the building skill, a drop for a heal, a sword for any other.</summary>
    public static string SkillGlyph(MasterDataParams_Chara mdc, int slot) =>
        slot == BuildingSkillSlot ? "hammer" : MasterDataManager.mdr1031.GetSkill(mdc.GetSkillId(slot)) is { } skill && Heals(skill) ? "heal" : "sword";

    /// <summary>Three battle skills, then the building skill.</summary>
    public static void GetSkillName(MasterDataParams_Chara mdc, NamePlate[] skill_icon_obj)
    {
        for (var i = 0; i < BuildingSkillSlot; i++)
            skill_icon_obj[i].Show(MasterDataManager.mdr1031.GetSkill(mdc.GetSkillId(i))?.name, SkillGlyph(mdc, i));

        skill_icon_obj[BuildingSkillSlot].Show(MasterDataManager.mdr1041.GetSkill(mdc.skill_4)?.name, SkillGlyph(mdc, BuildingSkillSlot));
    }

    // A passive heal restores through its effects, and is known by its picture.
    private static bool Heals(MasterDataParams_BtlSkill skill) => skill.IsHealSkill || skill.image == "skill_heal";

    public static void CharacteristicSet(MasterDataParams_Chara mdc, CharacteristicPlate[] characteristic_obj)
    {
        if (mdc.OwnedKenki() is { } kenki)
            CharacteristicSet(kenki, mdc, characteristic_obj);
    }

    public static void CharacteristicSet(UserDataParams_Player kenki, MasterDataParams_Chara mdc, CharacteristicPlate[] characteristic_obj)
    {
        for (var i = 0; i < characteristic_obj.Length; i++)
        {
            var (id, level) = kenki.GetCharacteristicStatus(i, mdc);
            characteristic_obj[i].Name.Text = $"特徴名　 {MasterDataManager.mdr1022.GetParam(id, level)?.name}";
            characteristic_obj[i].Rank.Text = $"Rank{level}";
        }
    }

    public static void awakeSet(int lv, Image[] awake_mark_obj, Sprite?[] awake_mark)
    {
        for (var i = 0; i < awake_mark_obj.Length; i++)
            awake_mark_obj[i].Sprite = awake_mark[i < lv ? 1 : 0];
    }
}
