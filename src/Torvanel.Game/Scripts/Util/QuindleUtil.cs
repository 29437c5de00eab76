namespace Torvanel.Game;

public delegate void SimpleDelegate();

/// <summary>Small helpers that all screens share.</summary>
public static class QuindleUtil
{
    public static bool Lot(float hitPercent) => GameRandom.Source.Lot(hitPercent);

    public static int LotFlatPer(float eachHitPercent, int maxIndex) => GameRandom.Source.LotFlatPer(eachHitPercent, maxIndex);

    public static int LotFlatPer(int[] list) => GameRandom.Source.LotFlatPer(list);

    /// <summary>Both bounds included, in either order.</summary>
    public static int RandI(int min, int max) => GameRandom.Source.RandI(min, max);

    /// <summary>Full-width digits; a minus sign is left out.</summary>
    public static string ConvInt2WideText(int val) =>
        string.Concat($"{val}".Where(char.IsAsciiDigit).Select(digit => (char)(digit - '0' + '０')));

    /// <summary>Drops every downloaded asset, and calls back whether that worked or not.</summary>
    public static void ClearCache(SimpleDelegate? callback) => RemoteAssets.ClearCache().WhenDone(() => callback?.Invoke());

    /// <summary>Keys and values in turn, a line each, so that one scene's arguments can travel inside another's.</summary>
    public static string? ConvDic2Str(Dictionary<string, string?>? dic) =>
        dic is { Count: > 0 } ? string.Join('\n', dic.Select(entry => $"{entry.Key}\n{entry.Value}")) : null;

    public static Dictionary<string, string?>? ConvStr2Dic(string? str) => str?.Split('\n') is { Length: > 1 } lines
        ? lines.Chunk(2).Where(pair => pair.Length == 2).DistinctBy(pair => pair[0])
            .ToDictionary(pair => pair[0], string? (pair) => pair[1])
        : null;
}
