namespace Torvanel.Game;

/// <summary>One voice set in the chooser.</summary>
public sealed class VoiceChangeCell : Component
{
    private MasterDataParams_Voice? mdVoiceRef;

    public event Action<int>? Tapped;

    public required Button btnFrame { get; init; }
    public required Label txtTitle { get; init; }
    public required Label hypDescription { get; init; }
    public required Node txtStatus_Available { get; init; }
    public required Node txtStatus_Unavailable { get; init; }
    public required Node objUsingMark { get; init; }
    public required VoiceChangeTestButton clsSamplePlayButton { get; init; }

    private int voiceIndex => mdVoiceRef?.voice_index ?? 0;

    /// <summary>Null stands for the normal voice.</summary>
    public static bool IsUsable(MasterDataParams_Voice? set) => set is null || UserDataManager.GetItemList().GetItemNum(set.item_id) > 0;

    public void SetParam(int personId, MasterDataParams_Voice? set)
    {
        mdVoiceRef = set;
        txtTitle.Text = set?.name ?? "通常ボイス";
        hypDescription.Text = set?.description ?? "いつもの声です。";
        clsSamplePlayButton.SetParam(personId, voiceIndex);
    }

    public void SetStat(int usingVoiceIndex, int selectedVoiceIndex)
    {
        txtStatus_Available.Active = IsUsable(mdVoiceRef);
        txtStatus_Unavailable.Active = !txtStatus_Available.Active;
        objUsingMark.Active = usingVoiceIndex == voiceIndex;
        btnFrame.Interactable = selectedVoiceIndex != voiceIndex;
    }

    public void Event_Button_TapCell()
    {
        AudioControlModule.Instance.PlaySeSwitch();
        Tapped?.Invoke(voiceIndex);
    }
}
