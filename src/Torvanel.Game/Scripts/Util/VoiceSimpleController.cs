/*
 * Tracks which voice samples were requested or played for one person and voice set, so that they
 * can be released together. SetParam must come first: until then, and again after UnloadVoice,
 * loading and playing do nothing. The recorded ids belong to the current charaParam.
 */
using static Torvanel.Game.AssetLoaderModule;

namespace Torvanel.Game;

/// <summary>Plays samples of any person and voice set, and releases them afterwards.</summary>
public sealed class VoiceSimpleController
{
    private readonly HashSet<int> usedVoiceIdList = [];
    private UserDataParams_Player? charaParam;
    private int defaultVoiceSlot;

    public void SetParam(int personID, int voiceIndex, int voiceSlot)
    {
        if (charaParam is null || charaParam.personId != personID || charaParam.voice_change != voiceIndex)
        {
            // Must run before charaParam is replaced, because the old samples are stopped and
            // released through the old parameter. With the same person and voice set they stay
            // loaded and only the slot changes.
            UnloadVoice();
            charaParam = UserDataParams_Player.CreateVirtualParamForVoiceChangeTest(personID, voiceIndex);
        }

        defaultVoiceSlot = voiceSlot;
    }

    public void LoadVoice(int voiceId)
    {
        // Add is false for an id already recorded, so repeated calls request it once until the
        // next unload.
        if (charaParam is not null && usedVoiceIdList.Add(voiceId))
            AudioControlModule.RequestVoice(charaParam, voiceId, Slot.SCENE, null);
    }

    /// <summary>A negative <paramref name="voiceSlot"/> means the one given to <see cref="SetParam"/>.</summary>
    public void PlayVoice(int voiceId, int voiceSlot = -1)
    {
        if (charaParam is null)
            return;

        // Recorded even without an earlier LoadVoice, so that UnloadVoice releases this sample
        // too.
        usedVoiceIdList.Add(voiceId);
        AudioControlModule.Instance.LoadAndPlaySceneVoice(charaParam, voiceId, voiceSlot < 0 ? defaultVoiceSlot : voiceSlot);
    }

    public void UnloadVoice()
    {
        if (Module.isAppQuiting || charaParam is null)
            return;

        // The home screen has preloaded the favourite's lines and still needs them.
        if (UserDataManager.GetMainData().GetFavoriteKenki() is { } favourite && favourite.personId == charaParam.personId)
            usedVoiceIdList.ExceptWith(AudioControlModule.VoicesOf(favourite, GameConst.VoiceId.HomeVoiceIdList));

        foreach (var voiceId in usedVoiceIdList)
        {
            AudioControlModule.Instance.StopSceneVoice(charaParam, voiceId, 0);
            AudioControlModule.ReleaseVoice(charaParam, voiceId, Slot.SCENE);
        }

        usedVoiceIdList.Clear();
        charaParam = null;
    }
}
