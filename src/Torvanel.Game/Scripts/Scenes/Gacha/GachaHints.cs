namespace Torvanel.Game;

/// <summary>What the sky, the lamp and the baskets give away before a draw is opened. They sometimes deceive.</summary>
public readonly record struct GachaHints(int BGPerformance, int LampPerformance)
{
    /// <summary>Hints run from 1 to 4, which is only given for the top rarity. Lamps 5 and 6 start as 2 and 3 and then flare up.</summary>
    public static GachaHints Draw(int rarest, IRandomSource random)
    {
        var hint = rarest switch
        {
            1 => 1,
            2 => Pick(random, (3, 1), (2, 4)),
            KenkiMath.TopRarity => Pick(random, (4, 20), (3, 63), (2, 15), (1, 2)),
            _ => Invalid(),
        };
        return new GachaHints(hint, (rarest, hint) switch
        {
            (KenkiMath.TopRarity, 2) => Pick(random, (5, 3), (2, 1)),
            (KenkiMath.TopRarity, 3) => Pick(random, (6, 1), (3, 19)),
            _ => hint,
        });
    }

    /// <summary>The colour that a card's basket has before it is opened.</summary>
    public static int DrawBasketColor(int rarity, IRandomSource random) =>
        rarity == KenkiMath.TopRarity ? Pick(random, (3, 92), (2, 5), (1, 3)) : rarity;

    private static int Pick(IRandomSource random, params (int Value, int Weight)[] table) =>
        table[random.LotByWeight(Array.ConvertAll(table, entry => entry.Weight))].Value;

    private static int Invalid()
    {
        Log.Error("invalid rarity");
        return 1;
    }
}
