/*
 * Checks how long a sound source counts as playing, and what it tells the sound device. The timing
 * tests bracket the expected end between two frame counts. For the device test the class itself is
 * both the device and each playback it hands out, so all calls land in one list of notes in the
 * order they were made.
 */
namespace Torvanel.Engine.Tests;

public class SoundTests : EngineTest, ISoundDevice, IPlayback
{
    /// <summary>
    /// 8000 bytes at 8000 samples a second last half a second, or 30 frames, at two bytes a sample.
    /// </summary>
    private static readonly SoundClip HalfSecond = new("beep", new byte[8000], sampleRate: 8000, channels: 1);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Playing_lasts_the_clips_length_in_unscaled_time_though_nothing_is_heard(bool oneShot)
    {
        Time.Scale = 0;
        var source = new SoundSource { Clip = HalfSecond, Volume = 0 };
        if (oneShot)
            source.PlayOneShot(HalfSecond);
        else
            source.Play();

        Frames(29);
        Assert.True(source.IsPlaying);
        Frames(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_loop_that_is_switched_off_ends_with_its_lap()
    {
        var source = new SoundSource { Clip = HalfSecond, Loop = true };
        source.Play();
        // Two laps of 30 frames and 10 of the third have passed. That lap ends at frame 90, so the
        // source still plays at 89 and is silent at 91.
        Frames(70);
        source.Loop = false;

        Frames(19);
        Assert.True(source.IsPlaying);
        Frames(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_device_hears_of_every_change()
    {
        Restart(options => options with { SoundDevice = this });
        var source = new SoundSource { Clip = HalfSecond, Loop = true, Volume = 0.5f };
        source.Play();
        source.Play();
        source.PlayOneShot(HalfSecond);
        source.Volume = 1;
        source.Stop();

        // The second Play stops the first loop before it starts another, while the one-shot sounds
        // beside it. The volume and the final stop therefore each reach two playbacks.
        Assert.Equal("loop@0.5 stop loop@0.5 once@0.5 @1 @1 stop stop", TakeNotes());
    }

    IPlayback ISoundDevice.Play(SoundClip clip, float volume, bool loop)
    {
        Note($"{(loop ? "loop" : "once")}@{volume}");
        return this;
    }

    void IPlayback.SetVolume(float volume) => Note($"@{volume}");

    void IPlayback.SetLoop(bool loop) => Note($"loop:{loop}");

    void IPlayback.Stop() => Note("stop");
}
