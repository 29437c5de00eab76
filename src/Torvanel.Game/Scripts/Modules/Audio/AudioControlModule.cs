using static Torvanel.Game.AssetLoaderModule;

namespace Torvanel.Game;

/// <summary>All sound of the game: music, effects and voices, at the volumes of the settings. What is not loaded plays nothing.</summary>
public sealed partial class AudioControlModule : ServiceModule<AudioControlModule>
{
    private const Slot slotSe = Slot.AUDIO;

    /// <summary>Every sound effect. Scripts name one by its place here, so the order is fixed.</summary>
    public static readonly string[] allSeKeys =
    [
        .. ((string[])
        [
            .. Numbered(1, 7), "se_007_60d", .. Numbered(8, 73), "se_082", "se_083", "se_083a", .. Numbered(84, 89), .. Numbered(200, 202),
            "se_800", "se_801", "vn001_se_03a", "vn001_se_07", "vn001_se_12",
            "vn003_se_06a", "vn003_se_06b", "vn003_se_06c", "vn003_se_07b",
        ]).Select(name => $"Sounds/se/{name}"),
    ];

    private readonly SoundSource seSource = new();
    private readonly SoundSource seSourceCtrl = new();

    // Plays of each key in this frame; a key is heard at most once a frame, however many controls ask for it.
    private readonly Dictionary<string, int> seStat_SameFramePlayLimit_Cnt = [];

    private static AssetLoaderModule Loader => AssetLoaderModule.Instance;

    public void LoadSeAll() => Array.ForEach(allSeKeys, key => Loader.LoadRequestRes(key, null, slotSe));

    /// <summary>At most once a frame for each key. Only one played with <paramref name="stopControl"/> can be stopped.</summary>
    public void PlaySe(string assetKey, bool stopControl = false)
    {
        if (seStat_SameFramePlayLimit_Cnt.GetValueOrDefault(assetKey) > 0 || Loader.GetAsset<SoundClip>(assetKey, slotSe) is not { } clip)
            return;

        if (stopControl)
            Restart(seSourceCtrl, clip);
        else
            seSource.PlayOneShot(clip);

        seStat_SameFramePlayLimit_Cnt[assetKey] = 1;
    }

    public void PlaySeDecide() => PlaySe("Sounds/se/se_005");

    public void PlaySeCancel() => PlaySe("Sounds/se/se_002");

    public void PlaySeSwitch() => PlaySe("Sounds/se/se_007");

    public void StopSe() => seSourceCtrl.Stop();

    protected override void OnModuleCreated() => UpdateVolume();

    protected override void LateUpdate()
    {
        UpdateVolume();
        seStat_SameFramePlayLimit_Cnt.Clear();
    }

    private static IEnumerable<string> Numbered(int first, int last) =>
        Enumerable.Range(first, last - first + 1).Select(number => $"se_{number:000}");

    private static void Restart(SoundSource source, SoundClip? clip)
    {
        source.Clip = clip;
        source.Play();
    }

    private static float Volume(bool muted, int setting) => muted ? 0 : GameConst.Config.systemVolumeGainByPlatform * setting / 100;

    private void UpdateVolume()
    {
        if (!UserDataManager.IsInit)
            return;

        bgmSource.Volume = currentBgmVolumeGain * Volume(UserDataManager.Config_MuteBgmFlg, UserDataManager.Config_VolumeBgm);
        seSource.Volume = seSourceCtrl.Volume = Volume(UserDataManager.Config_MuteSeFlg, UserDataManager.Config_VolumeSe);
        foreach (var source in voiceSourceList)
            source.Volume = Volume(UserDataManager.Config_MuteVoiceFlg, UserDataManager.Config_VolumeVoice);
    }
}
