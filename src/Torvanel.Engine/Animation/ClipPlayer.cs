namespace Torvanel.Engine;

/// <summary>Plays one of its clips at a time. A clip that does not loop is held at its end.</summary>
public sealed class ClipPlayer(params Clip[] clips) : Component
{
    private Playhead? playhead;

    /// <summary>Starts the first clip when shown with nothing playing.</summary>
    public bool Autoplay { get; init; }

    public float Speed { get; set; } = 1;

    /// <summary>For clips whose <see cref="Speed"/> already holds the game speed. They still freeze at time scale 0.</summary>
    public bool IgnoresTimeScale { get; init; }

    public Clip? Clip => playhead?.Clip;

    /// <summary>Seconds into the clip.</summary>
    public float Time
    {
        get => playhead?.Time ?? 0;
        set => playhead?.Time = value;
    }

    /// <summary>The length of the current clip, or of the first before any was played.</summary>
    public float Length => (Clip ?? clips[0]).Length;

    public bool IsPlaying => playhead is { Abandoned: false } && (playhead.Clip.Loop || !playhead.Ended);

    public bool Has(string name) => Array.Exists(clips, clip => clip.Name == name);

    /// <summary>Starts a clip from its beginning, also while hidden; false when there is none of that name.</summary>
    public bool Play(string name)
    {
        if (Array.Find(clips, clip => clip.Name == name) is not { } found)
            return false;

        Stop();
        playhead = new Playhead(found);
        found.Show(0);
        return true;
    }

    /// <summary>Starts the first clip.</summary>
    public void Play() => Play(clips[0].Name);

    public void Stop() => playhead?.Abandoned = true;

    protected override void OnShown()
    {
        if (Autoplay && !IsPlaying)
            Play();
    }

    protected override void OnHidden()
    {
        if (Autoplay)
            Stop();
    }

    protected override void Update()
    {
        if (IsPlaying && Engine.Time.Delta > 0)
            playhead!.Advance(Speed * (IgnoresTimeScale ? Engine.Time.UnscaledDelta : Engine.Time.Delta));
    }
}
