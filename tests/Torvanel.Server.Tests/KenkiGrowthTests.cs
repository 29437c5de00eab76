using static Torvanel.Model.GameConst;

namespace Torvanel.Server.Tests;

public sealed class KenkiGrowthTests : IDisposable
{
    private const int Pench = MainCharaId.pench;

    private readonly TestServer world = new();
    private int pid;

    public void Dispose() => world.Dispose();

    [Fact]
    public void Improvement_counts_are_totals_and_points_can_be_moved_but_not_made()
    {
        var client = SignIn(level: 1);

        var first = Improve(client, hp: 5, attack: 0).Tables.usr_player!.Single();
        Assert.Equal((100, 0), (first.hp_max_imprv, first.remain_imprv_val));

        var moved = Improve(client, hp: 1, attack: 3).Tables.usr_player!.Single();
        Assert.Equal((20, 15, 1), (moved.hp_max_imprv, moved.attack_imprv, moved.remain_imprv_val));
        Assert.True(moved.hp_max_total < first.hp_max_total && moved.attack_total > first.attack_total);

        Assert.Equal(Errors.NotEnough, Improve(client, hp: 3, attack: 3).Error);
        Assert.Equal(Errors.BadRequest, Improve(client, hp: -1, attack: 6).Error);
        Assert.Equal(Errors.BadRequest, Improve(client, hp: 21, attack: 0).Error);
    }

    [Theory]
    [InlineData(3, 3, null)]
    [InlineData(3, 2, Errors.NotEnough)]
    [InlineData(1, 3, Errors.NotAllowed)]
    [InlineData(4, 3, Errors.LimitReached)]
    public void Tuning_takes_the_keys_of_every_rank_on_the_way_or_none(int target, int mediumKeys, string? error)
    {
        var client = SignIn(level: 1, account => account.WithItem(2021, 3).WithItem(2022, mediumKeys).WithItem(2023, 9));

        Assert.Equal(error, client.Send(ANO.KENKI_CHARACTERISTIC_LEVEL_SET, new { pid, tgt = 2, ch_lv = target }).Error);
        Assert.Equal(
            error is null ? (1, 3, 0) : (1, 1, 3 + mediumKeys),
            world.Read(client, a =>
                (a.Kenki.Get(pid).characteristic_lv_1, a.Kenki.Get(pid).characteristic_lv_2, a.ItemCount(2021) + a.ItemCount(2022))));
    }

    [Fact]
    public void Special_improvement_is_paid_for_and_stops_at_the_top_rarity()
    {
        var client = SignIn(level: 1, account => account.Rich().WithItem(2011, 15).WithItem(2001, 3).WithItem(2012, 5).WithItem(2002, 3));
        var zeni = world.Read(client, account => account.Entry.game_money);

        var reply = client.Call(ANO.KENKI_EXTRA_ENFORCE_EXEC, new { pid });
        Assert.Equal(60, reply.Tables.usr_player!.Single().max_level_num);
        Assert.True(reply.Entry.game_money < zeni);
        Assert.Contains(client.Call(ANO.KENKI_EXTRA_ENFORCE_EXEC, new { pid }).Tables.usr_item!,
            stack => stack is { item_id: 2011, item_num: 0 });
        Assert.Equal(Errors.LimitReached, client.Send(ANO.KENKI_EXTRA_ENFORCE_EXEC, new { pid }).Error);
    }

    [Fact]
    public void Evolution_needs_its_level_resets_the_look_and_opens_only_the_forms_reached()
    {
        var client = SignIn(level: 10, account => account.Rich().WithItem(2001, 3).WithItem(2002, 3));
        client.Call(ANO.KENKI_EVOLUTION_IMAGE_SWITCH, new { pid, ch_id = Pench });

        var tables = client.Call(ANO.KENKI_EVOLUTION_EXEC, new { pid }).Tables;
        var kenki = tables.usr_player!.Single();
        Assert.Equal((Pench, Pench + 1, Pench + 1), (kenki.character_id_old, kenki.character_id, kenki.charaIdForVisualCustom));
        Assert.Contains(tables.usr_collection!, row => row.item_id == Pench + 1);

        Assert.Equal(Errors.NotAllowed, client.Send(ANO.KENKI_EVOLUTION_EXEC, new { pid }).Error);
        Assert.Equal(Errors.NotAllowed, client.Send(ANO.KENKI_EVOLUTION_IMAGE_SWITCH, new { pid, ch_id = Pench + 2 }).Error);
    }

    [Theory]
    [InlineData(0, null)]
    [InlineData(1, null)]
    [InlineData(2, Errors.NotEnough)]
    [InlineData(3, Errors.BadRequest)]
    public void Only_the_normal_voice_and_bought_sets_can_be_chosen(int voiceIndex, string? error)
    {
        var client = SignIn(level: 1, account => account.WithItem(7001, 1));

        Assert.Equal(error, client.Send(ANO.KENKI_VOICE_SET_CHANGE, new { pid, voiceIndex }).Error);
        Assert.Equal(error is null ? voiceIndex : 0, world.Read(client, account => account.Kenki.Get(pid).voice_change));
    }

    [Theory]
    [InlineData(ANO.KENKI_ENFORCE_EXEC, MissionControl.KENKI_ENFORCE_CNT, 1)]
    [InlineData(ANO.KENKI_EXTRA_ENFORCE_EXEC, MissionControl.KENKI_EXTRA_ENFORCE_CNT, 1)]
    [InlineData(ANO.KENKI_EVOLUTION_EXEC, MissionControl.KENKI_EVO_CNT, 1)]
    [InlineData(ANO.KENKI_CHARACTERISTIC_LEVEL_SET, MissionControl.KENKI_TUNE_REACH, 2)]
    [InlineData(ANO.KENKI_USE_DRINK, MissionControl.UNIQUE_FAV_ETHER, 1)]
    [InlineData(ANO.FAV_EDIT, MissionControl.UNIQUE_FAV_CHANGE, 1)]
    public void The_reply_carries_the_mission_that_the_operation_advanced(ANO operation, MissionControl control, int count)
    {
        const int missionId = 987_654;
        world.Backstage.EditMaster<MasterDataParams_Mission>(
            "mst_mission",
            rows => rows.Add(new() { mission_id = missionId, mission_type1 = 1, mission_ctl_no = (int)control, option_2 = 99 }));
        var client = SignIn(level: 10, account => account.Rich()
            .WithItem(2001, 9).WithItem(2011, 9).WithItem(2021, 9).WithItem(ItemId.drink_ether, 1).Entry.favorite_player_id = pid);

        var reply = operation == ANO.KENKI_ENFORCE_EXEC
            ? Improve(client, hp: 1, attack: 0)
            : client.Call(operation, new { pid, tgt = 1, ch_lv = 2, it_id = ItemId.drink_ether });

        Assert.Equal(count, reply.Tables.usr_mission!.Single(mission => mission.mission_id == missionId).count);
    }

    private WireClient SignIn(int level, Action<Account>? setUp = null) => world.SignIn(account =>
    {
        pid = account.WithKenki(Pench, level).FindKenki(Pench)!.player_id;
        setUp?.Invoke(account);
    });

    private WireReply Improve(WireClient client, int hp, int attack) => client.Send(
        ANO.KENKI_ENFORCE_EXEC,
        new { pid, lk_hp = hp, lk_atk = attack, lk_def = 0, lk_hit = 0, lk_avd = 0, lk_agl = 0, lk_ark = 0, lk_lk = 0 });
}
