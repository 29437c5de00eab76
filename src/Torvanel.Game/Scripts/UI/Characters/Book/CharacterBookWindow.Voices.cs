using static Torvanel.Game.AssetLoaderModule;
using static Torvanel.Model.GameConst;

namespace Torvanel.Game;

public sealed partial class CharacterBookWindow
{
    // With the row that each was loaded for: a change of voice set moves the addresses.
    private readonly HashSet<(UserDataParams_Player Kenki, int VoiceId)> loadedVoiceList = [];

    public void LoadBasicVoice(bool autoPlay)
    {
        var evoIdx = chara_mst_visual.GetEvoIdx();
        if (mode == Mode.Book)
        {
            LoadOneVoice(VoiceId.Home_DictionaryIntroduction(evoIdx), play: false);
            return;
        }

        LoadOneVoice(VoiceId.Home_StatusIntroduction(), autoPlay);
        foreach (var voiceId in VoiceId.HomeVoiceIdList_Personal[evoIdx])
            LoadOneVoice(voiceId, play: false);
    }

    /// <summary>Takes up the strengthened kenki, who answers the sound with a line.</summary>
    public void Strengthened(string sound)
    {
        RefreshCharaDataRef();
        Audio.PlaySe(sound);
        LoadOneVoice(VoiceId.Home_Enforcement(chara_mst_visual.GetEvoIdx(), chara_ud.flgDrunk), play: true);
    }

    /// <summary>Call before the window takes up a new look: it unloads the home lines of the old one.</summary>
    public void CheckFavCharaVoiceUpdate()
    {
        if (UserDataManager.GetMainData().GetFavoriteKenki() is not { } favourite || favourite.player_id != chara_ud.player_id)
            return;

        Audio.UnloadHomeSceneVoice(chara_ud);
        Audio.LoadHomeSceneVoice(favourite);
    }

    public void ButtonEvent_Book_Mic() =>
        Audio.PlaySceneVoice(chara_ud, VoiceId.Home_DictionaryIntroduction(chara_mst_visual.GetEvoIdx()), 0);

    protected override void OnHidden()
    {
        if (!Module.isAppQuiting)
            ReleaseAllVoice();
    }

    private void LoadOneVoice(int voiceId, bool play)
    {
        loadedVoiceList.Add((chara_ud, voiceId));
        if (play)
            Audio.LoadAndPlaySceneVoice(chara_ud, voiceId, 0);
        else
            AudioControlModule.RequestVoice(chara_ud, voiceId, Slot.SCENE, null);
    }

    private void ReleaseAllVoice()
    {
        foreach (var (kenki, voiceId) in loadedVoiceList)
        {
            Audio.StopSceneVoice(kenki, voiceId, 0);
            AudioControlModule.ReleaseVoice(kenki, voiceId, Slot.SCENE);
        }

        loadedVoiceList.Clear();
    }
}
