namespace Torvanel.Game;

/// <summary>
/// What the sky, the lamp and the baskets give away before a draw is opened. They sometimes deceive. Each hint is a uniform
/// draw from one of the tables below.
/// </summary>
public readonly record struct GachaHints(int RarityProbability, int BGPerformance, int LampPerformance)
{
    // Hints run from 1 to 4, which is only given for the top rarity.
    private static readonly int[] RarityProbabilityTable_R = [1];
    private static readonly int[] RarityProbabilityTable_SR = [3, 2, 2, 2, 2];
    private static readonly int[] RarityProbabilityTable_SSR = Runs((4, 20), (3, 63), (2, 15), (1, 2));
    private static readonly int[] BGPerformanceTable_RProbably = [1];
    private static readonly int[] BGPerformanceTable_SRProbably = [2];
    private static readonly int[] BGPerformanceTable_SSRProbably = [3];
    private static readonly int[] BGPerformanceTable_SSR = [4];
    private static readonly int[] LampPerformanceTable_RProbably = [1];
    private static readonly int[] LampPerformanceTable_SRProbably = [2];
    private static readonly int[] LampPerformanceTable_SSRProbably = [3];
    private static readonly int[] LampPerformanceTable_SSR = [4];

    // For the top rarity the lamp is drawn again: lamps 5 and 6 start as 2 and 3 and then flare up.
    private static readonly int[] ErrorPerformanceTable_SRProbably = [5, 5, 5, 2];
    private static readonly int[] ErrorPerformanceTable_SSRProbably = Runs((6, 1), (3, 19));

    private static readonly int[] BasketColorTable_R = [1];
    private static readonly int[] BasketColorTable_SR = [2];
    private static readonly int[] BasketColorTable_SSR = Runs((3, 92), (2, 5), (1, 3));

    public static GachaHints Draw(int rarest, IRandomSource random)
    {
        var hint = GetRandomResult(GetRarityProbabilityTableByRarity(rarest), random);
        var lamp = GetRandomResult(GetLampPerformanceByRarityProbability(hint), random);
        if (rarest == KenkiMath.TopRarity)
            lamp = GetRandomResult(GetErrorPerformanceByRarityProbability(lamp), random);

        return new GachaHints(hint, GetRandomResult(GetBGPerformanceTableByRarityProbability(hint), random), lamp);
    }

    /// <summary>The colour that a card's basket has before it is opened; a rarity outside the tables shows as itself.</summary>
    public static int DrawBasketColor(int rarity, IRandomSource random) =>
        GetBasketColorTable(rarity) is { } table ? GetRandomResult(table, random) : rarity;

    private static int[]? GetRarityProbabilityTableByRarity(int rarity) => rarity switch
    {
        1 => RarityProbabilityTable_R,
        2 => RarityProbabilityTable_SR,
        KenkiMath.TopRarity => RarityProbabilityTable_SSR,
        _ => Invalid("invalid rarity"),
    };

    private static int[]? GetBGPerformanceTableByRarityProbability(int rarityProbability) => ByRarityProbability(
        rarityProbability,
        BGPerformanceTable_RProbably, BGPerformanceTable_SRProbably, BGPerformanceTable_SSRProbably, BGPerformanceTable_SSR);

    private static int[]? GetLampPerformanceByRarityProbability(int rarityProbability) => ByRarityProbability(
        rarityProbability,
        LampPerformanceTable_RProbably, LampPerformanceTable_SRProbably, LampPerformanceTable_SSRProbably, LampPerformanceTable_SSR);

    private static int[]? GetErrorPerformanceByRarityProbability(int lampPerformance) => ByRarityProbability(
        lampPerformance,
        LampPerformanceTable_RProbably, ErrorPerformanceTable_SRProbably, ErrorPerformanceTable_SSRProbably, LampPerformanceTable_SSR);

    // Likelihoods 1 to 3 hint at R, SR and SSR; 4 is a sure SSR.
    private static int[]? ByRarityProbability(int rarityProbability, params int[][] tables) =>
        rarityProbability is >= 1 and <= 4 ? tables[rarityProbability - 1] : Invalid("invalid rarity probability");

    private static int[]? GetBasketColorTable(int rarity) => rarity switch
    {
        1 => BasketColorTable_R,
        2 => BasketColorTable_SR,
        KenkiMath.TopRarity => BasketColorTable_SSR,
        _ => null,
    };

    // A table of one value uses no random number, as no certain draw does. Without a table the hint is 1.
    private static int GetRandomResult(int[]? table, IRandomSource random) => table switch
    {
        null => 1,
        [var only] => only,
        _ => table[random.Range(0, table.Length)],
    };

    private static int[] Runs(params (int Value, int Count)[] runs) => [.. runs.SelectMany(run => Enumerable.Repeat(run.Value, run.Count))];

    private static int[]? Invalid(string message)
    {
        Log.Error(message);
        return null;
    }
}
