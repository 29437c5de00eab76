/*
 * Plays clips through SoundDevice on SDL's disk driver and measures the samples that end up in a
 * temporary file. The constructor sets the hints before it opens the device, since the driver is
 * chosen at opening. Each test then starts a clip, drives the device with UpdateUntil, and counts
 * the samples near an expected level to tell how long it was heard.
 */
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Torvanel.Desktop.Tests;

/// <summary>Plays to SDL's device that writes a file, and reads back what a listener would have heard.</summary>
[Collection("SDL")]
public sealed class SoundDeviceTests : IDisposable
{
    private const short Level = 16000;
    private const int DeviceRate = 48000;

    /// <summary>
    /// 2205 samples at 22050 Hz last 0.1 s, and their constant level lets a test find them by
    /// value.
    /// </summary>
    private static readonly SoundClip TenthOfASecond =
        new("tone", MemoryMarshal.AsBytes(Enumerable.Repeat(Level, 2205).ToArray().AsSpan()).ToArray(), sampleRate: 22050, channels: 1);

    private readonly string recording = Path.GetTempFileName();
    private readonly SoundDevice device;

    public SoundDeviceTests()
    {
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "disk", SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, recording);
        SDL_SetHint(SDL_HINT_AUDIO_FORMAT, "S16");

        // A system whose own default is a single channel at a low rate.
        SDL_SetHint(SDL_HINT_AUDIO_CHANNELS, "1");
        SDL_SetHint(SDL_HINT_AUDIO_FREQUENCY, "22050");
        device = SoundDevice.TryOpen()!;
    }

    public void Dispose()
    {
        // SDL is shut down first, so that the recording is closed before it is deleted.
        SDL_Quit();
        File.Delete(recording);
    }

    [Fact]
    public void A_clip_is_heard_whole_at_its_volume_and_takes_calls_after_its_end()
    {
        var playback = (Playback)device.Play(TenthOfASecond, volume: 0.5f, loop: false);
        UpdateUntil(() => playback.IsOver);
        // The playback is over by now, so these calls must neither throw nor add sound to the 0.1
        // s measured below.
        playback.SetVolume(1);
        playback.SetLoop(true);
        playback.Stop();
        device.Dispose();

        Assert.Equal(0.1, SecondsHeardAt(Level / 2), tolerance: 0.005);
    }

    [Fact]
    public void A_loop_goes_on_until_it_is_switched_off_and_drops_the_laps_queued_ahead()
    {
        var playback = (Playback)device.Play(TenthOfASecond, volume: 1, loop: true);
        UpdateUntil(() => SecondsHeardAt(Level) > 0.35);
        playback.SetLoop(false);
        // What was heard before the switch is subtracted below, which leaves the rest of the lap
        // and whatever was still queued, half a second at most.
        var atSwitch = SecondsHeardAt(Level);
        UpdateUntil(() => playback.IsOver);
        device.Dispose();

        Assert.InRange(SecondsHeardAt(Level) - atSwitch, 0, 0.5);
    }

    [Fact]
    public void The_device_plays_at_the_clips_own_rate_and_keeps_left_and_right_apart()
    {
        // 4800 frames with 16000 on the left and -8000 on the right, so swapped or mixed channels
        // would not match.
        short[] frames = [.. Enumerable.Range(0, DeviceRate / 10).SelectMany(_ => new[] { Level, (short)(-Level / 2) })];
        var stereo = new SoundClip("stereo", MemoryMarshal.AsBytes(frames.AsSpan()).ToArray(), DeviceRate, channels: 2);
        var playback = (Playback)device.Play(stereo, volume: 1, loop: false);
        UpdateUntil(() => playback.IsOver);
        Assert.Equal($"{DeviceRate} Hz, 2 channels", device.Format);
        device.Dispose();

        var heard = MemoryMarshal.Cast<byte, short>(Recorded()).ToArray().Chunk(2);
        Assert.Equal(DeviceRate / 10, heard.Count(frame => Near(frame[0], Level) && Near(frame[1], -Level / 2)), tolerance: 2);
    }

    private void UpdateUntil(Func<bool> condition) => ChildProcess.WaitUntil(
        () =>
        {
            device.Update();
            return condition();
        },
        "the sound");

    /// <summary>
    /// Both channels are counted, hence the 2: a mono clip of 0.1 s gives 4800 samples on each
    /// side, and 9600 / 96000 = 0.1.
    /// </summary>
    private double SecondsHeardAt(int level) =>
        MemoryMarshal.Cast<byte, short>(Recorded()).ToArray().Count(sample => Near(sample, level)) / (2.0 * DeviceRate);

    /// <summary>
    /// Leaves room for resampling: 14401 to 17599 pass for 16000, and the sign must match too.
    /// </summary>
    private static bool Near(int sample, int level) => Math.Abs(sample - level) < Math.Abs(level) / 10;

    private byte[] Recorded()
    {
        // The device may still have the file open for writing, which the sharing mode has to
        // allow.
        using var file = new FileStream(recording, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return bytes;
    }
}
