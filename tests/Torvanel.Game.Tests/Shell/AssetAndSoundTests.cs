/*
 * Checks how the asset loader answers requests that fail, overlap or are released, and how the
 * audio module plays what was loaded. Remote assets are put into the download cache first, and
 * Settle or Frames then moves the game on until they have arrived. What was played is read from
 * the recording speaker, and callbacks leave their traces in lists. Much depends on which calls
 * fall between two frames, so an added frame can change what a test proves.
 */
using static Torvanel.Game.AssetLoaderModule;

namespace Torvanel.Game.Tests;

public sealed class AssetAndSoundTests : ShellTest
{
    private static AudioControlModule Audio => AudioControlModule.Instance;

    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(3, 4, true)]
    [InlineData(4, 4, false)]
    public void A_remote_asset_is_tried_four_times_and_every_caller_gets_the_one_outcome(int failures, int attempts, bool arrives)
    {
        var note = AssetShelf.Text("note", "hello");
        Cache(note);
        var cached = Path.Combine(CacheFolder, note.Hash);
        var tried = 0;
        // Runs on each try and decides its outcome through the cached file: empty for the first
        // few tries, then the real bytes. With three failures the fourth try succeeds; with four
        // the loader has given up.
        RemoteAssets.RewriteLocation = unreachable =>
        {
            File.WriteAllBytes(cached, tried++ < failures ? [] : note.Bytes);
            return unreachable;
        };
        var answers = new List<object?>();
        Loader.LoadRequest("note", answers.Add, Slot.SCENE);
        Loader.LoadRequest("note", answers.Add, Slot.SCENE);
        Settle();
        // Asked after the load has ended and answered without another frame. The unchanged count
        // of tries shows that a failure is remembered too.
        Loader.LoadRequest("note", answers.Add, Slot.SCENE);

        Assert.Equal(attempts, tried);
        Assert.Equal(Enumerable.Repeat(arrives ? new TextAsset("hello") : null, 3), answers);
    }

    [Theory]
    [InlineData("at hand")]
    [InlineData(null)]
    public void A_slow_picture_does_not_replace_what_was_asked_for_after_it(string? later)
    {
        // Different widths give different bytes and so different hashes; equal pictures would
        // share one file.
        Cache(AssetShelf.Picture("slow", width: 1), AssetShelf.Picture("at hand", width: 2));
        // Loaded beforehand, so the later request can be met while "slow" is still on its way.
        Loader.LoadRequest("at hand", null, Slot.SCENE);
        Settle();

        var (icon, chibi) = (new Image(), new RawImage());
        foreach (var address in new[] { "slow", later })
        {
            Loader.LoadAndSetSprite(address, icon, objResize: false);
            Loader.LoadAndSetTexture(address, chibi);
        }

        Settle();
        var wanted = later is null ? null : Loader.GetSpriteAsset(later, Slot.SCENE)!.Texture;
        Assert.Equal((wanted, wanted), (icon.Sprite?.Texture, chibi.Texture));
        // Asking for no picture hides the icon's node and disables the raw image, and the late
        // arrival must not bring them back.
        Assert.Equal((later is not null, later is not null), (icon.Node.Active, chibi.Enabled));
    }

    [Fact]
    public void A_load_released_in_flight_tells_nobody_and_holds_up_no_scene()
    {
        Loader.LoadRequestRes(Effect, _ => Life.Add("released load"), Slot.AUDIO);
        Loader.UnloadAsset(Effect, Slot.AUDIO);
        // Releasing does not cancel the load at once. It still counts as running until the next
        // frames finish it.
        Assert.True(Loader.flgLoading);
        Frames(2);

        Assert.False(Loader.flgLoading);
        Assert.Null(Loader.GetAsset<SoundClip>(Effect, Slot.AUDIO));
        Assert.Empty(Life);
    }

    [Fact]
    public void An_effect_plays_once_a_frame_at_the_volume_of_the_settings()
    {
        Audio.LoadSeAll();
        Settle();
        Audio.PlaySe(Effect);
        // The second request within one frame is dropped, while the one after the frame plays
        // again: three calls, two sounds.
        Audio.PlaySe(Effect);
        Frames();
        Audio.PlaySe(Effect);

        Assert.Equal([(Effect, 0.075f, false), (Effect, 0.075f, false)], Speaker.Played);
    }

    [Fact]
    public void A_track_that_was_called_off_while_loading_plays_only_when_asked_for_again()
    {
        Cache(AssetShelf.Sound("bgm/bgm_001"), AssetShelf.Sound("bgm/bgm_007"));
        Audio.PlayBgm(1);
        Settle();
        Audio.PlayBgm(7);
        // Going back to track 1 calls off track 7, which still finishes loading but must stay
        // silent.
        Audio.PlayBgm(1);
        Settle();
        Assert.Equal("bgm/bgm_001", Audio.PlayingBgm);

        Audio.PlayBgm(7);
        // Track 1 is listed once, so asking for the playing track did not restart it. Track 7
        // starts without a further frame, as it is loaded by now.
        Assert.Equal(["bgm/bgm_001", "bgm/bgm_007"], Speaker.Played.Select(sound => sound.Name));
    }

    [Theory]
    [InlineData(false, "bgm/bgm_1009")]
    [InlineData(true, null)]
    public void A_fanfare_is_followed_by_its_loop_unless_it_was_stopped(bool stop, string? heard)
    {
        Cache(AssetShelf.Sound("bgm/bgm_009"), AssetShelf.Sound("bgm/bgm_1009"));
        Audio.LoadCurrentSceneBgm(9);
        Audio.LoadCurrentSceneBgm(1009);
        Settle();
        Audio.PlayCurrentSceneBgm(9, 1009);
        // The clips last one second. 50 frames must end within the fanfare and the 200 that follow
        // well after it.
        Frames(50);
        Assert.Equal("bgm/bgm_009", Audio.PlayingBgm);
        if (stop)
            Audio.StopCurrentSceneBgm();

        Frames(200);
        Assert.Equal(heard, Audio.PlayingBgm);
    }
}
