/*
 * Checks the lookups that the master data readers and rows offer: versions, evolution lines,
 * voices, conditions, skill effects, stages, shops and episodes. Each test writes just the rows or
 * fields it needs, and columns left out keep their defaults. Several tables are broken or circular
 * on purpose, because a lookup has to come to an end and give a defined answer there as well.
 */
namespace Torvanel.Model.Tests;

public class MasterReaderTests
{
    [Fact]
    public void Only_a_higher_or_unknown_version_is_outdated()
    {
        var system = Tables.Of(("mst_version",
            [new { table_group_id = 1011, version = 9 }, new { table_group_id = 1021, version = 2 }])).mdr1001;

        // An equal version is current and a higher one outdated. Group 1031 has no row of its own,
        // so even version 0 counts as outdated.
        Assert.False(system.IsOutdated(new() { table_group_id = 1021, version = 2 }));
        Assert.True(system.IsOutdated(new() { table_group_id = 1021, version = 3 }));
        Assert.True(system.IsOutdated(new() { table_group_id = 1031, version = 0 }));
    }

    /// <summary>
    /// The three rows name 1 as previous_id, and the walk follows evol_id from there. The whole
    /// line reaches 3 at index 2, and the break at 77 also ends at 2. The circle 1, 2, 1 does not
    /// reach 3, yet it has to stop, with index 3.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(77, 2)]
    [InlineData(1, 3)]
    public void The_evolution_walk_ends_on_a_whole_a_broken_and_a_circular_line(int afterSecond, int index)
    {
        var master = Tables.Of(("mst_character",
        [
            new { id = 1, previous_id = 1, evol_id = 2 },
            new { id = 2, previous_id = 1, evol_id = afterSecond },
            new { id = 3, previous_id = 1 },
        ]));

        Assert.Equal(index, master.mdr1021.GetChara(3)!.GetEvoIdx(master));
    }

    /// <summary>
    /// Id 1231002 gives character 0123, its last four digits dropped and the rest padded to four.
    /// In set 0, voice 3 is still built in and voice 4 is not; set 2 puts its number after "voice".
    /// </summary>
    [Theory]
    [InlineData(0, 3, "Sounds/BootVoice/0123/voice/003")]
    [InlineData(0, 4, "Character_0123_voice_004")]
    [InlineData(2, 1, "Character_0123_voice02_001")]
    public void Only_the_first_lines_of_the_plain_voice_set_are_built_in(int set, int voice, string address) =>
        Assert.Equal(address, new MasterDataParams_Chara { id = 1231002 }.GetVoiceAddr(set, voice));

    [Fact]
    public void A_condition_value_takes_the_first_row_of_the_highest_threshold_reached()
    {
        var reader = Tables.Of(("mst_char_condition",
        [
            new { condition = 3, condition_val = 70 },
            new { condition = 1, condition_val = 30 },
            new { condition = 2, condition_val = 30 },
        ])).mdr1023;

        // The rows are not sorted by threshold. 29 reaches none and gives null; 69 reaches 30,
        // where condition 1 stands before condition 2.
        Assert.Equal([null, 1, 3], new[] { 29, 69, 70 }.Select(value => reader.GetCondByCondVal(value)?.condition));
    }

    [Fact]
    public void A_link_overrides_a_copy_of_the_effect()
    {
        var battle = Tables.Of(
            ("mst_skill_btl", [new { id = 1 }]),
            ("mst_skill_btl_effect", [new { id = 0 }, new { id = 13, param1 = 1 }]),
            ("mst_skill_btl_effect_list",
            [
                new { skill_btl_id = 1, skill_btl_effect_id = 0 },
                new { skill_btl_id = 1, skill_btl_effect_id = 13, ow_param = 1, param1 = 5 },
                new { skill_btl_id = 1, skill_btl_effect_id = 13, param1 = 7 },
                new { skill_btl_id = 1, skill_btl_effect_id = 99 },
            ])).mdr1031;

        // The link to effect 0 and the one to the missing 99 are left out. The third link has no
        // ow_param, so its 7 is ignored, and the 1 it shows proves that the override before it did
        // not write to the shared row.
        Assert.Equal([5, 1], battle.GetSkillParam(1)!.GetEffList().Select(effect => effect.param1));
        Assert.Null(battle.GetSkillParam(2));
    }

    /// <summary>
    /// Stage 2 follows stage 1, whose own predecessor varies: 0 ends the chain properly, 77 does
    /// not exist, and 2 makes a circle. On the whole chain the restart opens once stage 2 itself is
    /// cleared.
    /// </summary>
    [Theory]
    [InlineData(0, 3, true)]
    [InlineData(0, 2, true)]
    [InlineData(0, 1, false)]
    [InlineData(77, 3, false)]
    [InlineData(2, 3, false)]
    public void A_restart_point_lies_on_a_whole_chain_and_not_beyond_the_last_cleared_stage(int beforeHead, int lastCleared, bool isOpen)
    {
        var battle = Tables.Of(("mst_battle_stage",
            [
                new { stage_id = 1, release_cond_cleared_stg = beforeHead },
                new { stage_id = 2, release_cond_cleared_stg = 1, can_restart = 1 },
            ])).mdr1031;

        Assert.Equal(isOpen, battle.IsRestartPoint(battle.GetStageParam(2)!, lastCleared));
    }

    [Fact]
    public void Offers_are_listed_up_to_the_last_second_of_their_period()
    {
        var shop = Tables.Of(("mst_shop", [new { shop_id = 1, sell_end_date = "2030-01-01 00:00:00" }, new { shop_id = 2 }])).mdr1061;
        var end = new DateTime(2030, 1, 1);

        // The end second still belongs to the period, and a row without an end date stays on
        // offer.
        Assert.Equal([1, 2], shop.GetInGameShopDataList(0, end)!.Select(row => row.shop_id));
        Assert.Equal([2], shop.GetInGameShopDataList(0, end.AddSeconds(1))!.Select(row => row.shop_id));
        // Null tells a missing table apart from an empty list of offers.
        Assert.Null(new MasterData().mdr1061.GetInGameShopDataList(0, end));
    }

    /// <summary>
    /// The tickets run from 3500 to 3599, so the one before 3500 is 3599. 3600 lies outside them
    /// and has none, shown as 0.
    /// </summary>
    [Theory]
    [InlineData(3500, 3599)]
    [InlineData(3501, 3500)]
    [InlineData(3600, 0)]
    public void Exchange_tickets_wrap_around(int ticket, int before) =>
        Assert.Equal(before, new MasterDataParams_Shop { sell_amount_type = 1, buy_item_id = ticket }.PrevExchangeTicketId);

    [Theory]
    [InlineData(null, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void An_episode_needs_its_kenki_owned_and_fond_enough(int? likeRank, bool unlocked)
    {
        // The first requirement has a rank but no character id, so its 5 must not count; the
        // second decides, with rank 3.
        var episode = new MasterDataParams_Episode
        {
            required_character_favorability_1 = 5,
            required_character_id_2 = 10010000,
            required_character_favorability_2 = 3,
        };

        // The lookup gives the same rank for whichever character is asked about, and null for one
        // who is not owned.
        Assert.Equal(unlocked, episode.IsUnlocked(_ => likeRank));
    }
}
