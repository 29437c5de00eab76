namespace Torvanel.Game;

public enum BathSlotState { Locked, PermitPurchase, Buildable, Empty, Occupied }

public enum BathHour { Day, Evening, Night }

/// <summary>What the baths show, from the floors built, the permits held and the time.</summary>
public static class BathRules
{
    /// <summary>One for each bath that may stand.</summary>
    public const int Slots = BuildLimits.MostOfAKind;

    private const int RanksPerSteamLevel = 5;

    public static BathSlotState SlotState(int index, int baths, int permits, bool hasResident)
    {
        if (index < baths)
            return hasResident ? BathSlotState.Occupied : BathSlotState.Empty;

        if (baths == 0)
            return BathSlotState.Locked;

        if (index < baths + permits)
            return BathSlotState.Buildable;

        return index == baths ? BathSlotState.PermitPurchase : BathSlotState.Locked;
    }

    /// <summary>1 is the thickest steam.</summary>
    public static int SteamLevel(int shrineRank) =>
        Math.Clamp(Steam.Thickest + shrineRank / RanksPerSteamLevel, Steam.Thickest, Steam.ClearAir);

    public static BathHour HourAt(long unixTime) => DateTime.UnixEpoch.AddSeconds(unixTime).AddHours(JapanTime.HoursAheadOfUtc).Hour switch
    {
        >= 7 and < 17 => BathHour.Day,
        >= 17 and < 20 => BathHour.Evening,
        _ => BathHour.Night,
    };
}
