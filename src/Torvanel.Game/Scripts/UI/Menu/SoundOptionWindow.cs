using static Torvanel.Game.UserDataManager;

namespace Torvanel.Game;

/// <summary>The volumes, mute switches and the idle voice. Changes are heard at once, and saved when the window closes.</summary>
public sealed class SoundOptionWindow : Component
{
    private const int MasterSliderRest = 50;

    /// <summary>The name of the mark inside each mute button that shows while its kind is muted.</summary>
    public const string MuteMarkName = "MuteMark";

    public enum Kind { Bgm = 1, Se, Voice }

    /// <summary>Set to its middle at each opening; it has no effect.</summary>
    public required Slider AllVolumeSlider { get; init; }

    public required Slider BgmVolumeSlider { get; init; }
    public required Slider SeVolumeSlider { get; init; }
    public required Slider VoiceVolumeSlider { get; init; }
    public required Node BgmMuteButtonObj { get; init; }
    public required Node SeMuteButtonObj { get; init; }
    public required Node VoiceMuteButtonObj { get; init; }

    public required ToggleButton AbandonedVoiceToggleButton { get; init; }

    public void init()
    {
        AllVolumeSlider.Value = MasterSliderRest;
        foreach (var kind in Enum.GetValues<Kind>())
            (SliderOf(kind).Value, MuteMarkOf(kind).Active) = SettingOf(kind);

        AbandonedVoiceToggleButton.toggleState = Config_NeglectVoiceFlg;
    }

    public void ChangeValue(Kind kind) => Store(kind, (int)SliderOf(kind).Value, SettingOf(kind).Muted);

    public void MuteButton(Kind kind)
    {
        var (volume, muted) = SettingOf(kind);
        Store(kind, volume, !muted);
        MuteMarkOf(kind).Active = !muted;
    }

    /// <summary>When a slider is let go.</summary>
    public void PlayTestSound(Kind kind)
    {
        AudioControlModule.Instance.PlaySeSwitch();
        if (kind == Kind.Voice && GetMainData().GetFavoriteKenki() is { } favourite)
        {
            var greeting = GameConst.VoiceId.Home_StartSceneFromTitle(
                favourite.GetMasterDataForVisualCustom()?.GetEvoIdx() ?? 0, voiceChangeItemId: 0);
            AudioControlModule.Instance.PlaySceneVoice(favourite, greeting, 0);
        }
    }

    public void CloseWindow()
    {
        AudioControlModule.Instance.PlaySeDecide();
        SaveConfig();
        Node.Active = false;
    }

    protected override void OnCreated() => AbandonedVoiceToggleButton.SetCallback(toggle => Config_NeglectVoiceFlg = toggle.toggleState);

    private Slider SliderOf(Kind kind) => kind switch
    {
        Kind.Bgm => BgmVolumeSlider,
        Kind.Se => SeVolumeSlider,
        _ => VoiceVolumeSlider,
    };

    private Node MuteMarkOf(Kind kind) => (kind switch
    {
        Kind.Bgm => BgmMuteButtonObj,
        Kind.Se => SeMuteButtonObj,
        _ => VoiceMuteButtonObj,
    }).Find(MuteMarkName)!;

    private static (int Volume, bool Muted) SettingOf(Kind kind) => kind switch
    {
        Kind.Bgm => (Config_VolumeBgm, Config_MuteBgmFlg),
        Kind.Se => (Config_VolumeSe, Config_MuteSeFlg),
        _ => (Config_VolumeVoice, Config_MuteVoiceFlg),
    };

    private static void Store(Kind kind, int volume, bool muted)
    {
        if (kind == Kind.Bgm)
            (Config_VolumeBgm, Config_MuteBgmFlg) = (volume, muted);
        else if (kind == Kind.Se)
            (Config_VolumeSe, Config_MuteSeFlg) = (volume, muted);
        else
            (Config_VolumeVoice, Config_MuteVoiceFlg) = (volume, muted);
    }
}
