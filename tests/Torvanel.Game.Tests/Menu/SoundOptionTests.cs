/*
 * Checks how the sound option window handles volumes, muting and the test sound. The constructor
 * loads the sounds, places the window in a scene and calls init, so tests start with a working
 * window; they then act through the slider, the mute method or the pointer and read the settings
 * back from UserDataManager.
 */
namespace Torvanel.Game.Tests;

public sealed class SoundOptionTests : ShellTest
{
    private const string TestSound = "Sounds/se/se_007";

    private readonly SoundOptionWindow window;

    protected override string[] BuiltInSounds => [TestSound];

    public SoundOptionTests()
    {
        AudioControlModule.Instance.LoadSeAll();
        Settle();
        window = SoundOptionLayout.Build();
        Scenes.LoadNow("Sound", window.Node);
        window.Node.Active = true;
        window.init();
        Frames();
    }

    [Fact]
    public void A_volume_is_cut_down_to_a_whole_number_and_survives_muting_and_unmuting()
    {
        window.BgmVolumeSlider.Value = 73.9f;
        Assert.Equal((73, 73), (UserDataManager.Config_VolumeBgm, window.BGM_volume));

        var mark = window.BgmMuteButtonObj.Find(SoundOptionWindow.MuteMarkName)!;
        window.MuteButton(SoundOptionWindow.Kind.Bgm);
        // Muting sets a flag and shows the mark but leaves the volume alone, which is how unmuting
        // can bring 73 back.
        Assert.Equal((true, true, 73), (UserDataManager.Config_MuteBgmFlg, mark.Active, UserDataManager.Config_VolumeBgm));

        window.MuteButton(SoundOptionWindow.Kind.Bgm);
        Assert.Equal((false, false), (UserDataManager.Config_MuteBgmFlg, mark.Active));
        Assert.Equal((73, 73f), (UserDataManager.Config_VolumeBgm, window.BgmVolumeSlider.Value));
    }

    [Fact]
    public void The_test_sound_plays_when_a_slider_is_let_go_and_not_while_it_is_held()
    {
        // The pointer has to be over the slider before the button goes down, or the press would
        // not take hold of it.
        App.Current.Input.MoveTo(window.SeVolumeSlider.Node.WorldRect.Center);
        App.Current.Input.SetButton(true);
        Frames(3);
        Assert.DoesNotContain(Speaker.Played, sound => sound.Name == TestSound);

        App.Current.Input.SetButton(false);
        Frames();
        Assert.Single(Speaker.Played, sound => sound.Name == TestSound);
        Assert.NotEqual(0, UserDataManager.Config_VolumeSe);
    }
}
