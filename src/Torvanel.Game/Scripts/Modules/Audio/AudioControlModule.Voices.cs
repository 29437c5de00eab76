/*
 * Plays voices on six sources and manages the clips behind them. SetupBootVoice draws and requests
 * the boot voices into the audio slot, PlayBootVoice sounds them on source 0, and ClearBootVoice
 * releases them. Scene voices are requested into the scene slot, either ahead by the Load methods
 * or on demand, and are then looked up there by address. FireAndForgetVoice uses the audio slot
 * and source 5 instead, and releases its own clip. All playing ends in PlayVoice, which cuts off
 * whatever its source was playing.
 */
using static Torvanel.Game.AssetLoaderModule;

namespace Torvanel.Game;

// "charaIndex" picks one of six voice sources; any other index is ignored.
public sealed partial class AudioControlModule
{
    /// <summary>
    /// An index into voiceSourceList: a caller that passes 5 as charaIndex shares this source with
    /// the fire-and-forget voices.
    /// </summary>
    private const int FireAndForgetVoiceSlot = 5;
    private const int BootVoiceCount = 3;
    private const int FirstBootPerson = 1001;
    /// <summary>
    /// Persons 1001 to 1153 are numbered without a gap; 2001 stands outside that run and needs a
    /// lot of its own.
    /// </summary>
    private const int NumberedBootPersons = 153;
    private const int ExtraBootPerson = 2001;

    private readonly SoundSource[] voiceSourceList = [new(), new(), new(), new(), new(), new()];
    /// <summary>
    /// Filled by SetupBootVoice and read again to play and release, so it needs BootVoiceCount
    /// entries.
    /// </summary>
    private readonly string[] bootVoiceResKey = ["", "", ""];

    /// <summary>Chooses voices 1, 2 and 3 of three different persons.</summary>
    public void SetupBootVoice()
    {
        var drawn = new HashSet<int>();
        for (var i = 0; i < BootVoiceCount; i++)
        {
            // Add returns false for a lot already drawn, which repeats the draw. Lot 0 gives
            // person 1001, lot 152 gives 1153 and lot 153 gives 2001.
            int lot;
            do
                lot = Rng.Range(0, NumberedBootPersons + 1);
            while (!drawn.Add(lot));

            var person = lot < NumberedBootPersons ? FirstBootPerson + lot : ExtraBootPerson;
            // The voice number follows the position, not the person: person 1001 drawn first gives
            // Sounds/BootVoice/1001/voice/001.
            bootVoiceResKey[i] = $"Sounds/BootVoice/{person:0000}/voice/{i + 1:000}";
            Loader.LoadRequestRes(bootVoiceResKey[i], null, Slot.AUDIO);
        }
    }

    /// <summary>
    /// The index must be 0 to 2, in the order of the draw.
    /// </summary>
    public void PlayBootVoice(int idx)
    {
        // With voices muted or at zero volume the source is not even started, so
        // IsPlayingBootVoice does not report a silent voice.
        if (Loader.GetAsset<SoundClip>(bootVoiceResKey[idx], Slot.AUDIO) is { } clip
            && UserDataManager.Config_VolumeVoice > 0 && !UserDataManager.Config_MuteVoiceFlg)
            PlayVoice(clip, 0);
    }

    /// <summary>
    /// True for any voice on source 0, including a scene voice played with charaIndex 0.
    /// </summary>
    public bool IsPlayingBootVoice() => CheckPlayingVoice(0);

    public void ClearBootVoice() => Array.ForEach(bootVoiceResKey, key => Loader.UnloadAsset(key, Slot.AUDIO));

    public bool CheckPlayingVoice(int charaIndex) => VoiceSource(charaIndex) is { IsPlaying: true };

    /// <summary>Plays a voice that the scene has already loaded.</summary>
    public void PlaySceneVoice(UserDataParams_Player chara, int voiceId, int charaIndex) =>
        PlayVoice(SceneClip(chara, voiceId), charaIndex);

    public void LoadAndPlaySceneVoice(UserDataParams_Player chara, int voiceId, int charaIndex) =>
        RequestVoice(chara, voiceId, Slot.SCENE, asset =>
        {
            // A load that yields no clip leaves the source as it was.
            if (asset is SoundClip clip)
                PlayVoice(clip, charaIndex);
        });

    /// <summary>Stops the source only if it is playing this very voice.</summary>
    public void StopSceneVoice(UserDataParams_Player chara, int voiceId, int charaIndex)
    {
        // The clip is compared because another voice may have taken the source over since, and
        // that one must go on.
        if (VoiceSource(charaIndex) is { IsPlaying: true } source && source.Clip == SceneClip(chara, voiceId))
        {
            source.Stop();
            source.Clip = null;
        }
    }

    public void LoadHomeSceneVoice(UserDataParams_Player chara) => Preload(chara, GameConst.VoiceId.HomeVoiceIdList);

    public void LoadBattleSceneVoice(UserDataParams_Player chara) => Preload(chara, GameConst.VoiceId.BattleVoiceIdList);

    /// <summary>
    /// Works out the list again from the person's present evolution, so that must be the same as
    /// when the voices were loaded.
    /// </summary>
    public void UnloadHomeSceneVoice(UserDataParams_Player chara)
    {
        foreach (var voiceId in VoicesOf(chara, GameConst.VoiceId.HomeVoiceIdList))
            ReleaseVoice(chara, voiceId, Slot.SCENE);
    }

    /// <summary>Plays on through a scene change, and is released once it has been heard.</summary>
    public void FireAndForgetVoice(UserDataParams_Player chara, int voiceId) => RequestVoice(chara, voiceId, Slot.AUDIO, asset =>
    {
        // The routine releases the clip after playing; without a clip no routine runs, so the
        // request is released here.
        if (asset is SoundClip clip)
            StartRoutine(PlayAndRelease(clip, chara, voiceId));
        else
            ReleaseVoice(chara, voiceId, Slot.AUDIO);
    });

    /// <summary>
    /// The outer index is the evolution, 0 if there is no master data. The parts below it are
    /// joined in order: [[1, 2], [5]] yields 1, 2, 5.
    /// </summary>
    internal static IEnumerable<int> VoicesOf(UserDataParams_Player chara, int[][][] listsByEvolution) =>
        listsByEvolution[chara.GetMasterDataForVisualCustom()?.GetEvoIdx() ?? 0].SelectMany(part => part);

    internal static void RequestVoice(UserDataParams_Player chara, int voiceId, Slot slot, AssetLoadFinishedCallback? callback)
    {
        // Voices 1 to 3 of a person without a voice change load as Res, the rest as Addr: voice 4,
        // or voice 2 with voice_change 1, is Addr.
        var type = voiceId <= BootVoiceCount && chara.voice_change == 0 ? LoadType.Res : LoadType.Addr;
        // Without an address nothing is requested and the callback does not run.
        if (chara.GetVoiceAddr(voiceId) is { } key)
            Loader.LoadRequestBase(key, type, callback, slot);
    }

    internal static void ReleaseVoice(UserDataParams_Player chara, int voiceId, Slot slot) =>
        Loader.UnloadAsset(chara.GetVoiceAddr(voiceId) ?? "", slot);

    private static SoundClip? SceneClip(UserDataParams_Player chara, int voiceId) =>
        Loader.GetAsset<SoundClip>(chara.GetVoiceAddr(voiceId) ?? "", Slot.SCENE);

    private static void Preload(UserDataParams_Player chara, int[][][] listsByEvolution)
    {
        foreach (var voiceId in VoicesOf(chara, listsByEvolution))
            RequestVoice(chara, voiceId, Slot.SCENE, null);
    }

    /// <summary>
    /// Gives null for a negative index or one above 5, which callers take as nothing to play or
    /// stop.
    /// </summary>
    private SoundSource? VoiceSource(int charaIndex) => voiceSourceList.ElementAtOrDefault(charaIndex);

    private void PlayVoice(SoundClip? clip, int charaIndex)
    {
        if (VoiceSource(charaIndex) is { } source)
            Restart(source, clip);
    }

    /// <summary>
    /// Waits for the source, not the clip: if a second voice takes source 5 over, the first clip is
    /// held until that one ends too.
    /// </summary>
    private IEnumerator PlayAndRelease(SoundClip clip, UserDataParams_Player chara, int voiceId)
    {
        PlayVoice(clip, FireAndForgetVoiceSlot);
        yield return Wait.While(() => CheckPlayingVoice(FireAndForgetVoiceSlot));
        ReleaseVoice(chara, voiceId, Slot.AUDIO);
    }
}
