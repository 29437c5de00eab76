namespace Torvanel.Desktop;

/// <summary>The system's sound output. Each clip gets a stream of its own, which SDL resamples and mixes.</summary>
internal sealed unsafe class SoundDevice(SDL_AudioDeviceID device) : ISoundDevice, IDisposable
{
    private readonly List<Playback> playing = [];

    /// <summary>The music and effects are baked at this rate, left and right: a device that takes them so needs no converting.</summary>
    private const int Rate = 48000, Channels = 2;

    /// <summary>Null when there is no device: the game then runs silent.</summary>
    public static SoundDevice? TryOpen()
    {
        // Left to itself SDL would open the system's own default, which may have fewer channels or a lower rate than the clips.
        var wanted = new SDL_AudioSpec { freq = Rate, channels = Channels };
        var device = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO) ? SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted) : 0;
        return device == 0 ? null : new SoundDevice(device);
    }

    /// <summary>What the device plays, as "48000 Hz, 2 channels".</summary>
    public string Format
    {
        get
        {
            SDL_AudioSpec format;
            int frames;
            return SDL_GetAudioDeviceFormat(device, &format, &frames) ? $"{format.freq} Hz, {format.channels} channels" : "unknown";
        }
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
