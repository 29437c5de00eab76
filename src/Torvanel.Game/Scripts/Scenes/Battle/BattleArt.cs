namespace Torvanel.Game;

/// <summary>The battle's built-in pictures.</summary>
internal static class BattleArt
{
    public static Sprite Sprite(string name) => BuiltInAssets.Sprite($"Battle/{name}")!;

    /// <summary>The digits 0 to 9 at their own indices, then the decimal point and the comma that groups thousands.</summary>
    public static Sprite[] Digits() =>
        [.. Enumerable.Range(0, 10).Select(digit => Sprite($"digit_{digit}")), Sprite("digit_point"), Sprite("digit_comma")];

    public static Image Image(string name) => new Image(Sprite(name)).Named(name).Sized(Sprite(name).Size.X, Sprite(name).Size.Y);
}
