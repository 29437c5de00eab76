namespace Torvanel.Game;

/// <summary>The 3×3 grid of one side, as its centre cell and the steps to a neighbouring column and row.</summary>
public sealed class BattleFieldUnitAnchor : Component, IUnitAnchor
{
    public required Vector2 offsetCenter { get; init; }
    public required Vector2 offsetToFront { get; init; }
    public required Vector2 offsetToTop { get; init; }

    public Vector2 CellPosition(int offsetFront, int offsetTop) => offsetCenter + offsetToFront * offsetFront + offsetToTop * offsetTop;

    public void PlacementUnit(Node unitObj, int offsetFront, int offsetTop) =>
        Node.Add(unitObj).LocalPosition = CellPosition(offsetFront, offsetTop);
}
