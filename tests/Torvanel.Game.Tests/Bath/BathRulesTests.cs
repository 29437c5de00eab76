/*
 * Checks the bath rules at their borders: the states of four slots, the steam level by shrine rank
 * and the background by the hour. BathRules is called with plain numbers alone, so the tests need
 * no setup and no order.
 */
namespace Torvanel.Game.Tests;

public sealed class BathRulesTests
{
    [Theory]
    [InlineData(0, 2, "Locked Locked Locked Locked")]
    [InlineData(2, 0, "Occupied Empty PermitPurchase Locked")]
    [InlineData(1, 1, "Occupied Buildable Locked Locked")]
    [InlineData(1, 3, "Occupied Buildable Buildable Buildable")]
    [InlineData(5, 0, "Occupied Empty Empty Empty")]
    public void A_permit_is_offered_only_for_the_next_bath_and_only_while_none_is_held(int baths, int permits, string slots) =>
        Assert.Equal(slots, string.Join(' ', Enumerable.Range(0, 4).Select(slot => BathRules.SlotState(slot, baths, permits, slot == 0))));

    [Fact]
    public void Every_fifth_shrine_rank_thins_the_steam()
    {
        // Ranks stand on both sides of each step, as 4 gives 1 and 5 gives 2. Rank 20 still gives
        // 4, so the level has a ceiling.
        int[] ranks = [0, 4, 5, 9, 10, 14, 15, 20];
        Assert.Equal([1, 1, 2, 2, 3, 3, 4, 4], ranks.Select(BathRules.SteamLevel));
    }

    [Theory]
    [InlineData(7, BathHour.Night, BathHour.Day)]
    [InlineData(17, BathHour.Day, BathHour.Evening)]
    [InlineData(20, BathHour.Evening, BathHour.Night)]
    public void The_background_changes_on_the_hour_in_Japan(int hour, BathHour before, BathHour after)
    {
        // The instant is fixed at UTC+9, whatever the machine's zone; for hour 7, time - 1 is
        // 06:59:59.
        var time = new DateTimeOffset(2027, 1, 5, hour, 0, 0, TimeSpan.FromHours(9)).ToUnixTimeSeconds();
        Assert.Equal((before, after), (BathRules.HourAt(time - 1), BathRules.HourAt(time)));
    }
}
