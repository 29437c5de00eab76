namespace Torvanel.Model;

/// <summary>A shop request names its goods in numbered lines, <c>it_tp1</c> onwards.</summary>
public static class ShopLines
{
    public const int Most = 99;
}
