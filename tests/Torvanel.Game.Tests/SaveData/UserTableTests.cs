/*
 * Feeds server tables through Merge and Overwrite and checks what the user managers then report
 * about items, account, missions, subscriptions and baths, and at the end how event points turn
 * into rewards. The constructor boots and signs in user 1 ahead of each test, since xUnit makes a
 * new instance per test. The managers are static, so a test that needs master data installs its
 * own tables before it asks them anything. The bath tests boot a second time to stand for a
 * restart, after which only what was written to the device remains.
 */
using static Torvanel.Model.MasterDataParams_Mission;

namespace Torvanel.Game.Tests;

public sealed class UserTableTests : LocalDataTest
{
    public UserTableTests()
    {
        Boot();
        SignIn(1, "first");
    }

    /// <summary>
    /// Keeps the list's own order, so a comparison with this text checks the positions of the items
    /// as well as their counts.
    /// </summary>
    private static string HeldItems =>
        string.Join(' ', UserDataManager.GetItemList().GetItemDataList().Select(row => $"{row.item_id}x{row.item_num}"));

    [Fact]
    public void A_merge_replaces_in_place_an_overwrite_starts_anew_and_an_empty_table_changes_nothing()
    {
        Overwrite(new() { usr_item = [Item(3, 1), Item(1, 1)] });
        // Item 3 is already held, so it keeps its first place and stays listed with a count of 0,
        // while the unknown item 2 goes to the end: 3x0 1x1 2x5.
        Merge(new() { usr_item = [Item(2, 5), Item(3, 0)] });
        // The empty item table must not count as "no items", even in an overwrite that does carry
        // a row of another table.
        Overwrite(new() { usr_item = [], usr_shop = [new()] });
        Assert.Equal("3x0 1x1 2x5", HeldItems);

        // Two rows of one id end as a single entry with the later count, 7, yet itemNumAll is
        // expected to be 2, which is neither the number of entries (1) nor the sum of the rows
        // (8).
        Overwrite(new() { usr_item = [Item(2, 1), Item(2, 7)] });
        Assert.Equal(("2x7", 2), (HeldItems, UserDataManager.GetItemList().itemNumAll));
    }

    [Fact]
    public void Only_a_single_entry_of_another_user_switches_the_account_and_empties_the_tables()
    {
        // The signed-in user's own id is no switch: the items are merged and the token stays
        // "first".
        Merge(new() { usr_entry = [new() { user_id = 1, token = "second" }], usr_item = [Item(1, 1)] });
        // Two entries at once switch nothing, although both name other users.
        Merge(new() { usr_entry = [new() { user_id = 2 }, new() { user_id = 3 }], usr_item = [Item(2, 1)] });
        // Id 0 does not switch either. The kenki added here is the one whose absence is checked at
        // the end.
        Merge(new() { usr_entry = [new() { user_id = 0 }], usr_player = [new() { player_id = 1, init_evo_char_id = 10010000 }] });
        Assert.Equal((1, "first", "1x1 2x1"), (UserDataManager.userId, UserDataManager.accountToken, HeldItems));

        // The switch empties the old tables before it applies the rest of the same payload, so 9x1
        // survives alone.
        Merge(new() { usr_entry = [new() { user_id = 2, token = "other" }], usr_item = [Item(9, 1)] });
        Assert.Equal((2, "other", "9x1"), (UserDataManager.userId, UserDataManager.accountToken, HeldItems));
        // The payload had no player table, so this shows that a switch clears tables it does not
        // mention.
        Assert.Null(UserDataManager.GetPlayer().GetPlayerDataByCharaId(10010000));
    }

    [Fact]
    public void Missions_ask_for_attention_only_when_visible_or_on_the_current_beginner_panel()
    {
        const int once = (int)TYPE1.ONCE, beginner = (int)TYPE1.BEGINNER, checker = (int)CTRL.CHECKER_MISSION;
        MasterDataManager.mdr1011.SetMaster(new()
        {
            mission =
            [
                new() { mission_id = 1, mission_type1 = once },
                new() { mission_id = 2, mission_type1 = once, befor_mission_id = 1 },
                new() { mission_id = 3, mission_type1 = once, subscription = 1 },
                new() { mission_id = 10, mission_type1 = beginner, panel = 1, mission_ctl_no = checker },
                new() { mission_id = 20, mission_type1 = beginner, panel = 2, mission_ctl_no = checker },
            ],
        });
        var missions = UserDataManager.GetMission();

        // None of the three counts at status 1: mission 2 follows mission 1, which has no row yet,
        // mission 3 needs a subscription, and mission 20 is on panel 2 while panel 1 is
        // unfinished.
        Merge(new() { usr_mission = [Mission(2, 1), Mission(3, 1), Mission(20, 1)] });
        Assert.Equal((0, false), (missions.GetClosableMissionNum(), missions.CheckMissionNotification(TYPE1.ALL)));

        // Status 2 on missions 1 and 10 clears the way. The count rises to 1, and mission 20 is
        // the one beginner row at status 1 that can raise the beginner notice.
        Merge(new() { usr_mission = [Mission(1, 2), Mission(10, 2)] });
        Assert.Equal((1, true), (missions.GetClosableMissionNum(), missions.CheckBeginnerMissionNotification()));
    }

    /// <summary>
    /// The clock stands at 2030-01-10 00:00:00. An end at that very second still runs, one second
    /// earlier does not. Three days left, on the 13th, is already on sale; four days, on the 14th,
    /// is not. An empty end date counts as not running and leaves the shop open.
    /// </summary>
    [Theory]
    [InlineData("2030-01-14 00:00:00", true, false)]
    [InlineData("2030-01-13 00:00:00", true, true)]
    [InlineData("2030-01-10 00:00:00", true, true)]
    [InlineData("2030-01-09 23:59:59", false, true)]
    [InlineData("", false, true)]
    public void A_subscription_runs_to_its_end_and_is_on_sale_again_three_days_before(string end, bool runs, bool isOnSale)
    {
        SetServerTime(new DateTime(2030, 1, 10));
        Merge(new() { usr_subscription = [new() { social_money_shop_id = 7, end_date = end }] });
        var subscriptions = UserDataManager.GetSubscription();
        Assert.Equal((runs, isOnSale), (subscriptions.HaveEnableSubscription(), subscriptions.SubscriptionShopEnable(7)));
    }

    [Fact]
    public void The_baths_take_each_tired_kenki_at_most_once()
    {
        // Picked by floor number modulo 2 below, so floors 0, 2 and 4 are subBath and floors 1, 3
        // and 5 are buffToBath.
        int[] kinds = [GameConst.FloorTypeId.subBath, GameConst.FloorTypeId.buffToBath];
        var tables = new UserDataDeserializer_All
        {
            usr_player =
            [
                new() { player_id = 1, condition = 0 }, new() { player_id = 2, condition = 4 }, new() { player_id = 3, condition = 3 },
            ],
            usr_arch_floor = [.. Enumerable.Range(0, 6)
                .Select(no => new UserDataParams_ArchFloor { floor_no = no, mst_floor_id = kinds[no % 2], rank = 80 })],
        };
        Merge(tables);
        // Neither placement is saved here, so what is read after the restart must have been
        // written by the draw.
        UserDataManager.SavePlayerIdInBathRoom(1, playerId: 1, save: false);
        UserDataManager.SavePlayerIdInBathRoom(3, playerId: 99, save: false);

        UserDataManager.LotPlayerIdInBathRoom();

        // The baths come back from the device's file, the kenki from the server's tables at sign-in.
        Boot();
        Merge(tables);

        // Kenki 1 keeps bath 1 and is not drawn again. Kenki 3, with condition 3, gets bath 0,
        // while kenki 2 with condition 4 is not tired enough. The unowned 99 leaves bath 3, and
        // nobody remains for it or for bath 2.
        Assert.Equal([3, 1, 0, 0], Enumerable.Range(0, 4).Select(UserDataManager.GetPlayerIdInBathRoom));
    }

    [Fact]
    public void A_bather_who_is_no_longer_owned_leaves_her_bath_to_the_next_draw()
    {
        UserDataParams_ArchFloor[] bath = [new() { floor_no = -1, mst_floor_id = GameConst.FloorTypeId.subBath }];
        Merge(new() { usr_player = [new() { player_id = 7, condition = 0 }], usr_arch_floor = bath });
        // Saved at once, because no draw comes before the restart to write the file.
        UserDataManager.SavePlayerIdInBathRoom(0, playerId: 7, save: true);

        // The device remembers her, but the account that signs in next holds another kenki.
        Boot();
        Merge(new() { usr_player = [new() { player_id = 8, condition = 0 }], usr_arch_floor = bath });
        Assert.Equal(0, UserDataManager.GetPlayerIdInBathRoom(0));

        // At 100 % the draw fills every free bath.
        Merge(new() { usr_arch_floor = [.. bath, new() { floor_no = -2, mst_floor_id = GameConst.FloorTypeId.buffToBath, rank = 80 }] });
        UserDataManager.LotPlayerIdInBathRoom();
        Assert.Equal(8, UserDataManager.GetPlayerIdInBathRoom(0));
    }

    /// <summary>
    /// Fixed steps lie at 100 and 300, and the repeating step counts on from the last of them.
    /// Going from 250 to 1250 with a span of 500 passes 300 and 800, but not 1300. Landing exactly
    /// on 300 earns it, while a step already reached, like 100, is not earned again. A span of 0
    /// repeats nothing. In the last case 3000000300 is also below the new total of 4000000000, but
    /// it is past the range of int and is not expected.
    /// </summary>
    [Theory]
    [InlineData(250, 1000, 500, "300 800")]
    [InlineData(100, 200, 500, "300")]
    [InlineData(0, 299, 1, "100")]
    [InlineData(800, -50, 500, "")]
    [InlineData(250, 1000, 0, "300")]
    [InlineData(2_000_000_000, 2_000_000_000, 1_000_000_000, "2000000300")]
    public void Event_points_earn_each_threshold_that_they_newly_reach(long before, int earned, int span, string thresholds)
    {
        MasterDataManager.mdr1011.SetMaster(
            new() { rewards = [new() { id = 5, lottery_weight = -1, category = 1, qty_min = 3, qty_max = 3 }] });
        MasterDataManager.mdr1031.SetMaster(new()
        {
            btlExpedition = [new() { id = 1, rewards_pack_id = 9 }],
            eventReward = [Step(span, repeats: true), Step(300), Step(100)],
        });
        UserDataManager.GetEventPoint().SetEventPoint(1, before);

        // 10000 per ten thousand is a factor of one, so the points are added as they are.
        var result = EventDataUtil.CreatePointUpdateData(1, earned, getPointMultiplyPermyriad: 10000);

        Assert.Equal(thresholds, string.Join(' ', result.rewardItemList.Select(cell => cell.point)));
        // Negative earnings count as zero and take nothing away. The sum is a long, which
        // 4000000000 needs.
        Assert.Equal(before + Math.Max(0, earned), result.totalPoint);
    }

    private static UserDataParams_Item Item(int id, int count) => new() { item_id = id, item_num = count };

    private static UserDataParams_Mission Mission(int id, int status) => new() { mission_id = id, status = status };

    /// <summary>
    /// The ids form a chain: expedition 1 names pack 9, these steps belong to 9 and name pack 5,
    /// and reward 5 is the one row to hand out.
    /// </summary>
    private static MasterDataParams_EventReward Step(int point, bool repeats = false) =>
        new() { reward_id = 9, point = point, rewards_pack_id = 5, loop_flag = repeats ? 1 : 0 };
}
