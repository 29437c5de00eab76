/*
 * Turns a floor's kind and rank into up to two pairs of caption and value. Show gets the pairs
 * from Lines and blanks the label pairs left over, so that nothing stays behind from a floor shown
 * before.
 */
using System.Globalization;
using static Torvanel.Model.GameConst;

namespace Torvanel.Game;

/// <summary>The two lines that tell what a kind of floor does at a rank.</summary>
internal static class FloorEffects
{
    /// <summary>
    /// Picked by the last digit of the shrine's kind, so the empty entries hold the places of
    /// digits 0, 8 and 9.
    /// </summary>
    private static readonly string[] ShrineStats = ["", "攻撃力", "防御力", "集中力", "回避率", "敏捷性", "建築力", "経験値", "", ""];

    /// <param name="bathNumber">The bath that the floor serves, if it is a wind shrine.</param>
    public static void Show((Label Caption, Label Value)[] labels, int kind, int rank, int bathNumber)
    {
        var lines = Lines(kind, rank, bathNumber);
        foreach (var (index, (caption, value)) in labels.Index())
            (caption.Text, value.Text) = index < lines.Length ? lines[index] : ("", "");
    }

    private static (string, string)[] Lines(int kind, int rank, int bathNumber)
    {
        var master = MasterDataManager.mdr1041;
        var quantity = master.GetFloorRankData(kind, rank)?.effect_qty ?? 0;
        // The row one rank higher tells the level the player needs; where there is none, the floor
        // is at its top rank and dashes show instead.
        var nextLevel = master.GetFloorRankData(kind, rank + 1) is { } next ? $"{next.required_player_lv}" : "--";
        var effect = master.GetFloorEffectData(kind, rank) ?? new();
        return kind switch
        {
            FloorTypeId.sysTowerRoot => [("最大フロア階数", $"{quantity}"), ("増築可能オヤカタランク", nextLevel)],
            >= 2000 and <= 2999 => [("生産量", $"{quantity}/h")],
            >= 3000 and <= 3999 => [("備蓄量", $"{quantity}")],
            FloorTypeId.buffToFactory => [("効果範囲", $"{effect.param1}"), ("上限", $"{effect.param2}%")],
            FloorTypeId.buffToBath =>
                [(string.Format(CultureInfo.InvariantCulture, "第{0:0}浴場", bathNumber), ""), ("風速", $"{effect.param1}")],
            _ when TowerMath.IsStatShrine(kind) => [(ShrineStats[kind % 10], $"{effect.param1}")],
            _ => [],
        };
    }
}
