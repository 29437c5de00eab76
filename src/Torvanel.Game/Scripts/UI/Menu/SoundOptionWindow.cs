using static Torvanel.Game.UserDataManager;

namespace Torvanel.Game;

/// <summary>The volumes, mute switches and the idle voice. Changes are heard at once, and saved when the window closes.</summary>
public sealed class SoundOptionWindow : Component
{
    private const int MasterSliderRest = 50;

    /// <summary>The name of the mark inside each mute button that shows while its kind is muted.</summary>
    public const string MuteMarkName = "MuteMark";

    public enum Kind { Bgm = 1, Se, Voice }

    /// <summary>Shown again when this closes; the battle has none.</summary>
    public Node? MenuWindow { get; set; }

    /// <summary>Set to its middle at each opening; it has no effect.</summary>
    public required Slider AllVolumeSlider { get; init; }

    public required Slider BgmVolumeSlider { get; init; }
    public required Slider SeVolumeSlider { get; init; }
    public required Slider VoiceVolumeSlider { get; init; }
    public required SoundSliderListener BgmVolumeSliderListener { get; init; }
    public required SoundSliderListener SeVolumeSliderListener { get; init; }
    public required SoundSliderListener VoiceVolumeSliderListener { get; init; }
    public required Node BgmMuteButtonObj { get; init; }
    public required Node SeMuteButtonObj { get; init; }
    public required Node VoiceMuteButtonObj { get; init; }

    public required ToggleButton AbandonedVoiceToggleButton { get; init; }

    // The settings as this window last read or wrote them.
    public int BGM_volume { get; private set; }
    public int SE_volume { get; private set; }
    public int Voice_volume { get; private set; }
    public bool NeglectVoice { get; private set; }
    public bool BgmMute { get; private set; }
    public bool SeMute { get; private set; }
    public bool VoiceMute { get; private set; }

    public void init()
    {
        ReadSettings();
        AllVolumeSlider.Value = MasterSliderRest;
        foreach (var kind in Enum.GetValues<Kind>())
        {
            Of(kind).Slider.Value = Of(kind).Volume;
            MuteMarkOf(kind).Active = Of(kind).Muted;
            Of(kind).MuteButtonObj.Get<Button>().SetListener(() => MuteButton(kind));
        }

        AbandonedVoiceToggleButton.toggleState = NeglectVoice;
        BgmVolumeSliderListener.OnPointerUpCallback = PlayTestSound;
        SeVolumeSliderListener.OnPointerUpCallback = PlayTestSound;
        VoiceVolumeSliderListener.OnPointerUpCallback = () =>
        {
            PlayTestSound();
            if (GetMainData().GetFavoriteKenki() is { } favourite)
                AudioControlModule.Instance.PlaySceneVoice(favourite, TestVoiceOf(favourite), 0);
        };
    }

    /// <summary>The slider's value, cut to a whole number, becomes the volume.</summary>
    public void ChangeValue(Kind type)
    {
        if (Enum.IsDefined(type))
            Store(type, (int)MathF.Floor(Of(type).Slider.Value), Of(type).Muted);
    }

    /// <summary>Unmuting puts the slider back at the stored volume; muting leaves it where it is.</summary>
    public void MuteButton(Kind type)
    {
        if (!Enum.IsDefined(type))
            return;

        var muted = !Of(type).Muted;
        if (!muted)
            Of(type).Slider.Value = Of(type).Volume;

        MuteMarkOf(type).Active = muted;
        Store(type, Of(type).Volume, muted);
    }

    public void CloseWindow()
    {
        AudioControlModule.Instance.PlaySeDecide();
        SaveConfig();
        MenuWindow?.Active = true;
        Node.Active = false;
    }

    protected override void OnCreated() => AbandonedVoiceToggleButton.SetCallback(toggle =>
    {
        Config_NeglectVoiceFlg = toggle.toggleState;
        NeglectVoice = toggle.toggleState;
    });

    /// <summary>The favourite's greeting at home, in the form that she wears.</summary>
    private static int TestVoiceOf(UserDataParams_Player favourite) => GameConst.VoiceId.Home_StartSceneFromTitle(
        favourite.GetMasterDataForVisualCustom()?.GetEvoIdx() ?? 0, voiceChangeItemId: 0);

    private static void PlayTestSound() => AudioControlModule.Instance.PlaySeSwitch();

    /// <summary>Writes one kind's settings and takes the stored values back.</summary>
    private void Store(Kind kind, int volume, bool muted)
    {
        if (kind == Kind.Bgm)
            (Config_VolumeBgm, Config_MuteBgmFlg) = (volume, muted);
        else if (kind == Kind.Se)
            (Config_VolumeSe, Config_MuteSeFlg) = (volume, muted);
        else
            (Config_VolumeVoice, Config_MuteVoiceFlg) = (volume, muted);

        ReadSettings();
    }

    private void ReadSettings()
    {
        (BGM_volume, SE_volume, Voice_volume) = (Config_VolumeBgm, Config_VolumeSe, Config_VolumeVoice);
        NeglectVoice = Config_NeglectVoiceFlg;
        (BgmMute, SeMute, VoiceMute) = (Config_MuteBgmFlg, Config_MuteSeFlg, Config_MuteVoiceFlg);
    }

    /// <summary>One kind's controls and settings.</summary>
    private (Slider Slider, Node MuteButtonObj, int Volume, bool Muted) Of(Kind kind) => kind switch
    {
        Kind.Bgm => (BgmVolumeSlider, BgmMuteButtonObj, BGM_volume, BgmMute),
        Kind.Se => (SeVolumeSlider, SeMuteButtonObj, SE_volume, SeMute),
        _ => (VoiceVolumeSlider, VoiceMuteButtonObj, Voice_volume, VoiceMute),
    };

    private Node MuteMarkOf(Kind kind) => Of(kind).MuteButtonObj.Find(MuteMarkName)!;
}
