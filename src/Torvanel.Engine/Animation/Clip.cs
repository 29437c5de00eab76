namespace Torvanel.Engine;

/// <summary>How a value travels to a key.</summary>
public enum Ease
{
    Linear,
    In,
    Out,
    InOut,

    /// <summary>Overshoots a little and settles.</summary>
    Back,
}

/// <summary>A value at a time. Written as a tuple: <c>(0.2f, 1)</c> or <c>(0.2f, 1, Ease.Out)</c>.</summary>
public readonly record struct Key(float Time, float Value, Ease Ease = Ease.Linear)
{
    public static implicit operator Key((float Time, float Value) key) => new(key.Time, key.Value);

    public static implicit operator Key((float Time, float Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}

/// <summary>A named animation, bound to the objects that it moves.</summary>
public sealed class Clip(string name, float length, bool loop = false)
{
    private readonly List<Action<float>> tracks = [];
    private readonly List<(float Time, Action Fire)> events = [];

    public string Name => name;

    public float Length => length;

    public bool Loop => loop;

    private static float Eased(Ease ease, float t) => ease switch
    {
        Ease.In => t * t,
        Ease.Out => 1 - (1 - t) * (1 - t),
        Ease.InOut => t * t * (3 - 2 * t),
        Ease.Back => 1 + (t - 1) * (t - 1) * (2.7f * (t - 1) + 1.7f),
        _ => t,
    };

    /// <summary>Calls <paramref name="pose"/> with the clip's time whenever it is shown.</summary>
    public Clip Pose(Action<float> pose)
    {
        tracks.Add(pose);
        return this;
    }

    public Clip Track(Action<float> set, params Key[] keys) => Pose(time => set(ValueAt(keys, time)));

    public Clip X(IElement target, params Key[] keys) => Track(x => target.Node.X = x, keys);

    public Clip Y(IElement target, params Key[] keys) => Track(y => target.Node.Y = y, keys);

    public Clip Scale(IElement target, params Key[] keys) => Track(scale => target.Node.Scale = new Vector2(scale), keys);

    public Clip Rotation(IElement target, params Key[] keys) => Track(degrees => target.Node.Rotation = degrees, keys);

    /// <summary>Fades the target with all that is on it, through a <see cref="Group"/> that is added when missing.</summary>
    public Clip Alpha(IElement target, params Key[] keys)
    {
        var group = target.Node.Group ?? target.With(new Group());
        return Track(alpha => group.Alpha = alpha, keys);
    }

    /// <summary>Fires when the clip reaches <paramref name="time"/>, in every lap.</summary>
    public Clip Event(float time, Action fire)
    {
        events.Insert(events.FindLastIndex(earlier => earlier.Time <= time) + 1, (Math.Min(time, length), fire));
        return this;
    }

    internal void Show(float time)
    {
        foreach (var track in tracks)
            track(time);
    }

    internal (float Time, Action Fire)? EventAt(int index) => index < events.Count ? events[index] : null;

    private static float ValueAt(Key[] keys, float time)
    {
        for (var i = 0; i < keys.Length; i++)
        {
            if (time >= keys[i].Time)
                continue;

            if (i == 0)
                return keys[0].Value;

            var share = (time - keys[i - 1].Time) / (keys[i].Time - keys[i - 1].Time);
            return float.Lerp(keys[i - 1].Value, keys[i].Value, Eased(keys[i].Ease, share));
        }

        return keys[^1].Value;
    }
}

/// <summary>One run through a clip.</summary>
internal sealed class Playhead(Clip clip)
{
    private int nextEvent;

    public Clip Clip => clip;

    public float Time { get; set; }

    /// <summary>The end was reached at least once.</summary>
    public bool Ended { get; private set; }

    /// <summary>Set when something else is played, perhaps by one of the clip's own events.</summary>
    public bool Abandoned { get; set; }

    public void Advance(float seconds)
    {
        if (Ended && !clip.Loop)
            return;

        var reached = Time + seconds;
        Ended |= reached >= clip.Length;
        Time = clip.Loop && clip.Length > 0 ? reached % clip.Length : Math.Min(reached, clip.Length);
        clip.Show(Time);
        FireUpTo(reached);
        if (clip.Loop && reached >= clip.Length)
        {
            nextEvent = 0;
            FireUpTo(Time);
        }
    }

    private void FireUpTo(float time)
    {
        while (!Abandoned && clip.EventAt(nextEvent) is { } next && next.Time <= time)
        {
            nextEvent++;
            next.Fire();
        }
    }
}
