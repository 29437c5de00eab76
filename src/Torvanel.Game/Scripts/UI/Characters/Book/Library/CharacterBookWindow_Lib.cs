namespace Torvanel.Game;

/// <summary>The library page: besides its sub-pages, the pictures collected of one form and the arrows to her other forms.</summary>
public sealed class CharacterBookWindow_Lib : CharacterBookWindow_Unit
{
    /// <summary>By picture type.</summary>
    public required Button[] FullImageDispButtonList { get; init; }

    /// <summary>By pose.</summary>
    public required Button[] ChibiPoseButtonList { get; init; }

    public required Label EvoStatusText { get; init; }
    public required Button EvoSelectButtonL { get; init; }
    public required Button EvoSelectButtonR { get; init; }

    public static string EvolutionName(int evoIdx) => evoIdx switch { 2 => "第二進化", 1 => "進化後", _ => "進化前" };

    public static bool HasPicture(MasterDataParams_Chara form, GameConst.KenkiStandImageType type)
    {
        var collected = UserDataManager.GetCollection().GetCharacterDataByCharacterId(form.id);
        return type switch
        {
            GameConst.KenkiStandImageType.DAMAGE => collected?.injury_flag > 0,
            GameConst.KenkiStandImageType.DRUNK => collected?.drunk_flag > 0,
            GameConst.KenkiStandImageType.BATH => collected?.spa_flag > 0,
            _ => true,
        };
    }

    /// <summary>Lights the button of the picture on show: a stand picture's type, or the chibi's pose.</summary>
    public void MarkShown(GameConst.KenkiStandImageType? stand, int? pose)
    {
        foreach (var (type, button) in FullImageDispButtonList.Index())
            Kit.Retone(button, (int?)stand == type ? Tone.Main : Tone.Other);

        foreach (var (index, button) in ChibiPoseButtonList.Index())
            Kit.Retone(button, pose == index ? Tone.Main : Tone.Teal);
    }

    public override void ContentsUpdate()
    {
        base.ContentsUpdate();
        foreach (var (type, button) in FullImageDispButtonList.Index())
            button.Interactable = HasPicture(mdCharaStatus, (GameConst.KenkiStandImageType)type);

        EvoStatusText.Text = EvolutionName(mdCharaStatus.GetEvoIdx());
        foreach (var arrow in (Button[])[EvoSelectButtonL, EvoSelectButtonR])
            Kit.Disable(arrow, mdCharaList.Count < 2);
    }
}
