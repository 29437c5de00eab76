/*
 * Plays sounds through the device in the app's options and keeps its own record of when each one
 * ends. Start pairs the device's playback with a start and an end in unscaled time; main holds the
 * pair for Clip, and oneShots those laid over it. With no device the playback is null, yet the
 * times still run, so IsPlaying works the same.
 */
namespace Torvanel.Engine;

/// <summary>Plays one clip at a time, and any number of one-shots over it.</summary>
public sealed class SoundSource
{
    private readonly List<Sounding> oneShots = [];
    private Sounding? main;

    /// <summary>Another clip stops the one that is playing.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            if (field != value)
                StopMain();

            field = value;
        }
    }

    public bool Loop
    {
        get;
        set
        {
            if (field == value)
                return;

            if (main is { IsOver: false } playing)
            {
                playing.Playback?.SetLoop(value);
                // The clip ends with the lap it is in. Started at 10 with a length of 2 and
                // changed at 15, floor(5 / 2) + 1 gives 3 laps and an end at 16. Clip cannot be
                // null here, since setting it to null clears main.
                var laps = Math.Floor((Time.UnscaledElapsed - playing.Start) / Clip!.Length) + 1;
                main = playing with { End = value ? double.PositiveInfinity : playing.Start + laps * Clip.Length };
            }

            field = value;
        }
    }

    public float Volume
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            main?.Playback?.SetVolume(value);
            foreach (var shot in oneShots)
                shot.Playback?.SetVolume(value);
        }
    } = 1;

    /// <summary>Goes by unscaled time, not by the device: scenes wait on it, also when nothing can be heard.</summary>
    public bool IsPlaying => main is { IsOver: false } || oneShots.Exists(static shot => !shot.IsOver);

    /// <summary>Plays <see cref="Clip"/> from its start.</summary>
    public void Play()
    {
        StopMain();
        if (Clip is not null)
            main = Start(Clip, Loop);
    }

    public void PlayOneShot(SoundClip clip)
    {
        // Ended shots leave the list only here and in Stop, so IsPlaying still has to check each
        // one.
        oneShots.RemoveAll(static shot => shot.IsOver);
        oneShots.Add(Start(clip, loop: false));
    }

    public void Stop()
    {
        StopMain();
        oneShots.ForEach(static shot => shot.Playback?.Stop());
        oneShots.Clear();
    }

    private Sounding Start(SoundClip clip, bool loop)
    {
        var now = Time.UnscaledElapsed;
        var end = loop ? double.PositiveInfinity : now + clip.Length;
        return new Sounding(App.Current.Options.SoundDevice?.Play(clip, Volume, loop), now, end);
    }

    private void StopMain()
    {
        main?.Playback?.Stop();
        main = null;
    }

    private readonly record struct Sounding(IPlayback? Playback, double Start, double End)
    {
        public bool IsOver => Time.UnscaledElapsed >= End;
    }
}
