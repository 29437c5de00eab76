/*
 * Shows one row of the chooser and reports taps on it by voice index. SetDefault or SetParam fills
 * the row and keeps its set, and the index and the availability tags are derived from that set.
 * One of the two therefore has to run before SetUsingStat and SetSelectedStat, which compare the
 * index they are given with the row's own.
 */
namespace Torvanel.Game;

/// <summary>One voice set in the chooser.</summary>
public sealed class VoiceChangeCell : Component
{
    private MasterDataParams_Voice? mdVoiceRef;
    private TapCellEvent? tapCellEvent;

    public delegate void TapCellEvent(int voiceIndex);

    public required Button btnFrame { get; init; }
    public required Label txtTitle { get; init; }
    public required Label hypDescription { get; init; }
    public required Node txtStatus_Available { get; init; }
    public required Node txtStatus_Unavailable { get; init; }
    public required Node objUsingMark { get; init; }
    public required VoiceChangeTestButton clsSamplePlayButton { get; init; }

    /// <summary>
    /// A row without a set answers 0, the same index that SetDefault gives to the sample button.
    /// </summary>
    private int voiceIndex => mdVoiceRef?.voice_index ?? 0;

    /// <summary>Null stands for the normal voice.</summary>
    public static bool IsUsable(MasterDataParams_Voice? set) => set is null || UserDataManager.GetItemList().GetItemNum(set.item_id) > 0;

    public void SetTapCellEvent(TapCellEvent callback) => tapCellEvent = callback;

    /// <summary>The normal voice of the person <paramref name="personId"/>.</summary>
    public void SetDefault(int personId)
    {
        mdVoiceRef = null;
        txtTitle.Text = "通常ボイス";
        hypDescription.Text = "いつもの声です。";
        clsSamplePlayButton.SetParam(personId, 0);
        SetupAvailableStat();
    }

    public void SetParam(MasterDataParams_Voice set)
    {
        mdVoiceRef = set;
        txtTitle.Text = set.name;
        hypDescription.Text = set.description;
        clsSamplePlayButton.SetParam(set.person_id, set.voice_index);
        SetupAvailableStat();
    }

    /// <summary>
    /// Public because the window repeats it after a purchase: the set is the same, but the item
    /// count behind IsUsable may have changed.
    /// </summary>
    public void SetupAvailableStat()
    {
        txtStatus_Available.Active = IsUsable(mdVoiceRef);
        txtStatus_Unavailable.Active = !txtStatus_Available.Active;
    }

    public void SetUsingStat(int usingVoiceIndex) => objUsingMark.Active = usingVoiceIndex == voiceIndex;

    /// <summary>
    /// Picking index 2 disables the row of set 2 and leaves the others open to taps.
    /// </summary>
    public void SetSelectedStat(int selectedVoiceIndex) => btnFrame.Interactable = selectedVoiceIndex != voiceIndex;

    public void Event_Button_TapCell()
    {
        AudioControlModule.Instance.PlaySeSwitch();
        tapCellEvent?.Invoke(voiceIndex);
    }
}
