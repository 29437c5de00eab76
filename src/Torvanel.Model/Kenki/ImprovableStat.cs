/*
 * Describes each improvable statistic as data: a label and three accessors that find its bonus for
 * a point, its total and its improvement field. Code that walks the list can then treat the eight
 * alike, without a branch for each.
 */
namespace Torvanel.Model;

/// <summary>A statistic that improvement points can be put into.</summary>
public sealed record ImprovableStat(
    string Name,
    Func<MasterDataParams_CharaImprovement, int> BonusAPoint,
    Func<UserDataParams_Player, int> Total,
    ImprovableStat.Column Improvement)
{
    public const int MaxPoints = 20;

    /// <summary>In the order of the improvement request.</summary>
    public static readonly IReadOnlyList<ImprovableStat> All =
    [
        new("HP", bonus => bonus.hp, k => k.hp_max_total, k => ref k.hp_max_imprv),
        new("攻撃", bonus => bonus.attack, k => k.attack_total, k => ref k.attack_imprv),
        new("防御", bonus => bonus.defence, k => k.defence_total, k => ref k.defence_imprv),
        new("命中", bonus => bonus.hit, k => k.hit_total, k => ref k.hit_imprv),
        new("回避", bonus => bonus.avoid, k => k.avoid_total, k => ref k.avoid_imprv),
        new("敏捷", bonus => bonus.agile, k => k.agile_total, k => ref k.agile_imprv),
        new("建築", bonus => bonus.arch, k => k.arch_total, k => ref k.arch_imprv),
        new("運", bonus => bonus.luck, k => k.luck_total, k => ref k.luck_imprv),
    ];

    /// <summary>
    /// Func cannot return by reference, hence this delegate. The caller gets the kenki's field
    /// itself and can write to it as well as read it.
    /// </summary>
    public delegate ref int Column(UserDataParams_Player kenki);

    /// <summary>
    /// The kenki stores the bonus gained, not the points spent: 30 stored at 3 a point means 10
    /// points. The bonus row must give this statistic a value other than zero, since it is the
    /// divisor.
    /// </summary>
    public int PointsInvested(UserDataParams_Player kenki, MasterDataParams_CharaImprovement bonus) =>
        Improvement(kenki) / BonusAPoint(bonus);
}
