namespace Torvanel.Game;

/// <summary>The battle's built-in pictures.</summary>
internal static class BattleArt
{
    public static Sprite Sprite(string name) => BuiltInAssets.Sprite($"Battle/{name}")!;

    public static Image Image(string name) => new Image(Sprite(name)).Named(name).Sized(Sprite(name).Size.X, Sprite(name).Size.Y);
}
