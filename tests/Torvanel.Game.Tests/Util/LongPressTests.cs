/*
 * Checks how LongPushEventHandler sorts a press into short or long by the time that it was held.
 * Each test fills the screen with an image that takes hits, counts the events, and presses through
 * the app's input with Hold.
 */
namespace Torvanel.Game.Tests;

public sealed class LongPressTests : LocalDataTest
{
    // The skill buttons keep the default border; the kenki picker waits a whole second.
    [Theory]
    [InlineData(0.625f, 36, false)]
    [InlineData(0.625f, 38, true)]
    [InlineData(1f, 60, false)]
    [InlineData(1f, 61, true)]
    public void A_press_is_long_only_once_it_has_lasted_longer_than_the_border(float border, int heldFrames, bool isLong)
    {
        // At 60 frames a second, 0.625 seconds end between frames 37 and 38, so 36 frames stay
        // short and 38 are long. Exactly 60 frames against a border of one second still count as
        // short.
        var (shorts, longs) = (0, 0);
        var press = new LongPushEventHandler { LongPushTimeBorder = border };
        press.ShortPushEvent += () => shorts++;
        press.LongPushEvent += () => longs++;
        Scenes.LoadNow("Press", new Image { TakesHits = true }.Fill().With(press).Node);

        Hold(heldFrames);
        // Another second passes after the release, so a late or second event would be counted too.
        Frames(App.FramesPerSecond);

        Assert.Equal((isLong ? 0 : 1, isLong ? 1 : 0), (shorts, longs));
    }

    [Fact]
    public void Without_a_long_press_listener_a_held_press_stays_short()
    {
        var shorts = 0;
        var press = new LongPushEventHandler();
        press.ShortPushEvent += () => shorts++;
        Scenes.LoadNow("Press", new Image { TakesHits = true }.Fill().With(press).Node);

        // Three seconds are far over the borders tested above, so only the missing listener can
        // keep this press short.
        Hold(3 * App.FramesPerSecond);

        Assert.Equal(1, shorts);
    }

    /// <summary>
    /// Presses the middle of the screen, where the image lies. The last frame lets the app see the
    /// button go up; without it the release would go unnoticed.
    /// </summary>
    private static void Hold(int frames)
    {
        App.Current.Input.MoveTo(App.ScreenSize / 2);
        App.Current.Input.SetButton(true);
        Frames(frames);
        App.Current.Input.SetButton(false);
        Frames(1);
    }

    private static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            App.Current.Frame(1f / App.FramesPerSecond);
    }
}
