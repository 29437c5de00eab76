namespace Torvanel.Desktop;

/// <summary>One clip in a stream. Whole laps are queued ahead, so that a slow frame cannot starve the device.</summary>
internal sealed unsafe class Playback : IPlayback
{
    private const int SecondsAhead = 2;

    private readonly SoundClip clip;
    private SDL_AudioStream* stream;
    private bool loop;

    public Playback(SDL_AudioDeviceID device, SoundClip clip, float volume, bool loop)
    {
        (this.clip, this.loop) = (clip, loop);
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_S16LE, channels = clip.Channels, freq = clip.SampleRate };
        stream = SDL_CreateAudioStream(&format, &format);
        SetVolume(volume);
        if (IsOver || clip.Samples.IsEmpty || !Queue(clip.Samples.Span) || !SDL_BindAudioStream(device, stream))
            Stop();
    }

    public bool IsOver => stream is null;

    private int BytesPerSample => sizeof(short) * clip.Channels;

    private int QueuedBytes => SDL_GetAudioStreamQueued(stream);

    public void SetVolume(float volume)
    {
        if (!IsOver)
            SDL_SetAudioStreamGain(stream, Math.Clamp(volume, 0, 1));
    }

    public void SetLoop(bool on)
    {
        loop = on;
        if (IsOver || loop)
            return;

        // Later laps may be queued already; only the rest of this one is to be heard.
        SDL_LockAudioStream(stream);
        var queued = QueuedBytes;
        var rest = queued <= 0 ? 0 : (queued - 1) % clip.Samples.Length + 1;
        SDL_ClearAudioStream(stream);
        Queue(clip.Samples.Span[^(rest - rest % BytesPerSample)..]);
        SDL_UnlockAudioStream(stream);
    }

    public void Stop()
    {
        if (!IsOver)
            SDL_DestroyAudioStream(stream);

        stream = null;
    }

    public void Update()
    {
        while (!IsOver && loop && QueuedBytes < SecondsAhead * clip.SampleRate * BytesPerSample)
        {
            if (!Queue(clip.Samples.Span))
                Stop();
        }

        if (!IsOver && !loop && SDL_GetAudioStreamAvailable(stream) <= 0)
            Stop();
    }

    private bool Queue(ReadOnlySpan<byte> samples)
    {
        // The resampler holds the last samples back until it is told that nothing follows.
        fixed (byte* first = samples)
            return SDL_PutAudioStreamData(stream, (nint)first, samples.Length) && (loop || SDL_FlushAudioStream(stream));
    }
}
