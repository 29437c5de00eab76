/*
 * Shows whether a kenki can evolve and at what cost, and lets the player switch between her forms.
 * ContentsUpdate redraws it all from the current kenki. Evolving runs from the button through the
 * confirmation of PaidTab to the server request, then the effect, and only after the effect is the
 * book set up again. Changing the look skips the confirmation and refreshes just the parts of the
 * book that depend on it.
 */
using System.Globalization;

namespace Torvanel.Game;

/// <summary>Evolves a kenki into her next form, and chooses which of the forms that she has reached she looks like.</summary>
public sealed class EvolutionTab : PaidTab
{
    /// <summary>
    /// The level pattern, saved before it is first overwritten. Without it the second kenki shown
    /// would find no "[val]" to replace and would keep the level of the first.
    /// </summary>
    private string? Evo_ExecActiveRequireLvOriginStr;

    public required Node Evo_UnavailableMask { get; init; }
    public required Node Evo_ExecActiveView { get; init; }
    public required CostIcon[] Evo_ExecActiveCostIconParent { get; init; }

    /// <summary>Its text as laid out is the pattern of the required level, with "[val]" where the level goes.</summary>
    public required Label Evo_ExecActiveRequireLvText { get; init; }

    public required Node Evo_ExecActiveEnableView { get; init; }
    public required Node Evo_ExecActiveDisableView { get; init; }
    public required Node Evo_ExecInactiveView { get; init; }
    public required Node Evo_CustomActiveView { get; init; }
    public required (Button Button, Image Icon)[] Evo_CustomActiveChangeButtonParent { get; init; }
    public required Node Evo_CustomInactiveView { get; init; }
    public required EvolutionEffect EvolutionEffectLayer { get; init; }

    public void ButtonEvent_Personal_Evo_Exec() => ConfirmationWindowOpen("進化しますか？", EvoDecisionButton);

    public void EvoDecisionButton() => ApiGateway.KenkiEvolutionExec(Kenki.player_id, EvoDecisionCallback);

    /// <summary>
    /// A press on the look already worn makes the sound but sends nothing. The server is sent the
    /// id of the form, not its index.
    /// </summary>
    public void ButtonEvent_Personal_Evo_CharaImageSet(int evoIdx)
    {
        Audio.PlaySeSwitch();
        if (evoIdx != mdCharaVisual.GetEvoIdx())
            ApiGateway.KenkiEvolutionImageSwitch(Kenki.player_id, mdCharaList[evoIdx].id, CharaImageSetCallback);
    }

    public override void ContentsUpdate() => EvolutionSet();

    public void EvolutionSet()
    {
        // A positive evol_id means that there is a next form.
        var canEvolve = Form.evol_id > 0;
        // Only a kenki in her first form with no next one is masked. One in her last form has no
        // next one either, but still has looks to choose from.
        Evo_UnavailableMask.Active = Form.isNotEvolved && !canEvolve;
        // The views below keep their old state here, since the mask covers them.
        if (Evo_UnavailableMask.Active)
            return;

        Evo_ExecActiveView.Active = canEvolve;
        Evo_ExecInactiveView.Active = !canEvolve;
        if (canEvolve)
        {
            var level = MasterDataManager.Data.LevelToEvolve(Form);
            Evo_ExecActiveRequireLvOriginStr ??= Evo_ExecActiveRequireLvText.Text;
            Evo_ExecActiveRequireLvText.Text =
                Evo_ExecActiveRequireLvOriginStr.Replace("[val]", level.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
            // ItemIconSet also draws the costs, so it has to stand first: after a failed level
            // check, && would skip it and leave the icons of the previous kenki.
            Evo_ExecActiveEnableView.Active = ItemIconSet(Evo_ExecActiveCostIconParent) && Kenki.level >= level;
            Evo_ExecActiveDisableView.Active = !Evo_ExecActiveEnableView.Active;
        }

        Evo_CustomActiveView.Active = !Form.isNotEvolved;
        Evo_CustomInactiveView.Active = Form.isNotEvolved;
        ShowLooks();
    }

    /// <summary>
    /// Two entries, to match the two icons in the layout. The cost row must exist, so call this
    /// only for a kenki who can evolve.
    /// </summary>
    protected override List<CostEntry> GetRequestItem()
    {
        var cost = MasterDataManager.mdr1023.GetEvoCost(Kenki.character_id)!;
        return [CostEntry.Item(cost.required_item_id, cost.required_item_num), CostEntry.Zeni(Form.evol_cost_gamemoney)];
    }

    /// <summary>
    /// With two forms in the list, buttons 0 and 1 show and button 2 is hidden. The form that she
    /// looks like now gets the chosen card.
    /// </summary>
    private void ShowLooks()
    {
        foreach (var (evoIdx, look) in Evo_CustomActiveChangeButtonParent.Index())
        {
            look.Button.Node.Active = evoIdx < mdCharaList.Count;
            if (mdCharaList.ElementAtOrDefault(evoIdx) is not { } form)
                continue;

            look.Button.Target!.Sprite = form.id == mdCharaVisual.id ? Skins.ChosenCard : Skins.Card;
            AssetLoaderModule.Instance.LoadAndSetSprite(form.GetImageAddr_Icon(), look.Icon, objResize: false);
        }
    }

    private void EvoDecisionCallback(ApiResult result)
    {
        if (result.isSuccess)
            EvolutionEffectLayer.Setup(Kenki.player_id, EvoEffectCallback);
    }

    /// <summary>
    /// SetContens comes after Setup, so that the book ends on this tab with the evolved kenki.
    /// </summary>
    private void EvoEffectCallback()
    {
        Book.CheckFavCharaVoiceUpdate();
        Book.Setup(Kenki.player_id, CharacterBookWindow.AsSheIs, opening: false);
        Book.SetContens(CharacterBookWindow.Tab.Evolution);
    }

    private void CharaImageSetCallback(ApiResult result)
    {
        if (!result.isSuccess)
            return;

        // The book's references are renewed before its header, picture and voice are redone for
        // the new look.
        Book.CheckFavCharaVoiceUpdate();
        Book.RefreshCharaDataRef();
        Book.SetupStatusHeader();
        Book.LoadCharaImage();
        Book.LoadBasicVoice(autoPlay: false);
    }
}
