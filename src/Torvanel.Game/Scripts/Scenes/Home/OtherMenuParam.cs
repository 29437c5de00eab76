using System.Globalization;

namespace Torvanel.Game;

/// <summary>
/// How one window names a home window to open, or to return to afterwards: a menu id, and for the shop the number of its window,
/// written as "ShopMain,6".
/// </summary>
public readonly record struct OtherMenuParam(string MenuId, int? Number = null)
{
    /// <summary>A number that is missing or not a number is left out.</summary>
    public static OtherMenuParam Parse(string text)
    {
        var parts = text.Split(',');
        return parts.Length > 1 && int.TryParse(parts[1], CultureInfo.InvariantCulture, out var number)
            ? new(parts[0], number) : new(parts[0]);
    }

    public override string ToString() =>
        Number is { } number ? string.Format(CultureInfo.InvariantCulture, "{0},{1}", MenuId, number) : MenuId;
}
