namespace Torvanel.Game;

/// <summary>How the three rarities look in a draw.</summary>
internal static class RarityLook
{
    private static readonly string[] Names = ["R", "SR", "SSR"];

    public static Tone ToneOf(int rarity) => KenkiMarks.RarityTone(rarity);

    public static string NameOf(int rarity) => Names[rarity - 1];

    /// <summary>One hidden node for each rarity.</summary>
    public static Node[] Each(Func<int, IElement> make) =>
        [.. Enumerable.Range(1, Names.Length).Select(rarity => make(rarity).Hidden().Node)];

    public static void ShowOnly(this Node[] nodes, int rarity)
    {
        foreach (var (index, node) in nodes.Index())
            node.Active = index + 1 == rarity;
    }

    /// <summary>One of the built-in pictures of the draw, at its own size.</summary>
    public static Image Art(string name)
    {
        var sprite = BuiltInAssets.Sprite($"Draw/{name}")!;
        return new Image(sprite).Named(name).Sized(sprite.Size.X, sprite.Size.Y);
    }

    public static Image Light(Texture shape, Color color, float size) =>
        new Image(new TextureSprite(shape)) { Color = color, Symmetry = shape == Lights.Rays ? Lights.RayCount : 1 }.Named("Light").Sized(size, size);
}
