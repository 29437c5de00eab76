namespace Torvanel.Game;

/// <summary>Pieces of routines that run at the game speed.</summary>
internal static class Tween
{
    public static float Delta => TimeKeeperModule.DeltaTimeWithTimeScale;

    /// <summary>Calls <paramref name="pose"/> once a frame with the share of the time that has passed, the last time with 1.</summary>
    public static IEnumerator Over(float seconds, Action<float> pose)
    {
        for (var time = 0f; time < seconds;)
        {
            time += Delta;
            pose(Math.Min(time / seconds, 1));
            yield return null;
        }
    }

    public static IEnumerator Hold(float seconds) => Over(seconds, static _ => { });
}
