namespace Torvanel.Desktop;

/// <summary>The system's sound output. Each clip gets a stream of its own, which SDL resamples and mixes.</summary>
internal sealed unsafe class SoundDevice(SDL_AudioDeviceID device) : ISoundDevice, IDisposable
{
    private readonly List<Playback> playing = [];

    /// <summary>Null when there is no device: the game then runs silent.</summary>
    public static SoundDevice? TryOpen()
    {
        var device = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO) ? SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null) : 0;
        return device == 0 ? null : new SoundDevice(device);
    }

    public IPlayback Play(SoundClip clip, float volume, bool loop)
    {
        var playback = new Playback(device, clip, volume, loop);
        playing.Add(playback);
        return playback;
    }

    /// <summary>Once a frame: feeds the loops and frees what has ended.</summary>
    public void Update()
    {
        playing.ForEach(static playback => playback.Update());
        playing.RemoveAll(static playback => playback.IsOver);
    }

    public void Dispose()
    {
        playing.ForEach(static playback => playback.Stop());
        SDL_CloseAudioDevice(device);
    }
}
