/*
 * Shows one place of the crew, filled or empty. The window calls Show for each slot after any
 * change, with null for a place beyond the last member, so every part has to be set in both cases
 * or it would keep the previous kenki's look. ShowSkill is static because the icons of the kenki
 * list use it too.
 */
namespace Torvanel.Game;

/// <summary>One of the five places of the crew that is being picked.</summary>
public sealed class CrewSlot : Component
{
    public required ChibiKenkiIconData Data { get; init; }
    public required RawImage Chibi { get; init; }
    public required Image Condition { get; init; }
    public required Sprite?[] Tension_mark_sprite { get; init; }
    public required Label arch_param_text { get; init; }
    public required Node NoSkill { get; init; }
    public required Image SkillTag { get; init; }

    /// <summary>Fills a <see cref="CharacterIconLayout.SkillTag"/> with a kenki's building skill, or hides it.</summary>
    public static void ShowSkill(Image tag, MasterDataParams_Chara? form)
    {
        var address = form is null ? null : $"BuildSkillTag/build_skill_{form.skill_4}";
        AssetLoaderModule.Instance.LoadAndSetSprite(address, tag, objResize: false);
        // The tag must contain a label, as First throws without one. No form means skill 0, and a
        // skill without a row gives an empty name.
        tag.Node.FindAll<Label>().First().Text = MasterDataManager.mdr1041.GetSkill(form?.skill_4 ?? 0)?.name ?? "";
    }

    public void Show(UserDataParams_Player? kenki)
    {
        var form = kenki?.GetMasterData();
        Data.Activation(form is not null, form);
        // A normal condition gets no mark. Others use their number as an index, and one outside
        // the array also gives none.
        Condition.Sprite = kenki is null or { condition: GameConst.CharaCond.normal }
            ? null
            : Tension_mark_sprite.ElementAtOrDefault(kenki.condition);
        arch_param_text.Text = $"{kenki?.arch_total ?? 0}";
        NoSkill.Active = form is null;
        ShowSkill(SkillTag, form);
        AssetLoaderModule.Instance.LoadAndSetTexture(form?.GetImageAddr_Chibi(), Chibi);
    }
}
