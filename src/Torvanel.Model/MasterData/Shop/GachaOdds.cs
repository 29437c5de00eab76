/*
 * Turns a gacha's slot weights and draw tables into the odds text that the player reads. Lines
 * joins the slots to their table rows and kenki; PickUps picks the raised ones from it, and
 * Section lists the kenki of one rarity with their chances. Text puts the results into the
 * placeholders of gacha_content. PickUps and Text are computed on first read and then kept, so
 * later changes to the gacha or its tables do not show.
 */
using System.Globalization;

namespace Torvanel.Model;

/// <summary>The odds that a gacha shows to the player. A line that names no kenki is left out.</summary>
public sealed class GachaOdds(MasterDataParams_Gacha gacha, MasterData master)
{
    private const char WideSpace = '\u3000';

    /// <summary>
    /// FirstSlot is a zero-based index into Slots, so 6 means item_id7 and item_id8. The order here
    /// is also the order of the sections in the text.
    /// </summary>
    private static readonly Rarity[] Rarities = [new(3, "SSR", 6, 50), new(2, "SR", 4, 300), new(1, "R", 2, 1140)];

    /// <summary>The kenki whose ratio is above the ordinary one of their rarity, in table order.</summary>
    public List<int> PickUps => field ??= gacha.pickup == 1 ? [.. Lines().Where(IsRaised).Select(line => line.Kenki.id).Distinct()] : [];

    /// <summary>The gacha's description with its placeholders filled in, as rich text.</summary>
    public string Text => field ??= Rarities
        .Aggregate(gacha.gacha_content, (text, rarity) => text.Replace($"<per{rarity.Label}>", PercentText(rarity)))
        .Replace("<perAll>", string.Concat(Rarities.Select(Section))) + "\n";

    /// <summary>
    /// A ratio equal to the ordinary one is not raised: an SSR row at 50 is not, one at 51 is.
    /// </summary>
    private static bool IsRaised(Line line) =>
        Array.Exists(Rarities, rarity => rarity.Id == line.Kenki.init_rarity_id && line.Ratio > rarity.OrdinaryRatio);

    /// <summary>
    /// Works from raw weights: slots of 20 and 10 in a total of 1000 give 3. A total of 0 gives 0
    /// instead of a division by zero.
    /// </summary>
    private float Percent(Rarity rarity) => gacha.GetGachaItemDataTotalWeight() is > 0 and var total
        ? (gacha.Slots[rarity.FirstSlot].Rate + gacha.Slots[rarity.FirstSlot + 1].Rate) * 100f / total
        : 0;

    private string PercentText(Rarity rarity) => Percent(rarity).ToString(Percent(rarity) == 0 ? "0" : "F1", CultureInfo.InvariantCulture);

    private string Section(Rarity rarity)
    {
        // A kenki found in several rows or slots becomes one entry with its chances added, so 0.5
        // and 0.25 show as 0.750.
        var entries = Lines()
            .Where(line => line.Kenki.init_rarity_id == rarity.Id && line.Percent > 0)
            .AggregateBy(line => line.Kenki, 0f, (sum, line) => sum + line.Percent)
            .OrderByDescending(entry => PickUps.Contains(entry.Key.id))
            .ThenBy(entry => entry.Key.id)
            .ToList();
        if (Percent(rarity) <= 0 || entries.Count == 0)
            return "";

        var width = entries.Max(entry => entry.Key.name.Length) + 1;
        return $"\n<b>{rarity.Label}</b><size=16>\n{string.Concat(entries.Select(entry => Row(entry.Key, entry.Value, width)))}</size>";
    }

    private string Row(MasterDataParams_Chara kenki, float percent, int width)
    {
        var mark = PickUps.Contains(kenki.id) ? " <color=red>pick up!!</color>" : "";
        return string.Create(CultureInfo.InvariantCulture, $"{kenki.name.PadRight(width, WideSpace)}{percent,7:F3}%{mark}\n");
    }

    /// <summary>
    /// The total includes rows whose kenki is unknown, so their share is left out and not spread
    /// over the rest. A slot of 10 per cent with a ratio of 50 in 1000 gives 0.5.
    /// </summary>
    private IEnumerable<Line> Lines() =>
        from slot in gacha.GetGachaItemData()
        where slot.Percent > 0
        let table = master.mdr1061.GetGachaRotList(slot.ItemId)
        let total = table.Sum(row => row.gacha_ratio)
        from row in table
        let kenki = master.mdr1021.GetChara(row.item_id)
        where kenki is not null
        select new Line(kenki, row.gacha_ratio, total < 1 ? 0 : slot.Percent * row.gacha_ratio / total);

    /// <summary>Each rarity has two neighbouring slots.</summary>
    private sealed record Rarity(int Id, string Label, int FirstSlot, int OrdinaryRatio);

    private sealed record Line(MasterDataParams_Chara Kenki, int Ratio, float Percent);
}
