namespace Torvanel.Engine;

/// <summary>The host's sound output, which mixes and resamples.</summary>
public interface ISoundDevice
{
    IPlayback Play(SoundClip clip, float volume, bool loop);
}

/// <summary>One clip on its way to the device. It takes calls after it has ended, too.</summary>
public interface IPlayback
{
    void SetVolume(float volume);

    void SetLoop(bool loop);

    void Stop();
}
