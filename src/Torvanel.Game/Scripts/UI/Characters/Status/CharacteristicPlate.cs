namespace Torvanel.Game;

/// <summary>One of a kenki's two characteristics, with its rank.</summary>
public sealed class CharacteristicPlate : Component
{
    public required Label Name { get; init; }
    public required Label Rank { get; init; }
}
