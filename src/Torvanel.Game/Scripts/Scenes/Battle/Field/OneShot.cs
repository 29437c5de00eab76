namespace Torvanel.Game;

/// <summary>The battle's clips that play once, at the game speed.</summary>
internal static class OneShot
{
    public const string Default = "Default";

    public static Clip Clip(float length) => new(Default, length);

    /// <summary>Its owner keeps its speed at the game speed, so the time scale must not count a second time.</summary>
    public static ClipPlayer Player(params Clip[] clips) => new(clips) { IgnoresTimeScale = true };

    extension(ClipPlayer player)
    {
        public bool HasEnded => BattleUtil.F.CheckOneShotAnimationEnd(player, player.Clip?.Name ?? Default);
    }
}
