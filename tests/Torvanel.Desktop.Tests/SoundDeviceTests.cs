using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Torvanel.Desktop.Tests;

/// <summary>Plays to SDL's device that writes a file, and reads back what a listener would have heard.</summary>
[Collection("SDL")]
public sealed class SoundDeviceTests : IDisposable
{
    private const short Level = 16000;

    private static readonly SoundClip TenthOfASecond =
        new("tone", MemoryMarshal.AsBytes(Enumerable.Repeat(Level, 2205).ToArray().AsSpan()).ToArray(), sampleRate: 22050, channels: 1);

    private readonly string recording = Path.GetTempFileName();
    private readonly SoundDevice device;

    public SoundDeviceTests()
    {
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "disk", SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, recording);
        SDL_SetHint(SDL_HINT_AUDIO_FORMAT, "S16");
        SDL_SetHint(SDL_HINT_AUDIO_CHANNELS, "2");
        SDL_SetHint(SDL_HINT_AUDIO_FREQUENCY, "44100");
        device = SoundDevice.TryOpen()!;
    }

    public void Dispose()
    {
        SDL_Quit();
        File.Delete(recording);
    }

    [Fact]
    public void A_clip_is_heard_whole_at_its_volume_and_takes_calls_after_its_end()
    {
        var playback = (Playback)device.Play(TenthOfASecond, volume: 0.5f, loop: false);
        UpdateUntil(() => playback.IsOver);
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
        var atSwitch = SecondsHeardAt(Level);
        UpdateUntil(() => playback.IsOver);
        device.Dispose();

        Assert.InRange(SecondsHeardAt(Level) - atSwitch, 0, 0.5);
    }

    private void UpdateUntil(Func<bool> condition) => ChildProcess.WaitUntil(
        () =>
        {
            device.Update();
            return condition();
        },
        "the sound");

    private double SecondsHeardAt(int level)
    {
        using var file = new FileStream(recording, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return MemoryMarshal.Cast<byte, short>(bytes).ToArray().Count(sample => Math.Abs(sample - level) < level / 10) / (2 * 44100.0);
    }
}
