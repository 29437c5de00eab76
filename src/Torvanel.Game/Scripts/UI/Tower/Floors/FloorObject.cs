namespace Torvanel.Game;

/// <summary>A floor or a building site in the tower view.</summary>
public sealed class FloorObject : Component
{
    public const string EndParameter = "end";

    public required Button Button { get; init; }
    public required Animator Animator { get; init; }

    /// <summary>Only a building site has one.</summary>
    public Node? Marker { get; init; }

    public void ShowFinished()
    {
        Marker?.Active = true;
        Animator.SetBool(EndParameter, true);
    }
}
