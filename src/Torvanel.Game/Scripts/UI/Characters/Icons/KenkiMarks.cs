using System.Collections.Concurrent;

namespace Torvanel.Game;

/// <summary>The small pictures that the kenki screens share.</summary>
internal static class KenkiMarks
{
    public const float SortButtonWidth = 150;

    /// <summary>By sort key.</summary>
    public static readonly Sprite[] SortButtons =
    [
        .. Enumerable.Range(0, (int)KenkiSortUtil.SortKey._MAX).Select(key => Skins.Lettered(
            Tone.Teal.Button, $"　{KenkiSortUtil.GetSortKeyName((KenkiSortUtil.SortKey)key)}順", Tone.Teal, SortButtonWidth, 48)),
    ];

    // Pictures of fixed words, shared by every game in the process and made on whichever thread first asks.
    private static readonly ConcurrentDictionary<(string, Tone), Sprite> Lettered = [];

    /// <summary>
    /// By condition, from worn out to the very best. A kenki in her usual mood shows none, in the lists as in the crews and teams, so
    /// that a face beside an icon always tells of something.
    /// </summary>
    public static Sprite?[] Conditions() => [.. Enumerable.Range(0, 6)
        .Select(level => level == GameConst.CharaCond.normal ? null : BuiltInAssets.Sprite($"Kenki/condition_{level}"))];

    /// <summary>By range id: close, all-round, long.</summary>
    public static Sprite?[] Ranges() => [.. Enumerable.Range(0, 3).Select(range => BuiltInAssets.Sprite($"Kenki/range_{range}"))];

    /// <summary>An awakening still to come, and one attained.</summary>
    public static Sprite?[] Awakening() => [BuiltInAssets.Sprite("Kenki/awake_open"), BuiltInAssets.Sprite("Kenki/awake_attained")];

    public static Sprite Rarity(int rarityId) => Mark(
        MasterDataManager.mdr1023.GetRarity(rarityId)?.text ?? "",
        RarityTone(rarityId),
        (text, tone) => Skins.Lettered(tone.Button, text, tone, 102, 60, TypeSize.Title));

    public static Sprite SoldierType(int typeId) => Mark(
        MasterDataManager.mdr1023.GetSoldierType(typeId)?.name ?? "",
        Tone.Teal,
        (text, tone) => Skins.Lettered(tone.Tag, text, tone, 80, 26, TypeSize.Small));

    private static Sprite Mark(string text, Tone tone, Func<string, Tone, Sprite> paint) =>
        Lettered.GetOrAdd((text, tone), key => paint(key.Item1, key.Item2));

    public static Tone RarityTone(int rarityId) => rarityId switch { 1 => Tone.Sky, 2 => Tone.Violet, _ => Tone.Gold };
}
