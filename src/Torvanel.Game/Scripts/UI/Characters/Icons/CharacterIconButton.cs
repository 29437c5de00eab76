/*
 * Shows a kenki's picture with optional marks, and reports presses with her ids. The overloads of
 * SetIconImage that take a kenki record which one is shown, then either reset the icon or start a
 * load through LoadIconImage. Every picture finally arrives through the overload that takes a
 * sprite, which also ends the waiting state. The marks are set separately and stay until they are
 * changed or ResetDisp clears them.
 */
using System.Globalization;
using Slot = Torvanel.Game.AssetLoaderModule.Slot;

namespace Torvanel.Game;

/// <summary>The square icon of the kenki lists: one owned kenki or one form, with its marks.</summary>
public sealed class CharacterIconButton : Component
{
    private Delegate_PushIcon? evPushIcon;
    /// <summary>
    /// The address of the load still awaited, or null when there is none. The callback compares
    /// against it to recognise an outdated answer.
    /// </summary>
    private string? wantedAddress;

    public delegate void Delegate_PushIcon(int masterId, int playerId);

    public required Image CharacterIcon { get; init; }
    public required Node CurrentSelectMark { get; init; }
    public required Node CurrentOrganizeMark { get; init; }
    public required Node AdditionalTextBg { get; init; }
    public required Label AdditionalText { get; init; }
    public required Image SkillTag { get; init; }
    public required Image ConditionIcon { get; init; }
    public required Sprite?[] ConditionSprites { get; init; }
    public required Node NewMark { get; init; }
    public required Label EventBonus { get; init; }
    public required Sprite? UnknownIconSprite { get; init; }

    public MasterDataParams_Chara? mdKenki { get; private set; }

    public UserDataParams_Player? udKenki { get; private set; }

    /// <summary>True until the picture asked for last has come, or has failed to.</summary>
    public bool IsLoading => wantedAddress is not null;

    /// <summary>
    /// Leaves the press handler in place, so a reset icon still reports presses, with 0 for both
    /// ids.
    /// </summary>
    public void ResetDisp()
    {
        (mdKenki, udKenki) = (null, null);
        CurrentSelectMark.Active = CurrentOrganizeMark.Active = NewMark.Active = false;
        SetAdditionalText(null);
        SetSkillTag(null);
        // No sprite has index -1, so this hides the icon.
        SetCondition(-1);
        SetEventBonus(0);
        // Setting a sprite directly also drops any load under way, so a late picture cannot
        // replace the unknown icon.
        SetIconImage(UnknownIconSprite);
    }

    public void SetEvent_PushIcon(Delegate_PushIcon? ev) => evPushIcon = ev;

    /// <summary>
    /// A form from the master data is reported with player id 0, an owned kenki with both her
    /// character id and her player id.
    /// </summary>
    public void Event_PushIcon() => evPushIcon?.Invoke(mdKenki?.id ?? udKenki?.character_id ?? 0, udKenki?.player_id ?? 0);

    /// <summary>
    /// At most one of mdKenki and udKenki is set, and SetStatusText relies on this to tell a form
    /// from an owned kenki.
    /// </summary>
    public void SetIconImage(MasterDataParams_Chara? kenki)
    {
        (mdKenki, udKenki) = (kenki, null);
        if (kenki is null)
            ResetDisp();
        else
            LoadIconImage(kenki.GetImageAddr_Icon());
    }

    /// <summary>Shows her in the form <paramref name="evoKey"/> steps above her first, or below 0 in the look that she wears.</summary>
    public void SetIconImage(UserDataParams_Player? kenki, int evoKey)
    {
        (mdKenki, udKenki) = (null, kenki);
        if (kenki is null)
            ResetDisp();
        else
            LoadIconImage(evoKey < 0 ? kenki.GetImageAddr_Icon() : MasterDataParams_Chara.ImageAddr_Icon(FormAt(kenki, evoKey)));
    }

    /// <summary>Shows a picture that the scene has already loaded.</summary>
    public void SetIconImage(string addr) => SetIconImage(AssetLoaderModule.Instance.GetSpriteAsset(addr, Slot.SCENE));

    public void SetIconImage(Sprite? spr)
    {
        wantedAddress = null;
        CharacterIcon.Enabled = true;
        // A null sprite falls back to the unknown icon, so the image does not keep its old
        // picture.
        CharacterIcon.Sprite = spr ?? UnknownIconSprite;
    }

    /// <summary>Loads a picture without tying the icon to a kenki. Of several requests only the latest counts.</summary>
    public void LoadIconImage(string addr)
    {
        wantedAddress = addr;
        // The image is switched off while loading, so that the previous kenki's face is not seen
        // under the new one's marks.
        CharacterIcon.Enabled = false;
        AssetLoaderModule.Instance.LoadRequest(addr, _ =>
        {
            // If A is requested and then B, the answer for A finds B wanted and does nothing. The
            // icon may also have been destroyed in the meantime.
            if (wantedAddress == addr && !IsDestroyed)
                SetIconImage(addr);
        }, Slot.SCENE);
    }

    public void SetSelectMarkVisible(bool visible) => CurrentSelectMark.Active = visible;

    public void SetOrganizeMarkVisible(bool visible) => CurrentOrganizeMark.Active = visible;

    public void SetNewMarkVisible(bool visible) => NewMark.Active = visible;

    /// <summary>
    /// Only an owned kenki has a value to show. A form hides the text, and with neither set the
    /// text stays as it is.
    /// </summary>
    public void SetStatusText(KenkiSortUtil.SortKey key)
    {
        if (mdKenki is not null)
            SetAdditionalText(null);
        else if (udKenki is not null)
            SetAdditionalText(string.Format(
                CultureInfo.InvariantCulture, "{0} {1}", KenkiSortUtil.GetSortKeyName(key), KenkiSortUtil.GetSortKeyValue(key, udKenki)));
    }

    /// <summary>
    /// Null hides the background, while an empty string leaves it showing without text.
    /// </summary>
    public void SetAdditionalText(string? str)
    {
        AdditionalText.Text = str ?? "";
        AdditionalTextBg.Active = str is not null;
    }

    public void SetSkillTag(Sprite? spr) => ShowIfAny(SkillTag, spr);

    public void SetCondition(int condition) => ShowIfAny(ConditionIcon, ConditionSprites.ElementAtOrDefault(condition));

    public void SetEventBonus(int ratePermyriad)
    {
        EventBonus.Node.Active = ratePermyriad != 0;
        if (ratePermyriad != 0)
            EventBonus.Text = MasterDataParams_EventBonusCharacter.eventBoostString_Percentage(ratePermyriad);
    }

    private static void ShowIfAny(Image image, Sprite? sprite)
    {
        image.Sprite = sprite;
        image.Node.Active = sprite is not null;
    }

    /// <summary>
    /// Follows evol_id from her first form, one step at a time, and stops early at a form with no
    /// successor or no row. With forms 10, 11 and 12 in a chain, evoKey 0 gives 10, 1 gives 11, and
    /// 5 gives 12.
    /// </summary>
    private static int FormAt(UserDataParams_Player kenki, int evoKey)
    {
        var formId = kenki.init_evo_char_id;
        for (var step = 0; step < evoKey && MasterDataManager.mdr1021.GetChara(formId) is { evol_id: > 0 } form; step++)
            formId = form.evol_id;

        return formId;
    }
}
