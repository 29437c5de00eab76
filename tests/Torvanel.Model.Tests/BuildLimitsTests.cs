/*
 * Checks which bar, if any, BuildLimits.WhyNot names when one more floor is to be built or an
 * existing one renovated. Each row writes the standing floors as a list of kinds, which Tower
 * turns into numbered floors above and below the foot. The master data holds a single rank row, so
 * the foot's room for three tower floors comes from there.
 */
using static Torvanel.Model.GameConst.FloorTypeId;

namespace Torvanel.Model.Tests;

public class BuildLimitsTests
{
    // The foot carries three tower floors.
    private static readonly MasterData Master =
        Tables.Of(("mst_arch_floor_rank", [new { floor_id = sysTowerRoot, rank = 1, effect_qty = 3 }]));

    /// <summary>
    /// A new buffToBath needs a 5021 that no standing 4021 has taken: one against one leaves none,
    /// two against one leaves one. The limits per kind differ too: four standing 5021, 5011 or 4021
    /// fill theirs, while a single 4031 does.
    /// </summary>
    [Theory]
    [InlineData(factoryFood, false, "", BuildBar.None)]
    [InlineData(factoryFood, false, "2011 3011 2011", BuildBar.BaseFull)]
    [InlineData(factoryFood, true, "2011 3011 2011", BuildBar.None)] // a renovation takes no room
    [InlineData(4031, false, "2011 3011 2011", BuildBar.BaseFull)] // the base comes first
    [InlineData(subBath, false, "2011 3011 2011 5021 5021 5021", BuildBar.None)] // facilities stand beside the tower
    [InlineData(subBath, false, "5021 5021 5021 5021", BuildBar.KindFull)]
    [InlineData(subOffice, false, "5021 5021 5021 5021 5011 5011 5011", BuildBar.None)]
    [InlineData(subOffice, false, "5011 5011 5011 5011", BuildBar.KindFull)]
    [InlineData(buffToBath, false, "", BuildBar.NoBathFree)]
    [InlineData(buffToBath, false, "5021 4021", BuildBar.NoBathFree)]
    [InlineData(buffToBath, false, "5021 5021 4021", BuildBar.None)]
    [InlineData(buffToBath, true, "5021 5021 4021 4021 4021", BuildBar.NoBathFree)] // more shrines than baths
    [InlineData(buffToBath, true, "5021 5021 5021 5021 4021 4021 4021 4021", BuildBar.KindFull)]
    [InlineData(4031, false, "4032 4036", BuildBar.None)]
    [InlineData(4031, false, "4031", BuildBar.KindFull)]
    [InlineData(4031, true, "4031 2011", BuildBar.KindFull)] // renovating another floor into one that stands
    [InlineData(buffToFactory, false, "4011 4011", BuildBar.None)]
    public void One_more_floor_of_a_kind_stands_within_its_limits(int kind, bool isRenovation, string standing, BuildBar bar) =>
        Assert.Equal(bar, BuildLimits.WhyNot(kind, isRenovation, Tower(standing), Master.mdr1041));

    /// <summary>The foot with these kinds on it, tower floors upwards and facilities downwards.</summary>
    private static List<UserDataParams_ArchFloor> Tower(string kinds)
    {
        // The foot stands at number 0 and has to be there first, since Min and Max throw on an
        // empty list.
        List<UserDataParams_ArchFloor> floors = [new() { floor_no = 0, mst_floor_id = sysTowerRoot, rank = 1 }];
        foreach (var kind in kinds.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse))
        {
            var isFacility = TowerMath.IsFacility(kind);
            // Facilities go one below the lowest floor and the rest one above the highest, so
            // "2011 5021 3011" gives 1, -1 and 2.
            var number = isFacility ? floors.Min(floor => floor.floor_no) - 1 : floors.Max(floor => floor.floor_no) + 1;
            floors.Add(new() { floor_no = number, mst_floor_id = kind, rank = 1 });
        }
        return floors;
    }
}
