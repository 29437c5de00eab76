/*
 * Builds the sound settings: a master slider, a row with slider and mute button for each kind of
 * sound, and the idle voice switch. The loop collects each kind's controls by Kind, and the
 * SoundOptionWindow made at the end takes them from there. Slider changes go to its ChangeValue,
 * while the mute buttons and the release of a slider get their handlers only in its init.
 */
using static Torvanel.Game.SoundOptionWindow;

namespace Torvanel.Game;

internal static class SoundOptionLayout
{
    /// <summary>Hidden, and as large as its parent. Show it, then call <see cref="SoundOptionWindow.init"/>.</summary>
    public static SoundOptionWindow Build()
    {
        SoundOptionWindow window = null!;
        // Its changes only move the figure beside it: unlike the sliders below, it is not tied to
        // ChangeValue and has no mute button.
        var master = VolumeSlider();
        var rows = Kit.Column(8, Line("全体", master));
        // The initializer below looks up all three kinds, so one missing from the loop's list
        // would make Build throw.
        var sliders = new Dictionary<Kind, Slider>();
        var listeners = new Dictionary<Kind, SoundSliderListener>();
        var muteButtons = new Dictionary<Kind, Node>();
        foreach (var (kind, caption) in ((Kind, string)[])[(Kind.Bgm, "BGM"), (Kind.Se, "効果音"), (Kind.Voice, "ボイス")])
        {
            var slider = VolumeSlider().Named($"{kind}Volume");
            // SoundOptionWindow finds the mark by this name inside the mute button, so it must
            // keep the name and stay a child of that button. It fills the button and so covers the
            // sound glyph while shown.
            var mark = new Image(Tone.Alert.RoundButton).Named(MuteMarkName).Fill().Holding(Kit.Glyph("mute").Fill(9, 7, 9, 11));
            var mute = Kit.IconButton("sound", tone: Tone.Teal).Named($"{kind}Mute").Holding(mark);
            // Each pass has its own kind, so each slider reports its own. The window is still null
            // here, so no slider may change before Build returns.
            slider.Changed += _ => window.ChangeValue(kind);
            (sliders[kind], listeners[kind], muteButtons[kind]) = (slider, slider.Node.Attach(new SoundSliderListener()), mute.Node);
            rows.Holding(Line(caption, slider).Holding(mute.Pin(Anchor.Right, 12, 0, 52, 52)));
        }

        // Gets its state from init and its callback from the window's OnCreated.
        var idleVoice = ToggleButton.From(Kit.Button("").Named("IdleVoice"), on: "ON", off: "OFF");
        rows.Holding(Kit.Card(Caption("放置ボイス"), Kit.Note("しばらく操作しないと、建姫が話しかけます。", Anchor.Left).Fill(160, 0, 130, 0),
            idleVoice.Pin(Anchor.Right, 12, 0, 108, 50)).Sized(700, 66));

        return window = Kit.Modal(Kit.Dialog("サウンド設定", 780, 530, rows, Kit.MainButton("閉じる", () => window.CloseWindow())))
            .Named("SoundOptions").Hidden()
            .With(new SoundOptionWindow
            {
                AllVolumeSlider = master,
                BgmVolumeSlider = sliders[Kind.Bgm],
                SeVolumeSlider = sliders[Kind.Se],
                VoiceVolumeSlider = sliders[Kind.Voice],
                BgmVolumeSliderListener = listeners[Kind.Bgm],
                SeVolumeSliderListener = listeners[Kind.Se],
                VoiceVolumeSliderListener = listeners[Kind.Voice],
                BgmMuteButtonObj = muteButtons[Kind.Bgm],
                SeMuteButtonObj = muteButtons[Kind.Se],
                VoiceMuteButtonObj = muteButtons[Kind.Voice],
                AbandonedVoiceToggleButton = idleVoice,
            });
    }

    // Not held to whole numbers: the window cuts the value down when it stores it.
    private static Slider VolumeSlider() => Kit.Slider(GameConst.Config.volumeMin, GameConst.Config.volumeMax, wholeNumbers: false);

    private static Label Caption(string text) => Kit.Text(text, TypeSize.Body + 2, Anchor.Left).Pin(Anchor.Left, 22, 0, 130, 40);

    private static Image Line(string caption, Slider slider)
    {
        var value = Kit.Text("0", align: Anchor.Right);
        // Rounded down as in ChangeValue, so the figure matches the volume passed on for storing:
        // 37.8 shows 37. It stays at 0 until the slider first reports a change.
        slider.Changed += volume => value.Text = $"{(int)MathF.Floor(volume)}";
        // In the width of 700 the slider ends at 566, the figure spans 568 to 618 and the mute
        // button starts at 636.
        return Kit.Card(Caption(caption), slider.Pin(Anchor.Left, 146, 0, 420, 44), value.Pin(Anchor.Right, 82, 0, 50, 40)).Sized(700, 66);
    }
}
