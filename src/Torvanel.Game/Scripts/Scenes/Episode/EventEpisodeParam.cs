using System.Globalization;

namespace Torvanel.Game;

/// <summary>What the battle before a sudden episode earned, for the episode to scale and grant.</summary>
public sealed record EventEpisodeParam(
    int episodeSuccessLv, MasterDataParams_BtlExpedition expedition, int eventItem1Num, int eventItem2Num, int eventPointBase,
    int eventPointMultiplyPermyriad)
{
    private const int Permyriad = 10000;

    public bool isItemEvent => expedition.IsItemEvent;

    public bool isPointEvent => expedition.IsPointEvent;

    public int eventItem1Id => expedition.event_item_1;

    public int eventItem2Id => expedition.event_item_2;

    /// <summary>Null, which stands for a normal episode, unless the text is six integers and names an expedition.</summary>
    public static EventEpisodeParam? Parse(string? text) =>
        text?.Split(',').Select(Number).ToArray() is [>= 0 and int level, int id, int items1, int items2, int points, int multiplier]
        && MasterDataManager.mdr1031.GetBattleExpedition(id) is { } expedition
            ? new(level, expedition, items1, items2, points, multiplier)
            : null;

    /// <summary>The event's items. The counts are cut off in single precision, so that 10 × 1.3 gives 12.</summary>
    public ItemDataSlot[] ScaledItems(float boostRatio)
    {
        (int Id, int Num)[] drops = [(eventItem1Id, eventItem1Num), (eventItem2Id, eventItem2Num)];
        return [.. drops.Where(drop => drop.Id > 0)
            .Select(drop => new ItemDataSlot(GameConst.RewardDataCategory.item, drop.Id, Scaled(drop.Num)))];

        int Scaled(long count) => (int)(eventPointMultiplyPermyriad * count * boostRatio / Permyriad);
    }

    public int ScaledMultiplier(float boostRatio) => (int)MathF.Round(boostRatio * eventPointMultiplyPermyriad, MidpointRounding.ToEven);

    private static int? Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;
}
