/*
 * Builds the starting state of an account, for new players and for those converted from the
 * previous version. Create registers the user id, opens the account and adds its entry row, then
 * hires the founders, whose ids fill the first team and crew, and finally adds the tower, a ticket
 * and the presents. AddFinishedFloor is public and can place an idle floor at a given rank on any
 * account.
 */
using static Torvanel.Model.GameConst;

namespace Torvanel.Server;

/// <summary>What a new account owns.</summary>
public static class NewAccount
{
    public const int FirstTutorialStep = (int)TpStat.opening;
    public const int TutorialFinished = (int)TpStat._end;

    /// <summary>
    /// Sets both the number of teams the entry allows and the number of team rows that
    /// AddFormations makes.
    /// </summary>
    internal const int TeamCount = 5;

    /// <summary>The floor on which the tower stands, and the office below it.</summary>
    internal const int RootFloor = 0, OfficeFloor = -1;

    private const int StartingMaterials = 400;
    private const int StartingZeni = 1000;

    internal static Account Create(Transaction transaction, int userId, string name, bool inTutorial)
    {
        transaction.Credentials.Register(userId);
        var account = transaction.Open(userId);
        account.IsNew = true;
        // The entry row has to exist before the steps below, which write to account.Entry.
        account.Entries.Add(new UserDataParams_Entry
        {
            user_id = userId,
            user_name = name,
            mobile_flag = (int)AppSys.Define.deviceType,
            user_lv = 1,
            game_money = StartingZeni,
            max_num_formation_arch = 1,
            max_num_formation_btl = TeamCount,
            tutorial_id = inTutorial ? FirstTutorialStep : TutorialFinished,
        });

        // The founders' order decides their places: the first becomes the favourite and stands
        // front centre. Outside the tutorial AddFormations reads five ids, so a shorter list would
        // fail there.
        int[] kenki = [.. MainCharaId.Founders.Select(id => account.Hire(id).Kenki.player_id)];
        account.Entry.favorite_player_id = kenki[0];

        // The tutorial brings the other four in one by one.
        AddFormations(account, inTutorial ? [kenki[0], 0, 0, 0, 0] : kenki);
        AddTower(account);
        account.GrantItem(ItemId.build_ticket_bath, 1);
        account.GiveStartingPresents();
        return account;
    }

    /// <summary>
    /// Expects exactly five ids, where 0 leaves a place empty. The same five make up team 1 and
    /// crew 1.
    /// </summary>
    private static void AddFormations(Account account, int[] members)
    {
        account.Teams.Add(new UserDataParams_FormationBtl
        {
            formation_no = 1,
            status = UserDataParams_FormationBtl.StatusInUse,
            player_id_front_center = members[0],
            player_id_front_upper = members[1],
            player_id_front_lower = members[2],
            player_id_middle_center = members[3],
            player_id_rear_center = members[4],
        });
        // Teams 2 to 5 get rows without members; only team 1 is marked in use, and that mark is
        // what the start of a battle looks for.
        for (var number = 2; number <= TeamCount; number++)
            account.Teams.GetOrAdd(number);

        var crew = account.Crews.GetOrAdd(1);
        (crew.player1, crew.player2, crew.player3, crew.player4, crew.player5) =
            (members[0], members[1], members[2], members[3], members[4]);
    }

    private static void AddTower(Account account)
    {
        account.AddFinishedFloor(RootFloor, FloorTypeId.sysTowerRoot);
        account.AddFinishedFloor(OfficeFloor, FloorTypeId.subOffice);
        var limits = account.Master.mdr1041.GetArchBasicDataByIndex(0) ?? new();
        // Walks the item ids from food to fuel, both included, so the materials must keep
        // consecutive ids. Each gets 400 units and a production row whose collection time starts
        // now.
        for (var material = ItemId.material_food; material <= ItemId.material_fuel; material++)
        {
            account.GrantItem(material, StartingMaterials);
            account.Production.Add(new UserDataParams_Architecture
            {
                manufacture_item_id = material,
                manufacture_item_qty = limits.min_manufacture,
                max_stockpile_item_qty = limits.min_stockpile,
                last_collected_time = DateText.Format(account.Now),
            });
        }
    }

    /// <summary>An idle floor that has just reached a rank.</summary>
    public static UserDataParams_ArchFloor AddFinishedFloor(this Account account, int floorNumber, int kind, int rank = 1)
    {
        // The highest rank is never stored below the given one, and a rank without master data
        // starts at 0 points.
        var floors = account.Master.mdr1041;
        return account.Floors.Add(new UserDataParams_ArchFloor
        {
            floor_no = floorNumber,
            mst_floor_id = kind,
            rank = rank,
            max_rank = Math.Max(rank, TowerMath.HighestRank(kind, floors)),
            arch_point = floors.GetFloorRankData(kind, rank)?.achievement ?? 0,
            formation_no = UserDataParams_ArchFloor.NoCrew,
        });
    }
}
