namespace Torvanel.Game;

/// <summary>The place of the debug menu. This edition has none, so the module removes itself.</summary>
public sealed class DebugModule : Component
{
    protected override void OnFirstFrame() => Node.Destroy();
}
