namespace Torvanel.Game;

/// <summary>One stack of the player's own items.</summary>
public sealed class StoredItemCell : Component
{
    public required Button Button { get; init; }
    public required Image Picture { get; init; }
    public required Label Name { get; init; }
    public required Label Count { get; init; }
}
