using static Torvanel.Game.AssetLoaderModule;

namespace Torvanel.Game;

// Global music outlives scenes in the audio slot; a battle's music is preloaded into the scene slot.
public sealed partial class AudioControlModule
{
    private const int NoTrack = -1;

    private const Slot slotBgm = Slot.AUDIO;

    private static readonly int[] resourceBgmId = [GameConst.BgmId.opening];

    private readonly SoundSource bgmSource = new() { Loop = true };
    private int bgmStat_NowPlayingId;
    private int bgmStat_RequestId;
    private bool bgmStat_LoadedIdAutoPlay;
    private bool bgmStat_JingleFlg;
    private bool bgmStat_SceneTrackPlayedFlg;
    private Routine? bgmStat_SceneTrackComboCoroutine;

    public float currentBgmVolumeGain { get; set; } = 1;

    /// <summary>The key of the music that can be heard now, if any.</summary>
    public string? PlayingBgm => bgmSource.IsPlaying ? bgmSource.Clip?.Name : null;

    public void SetBgmGain(float value) => currentBgmVolumeGain = Math.Clamp(value, 0, 1);

    /// <summary>The track that is already playing goes on, and keeps looping or not as it did.</summary>
    public void PlayBgm(int bgmId, bool jingle = false)
    {
        bgmStat_JingleFlg = jingle;
        if (!bgmStat_SceneTrackPlayedFlg && bgmId == bgmStat_NowPlayingId)
        {
            // Another track that is still loading must not take over.
            bgmStat_LoadedIdAutoPlay = false;
            if (!bgmSource.IsPlaying)
                bgmSource.Play();
        }
        else if (Loader.GetAsset<SoundClip>(GetBgmAssetKey(bgmId), slotBgm) is { } clip)
        {
            ChangeBgm(bgmId, clip);
        }
        else
        {
            LoadBgmAsset(bgmId, autoPlay: true);
        }
    }

    /// <summary>Releases a track that was requested before.</summary>
    public void LoadBgm(int bgmId) => LoadBgmAsset(bgmId, autoPlay: false);

    public void StopBgm() => bgmSource.Stop();

    public void LoadCurrentSceneBgm(int bgmId)
    {
        ClearBgm();
        Request(bgmId, null, Slot.SCENE);
    }

    public void PlayCurrentSceneBgm(int bgmId, bool flgLoop)
    {
        if (Loader.GetAsset<SoundClip>(GetBgmAssetKey(bgmId), Slot.SCENE) is not { } clip)
            return;

        bgmStat_SceneTrackComboCoroutine?.Stop();
        bgmSource.Loop = flgLoop;
        if (bgmSource.Clip != clip || !bgmSource.IsPlaying)
            Restart(bgmSource, clip);

        bgmStat_SceneTrackPlayedFlg = true;
    }

    /// <summary>Plays the first track once, then loops the second.</summary>
    public void PlayCurrentSceneBgm(int bgmId, int comboBgmId)
    {
        PlayCurrentSceneBgm(bgmId, flgLoop: false);
        bgmStat_SceneTrackComboCoroutine = StartRoutine(FollowUp(comboBgmId));
    }

    public void StopCurrentSceneBgm()
    {
        bgmStat_SceneTrackComboCoroutine?.Stop();
        bgmSource.Stop();
    }

    private static bool IsResourceBgm(int bgmId) => resourceBgmId.Contains(bgmId);

    private static string GetBgmAssetKey(int bgmId) => IsResourceBgm(bgmId) ? $"sounds/bgm_{bgmId:000}" : $"bgm/bgm_{bgmId:000}";

    private static void Request(int bgmId, AssetLoadFinishedCallback? callback, Slot slot) =>
        Loader.LoadRequestBase(GetBgmAssetKey(bgmId), IsResourceBgm(bgmId) ? LoadType.Res : LoadType.Addr, callback, slot);

    private static void Release(ref int bgmId)
    {
        Loader.UnloadAsset(GetBgmAssetKey(bgmId), slotBgm);
        bgmId = NoTrack;
    }

    /// <summary>Releases the global tracks that are playing or loading; the music source goes on.</summary>
    private void ClearBgm()
    {
        Release(ref bgmStat_NowPlayingId);
        Release(ref bgmStat_RequestId);
    }

    private IEnumerator FollowUp(int bgmId)
    {
        yield return null;
        yield return Wait.While(() => bgmSource.IsPlaying);
        PlayCurrentSceneBgm(bgmId, flgLoop: true);
    }

    private void ChangeBgm(int bgmId, SoundClip? clip)
    {
        bgmSource.Stop();
        Release(ref bgmStat_NowPlayingId);
        bgmSource.Loop = !bgmStat_JingleFlg;
        Restart(bgmSource, clip);
        (bgmStat_SceneTrackPlayedFlg, bgmStat_NowPlayingId, bgmStat_RequestId) = (false, bgmId, NoTrack);
    }

    private void LoadBgmAsset(int bgmId, bool autoPlay)
    {
        if (bgmId != bgmStat_RequestId)
        {
            Release(ref bgmStat_RequestId);
            Request(bgmStat_RequestId = bgmId, LoadBgmCallback, slotBgm);
        }

        bgmStat_LoadedIdAutoPlay = autoPlay;
    }

    private void LoadBgmCallback(object? asset)
    {
        if (bgmStat_LoadedIdAutoPlay)
            ChangeBgm(bgmStat_RequestId, asset as SoundClip);
    }
}
