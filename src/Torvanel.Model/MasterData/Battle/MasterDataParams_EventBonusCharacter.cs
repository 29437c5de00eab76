namespace Torvanel.Model;

/// <summary>A kenki's bonus in an event, written as a decimal multiplier such as "1.5".</summary>
public sealed class MasterDataParams_EventBonusCharacter
{
    private const int One = 10000;
    private const int Decimals = 4;

    public int event_id;
    public int character_id;
    public string event_boost = "";

    private int? cachedPermyriad;

    /// <summary>The bonus in ten-thousandths above 1: "1.5" is 5000. Decimals beyond the fourth are cut.</summary>
    public int eventBoostPermyriad => cachedPermyriad ??= ParsePermyriad(event_boost);

    public static string eventBoostString_Multiply(int value, int upDigits) => rateString(value, One, upDigits);
    public static string eventBoostString_Percentage(int value) => rateString(value, 100, Decimals) + "%";

    /// <summary>The quotient as decimal text, cut after <paramref name="upDigits"/> decimals. A negative one has no decimals.</summary>
    public static string rateString(int value, int digitBaseValue, int upDigits)
    {
        var (whole, rest) = Math.DivRem(value, digitBaseValue);
        var decimals = "";
        for (var unit = digitBaseValue / 10; unit > 0 && rest > 0 && decimals.Length < upDigits; unit /= 10)
        {
            decimals += rest / unit;
            rest %= unit;
        }
        return decimals == "" ? $"{whole}" : $"{whole}.{decimals}";
    }

    // Read digit by digit: through a float, "1.15" would come out as 1499.
    private static int ParsePermyriad(string? text)
    {
        if (text is null or "" or "0")
            return 0;
        var parts = text.Split('.', 2);
        var fraction = parts.Length > 1 ? parts[1] : "";
        var digits = parts[0] + fraction.PadRight(Decimals, '0')[..Decimals];
        return digits.Aggregate(0, (value, digit) => value * 10 + (digit - '0')) - One;
    }
}
