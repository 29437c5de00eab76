/*
 * Checks accounts from sign-up to deletion by sending wire calls to the server of a small test
 * world. Clients act as devices, Backstage creates accounts and disturbs replies, and World.Read
 * looks at the stored state directly. A key, made of user id and token, comes from the reply to a
 * sign-up, take-over or conversion and is what a client signs in with. Some tests shut the server
 * down and search its files for secrets. The last ones cover event points, experience and stats.
 */
using System.Text;

namespace Torvanel.Server.Tests;

public sealed class AccountTests : SmallWorld
{
    /// <summary>
    /// The quote tests the escaping. The search for secrets uses the part before it, because the
    /// rest could look different in a file.
    /// </summary>
    private const string Password = "aikotoba\"7";

    [Fact]
    public void A_new_account_signs_in_and_owns_its_founders_teams_and_tower()
    {
        var client = World.Connect();
        // Quotes and a backslash in the name have to come back unchanged.
        var created = client.Call(ANO.BSC_CREATE_ACCOUNT, new { unm = "親\"方\\" });
        var reply = client.SignIn(KeyOf(created))
            .ReadTables("usr_entry", "usr_arch_item", "usr_player", "usr_formation_btl", "usr_formation_arch");
        var tables = reply.Tables;

        // The token came with the sign-up reply; the reply to the sign-in leaves it empty.
        Assert.Equal(("親\"方\\", ""), (reply.Entry.user_name, reply.Entry.token));
        Assert.Equal([10060000, 10010000, 10210000, 10080000, 10020000], tables.usr_player!.Select(kenki => kenki.init_evo_char_id));
        Assert.Equal([(1, 1), (2, 0), (3, 0), (4, 0), (5, 0)], tables.usr_formation_btl!.Select(team => (team.formation_no, team.status)));
        // The foot at 0 and one facility below it, neither with a team assigned.
        Assert.Equal([(0, 1, 3, -1), (-1, 5011, 1, -1)],
            tables.usr_arch_floor!.Select(f => (f.floor_no, f.mst_floor_id, f.max_rank, f.formation_no)));
        Assert.Equal([1, 2, 3, 4, 5, 3102], tables.usr_item!.Select(item => item.item_id));
        Assert.Equal(5, tables.usr_architecture!.Length);
        Assert.False(tables.usr_formation_arch!.Single().isWorking);
        Assert.Equal(28, client.Call(ANO.USR_TUTORIAL_PROG, new { tutorial = 28 }).Entry.tutorial_id);
    }

    [Fact]
    public void A_take_over_needs_id_and_password_keeps_old_tokens_and_leaves_no_secret_in_a_file_or_the_log()
    {
        var key = World.Backstage.CreateAccount();
        var phone = World.Connect().SignIn(key);
        var takeOverId = (string)phone.Call(ANO.BSC_ACCOUNT_HANDOVER, new { pswd = Password })["udata"]!;
        var tablet = World.Connect();

        // A wrong password and an empty id get the same error, so the reply does not tell which of
        // them failed.
        Assert.Equal(Errors.TakeOverFailed,
            tablet.Send(ANO.BSC_ACCOUNT_TAKEOVER, new { pswd = Password + "x", topswd = takeOverId }).Error);
        Assert.Equal(Errors.TakeOverFailed, tablet.Send(ANO.BSC_ACCOUNT_TAKEOVER, new { pswd = Password, topswd = "" }).Error);
        // The tablet gets a key of its own for the same user.
        var secondKey = KeyOf(tablet.Call(ANO.BSC_ACCOUNT_TAKEOVER, new { pswd = Password, topswd = takeOverId }));
        Assert.Equal(key.UserId, tablet.SignIn(secondKey).UserId);
        // Signing in on the tablet has ended the phone's session, but the phone's older key still
        // opens a new one.
        Assert.Equal(Errors.SessionLost, phone.Send(ANO.EVENT_GET_GLOBAL_POINT).Error);
        phone.SignIn(key).ReadTables("usr_entry");

        // The files are read after the server has shut down, so that what it writes on closing is
        // searched too.
        World.Server.Dispose();
        // Latin-1 turns each byte into one character, so binary files can be searched as well.
        var written = string.Concat(
            Directory.GetFiles(World.DataDirectory).Select(file => File.ReadAllText(file, Encoding.Latin1)).Concat(World.Log));
        // Proves that account data did reach the files; otherwise the search below would pass on
        // empty ones.
        Assert.Contains("usr_player", written);
        Assert.All(["aikotoba", takeOverId, key.Token, secondKey.Token, phone.SessionToken],
            secret => Assert.DoesNotContain(secret, written));
    }

    [Fact]
    public void A_sign_up_sent_again_after_its_reply_was_lost_makes_one_account_whose_token_is_stored_sealed()
    {
        const string requestId = "0123456789abcdef0123456789abcdef";
        // The account is made, but the client sees a failed request and cannot know.
        World.Backstage.DropNextReply(ANO.BSC_CREATE_ACCOUNT);
        Assert.Throws<HttpRequestException>(() => World.Connect().Call(ANO.BSC_CREATE_ACCOUNT, new { unm = "一代目", rqid = requestId }));
        var made = World.Backstage.NewestUserId;
        // After a restart the request id can be recognised only if it was stored.
        World.Restart();

        // Pressed again, even with another name, the button gets the account that was made.
        var again = World.Connect().Call(ANO.BSC_CREATE_ACCOUNT, new { unm = "二代目", rqid = requestId });
        // The first name stays, and the newest user id shows that no second account was made.
        Assert.Equal((made, "一代目", made), (again.Entry.user_id, again.Entry.user_name, World.Backstage.NewestUserId));
        World.Connect().SignIn(KeyOf(again));
        // Case matters: in capitals the id counts as another request and makes the next account.
        Assert.Equal(made + 1, World.Connect().Call(ANO.BSC_CREATE_ACCOUNT, new { unm = "三代目", rqid = requestId.ToUpperInvariant() }).Entry.user_id);
        // With its first character cut off, the id has 31 and is refused.
        Assert.Equal(Errors.BadRequest, World.Connect().Send(ANO.BSC_CREATE_ACCOUNT, new { unm = "四代目", rqid = requestId[1..] }).Error);

        World.Server.Dispose();
        var written = string.Concat(Directory.GetFiles(World.DataDirectory).Select(file => File.ReadAllText(file, Encoding.Latin1)));
        // This token was handed out again after the restart, so the server keeps it in some form,
        // but not as readable text.
        Assert.DoesNotContain(again.Entry.token, written);
    }

    [Fact]
    public void Only_a_listed_old_account_converts_and_only_until_its_first_sign_in()
    {
        var client = World.Connect();
        // The scrambled id has to match the plain one; offBy spoils it.
        WireReply Convert(int uid, int offBy = 0) =>
            client.Send(ANO.BSC_CONVERT, new { uid, euid = UserIdScramble.Default.Encode(uid) + offBy });

        // An account made the usual way is not on the list, even with a matching scrambled id.
        Assert.Equal(Errors.SignInFailed, Convert(World.Backstage.CreateAccount().UserId).Error);
        Assert.Equal(Errors.SignInFailed, Convert(OldUserId, offBy: 1).Error);
        Assert.Equal("むかしの親方", Convert(OldUserId).Entry.user_name);
        // Converting a second time still works, since nobody has signed in yet; this sign-in
        // closes the way.
        client.SignIn(KeyOf(Convert(OldUserId)));
        Assert.Equal(Errors.SignInFailed, Convert(OldUserId).Error);
    }

    [Fact]
    public void A_deleted_account_is_gone_but_the_deletion_may_be_sent_again()
    {
        var key = World.Backstage.CreateAccount();
        var client = World.Connect().SignIn(key);
        client.Call(ANO.EXTRA__ACCOUNT_DELETE);

        // The same request sent again succeeds although its session is gone, so a client that lost
        // the reply can finish. A new call on that session fails.
        Assert.Null(client.Resend().Error);
        Assert.Equal(Errors.SessionLost, client.Send(ANO.EVENT_GET_GLOBAL_POINT).Error);
        Assert.Equal(Errors.SignInFailed, client.Send(ANO.BSC_LOG_IN, new { actk = key.Token }).Error);
        Assert.Equal(0, World.Read(client, account => account.Entries.Count + account.Kenki.Count));
        // The id of a deleted account is not given to the next one.
        Assert.NotEqual(key.UserId, World.Backstage.CreateAccount().UserId);
    }

    [Fact]
    public void Event_points_add_up_over_accounts_and_an_aborted_challenge_keeps_its_record()
    {
        // Above the range of an int, so the total over both accounts has to be added up as a long.
        World.SignIn(account => account.EventPoints.GetOrAdd(9).point = 3_000_000_000);
        var client = World.SignIn(account =>
        {
            account.EventPoints.GetOrAdd(9).point = 5;
            account.Challenges.Add(new() { event_id = 9, playable_stage_id = 2, last_clear_stage_id = 1, battle_data = "{}" });
        });

        Assert.Equal(3_000_000_005, client.Call(ANO.EVENT_GET_GLOBAL_POINT).Tables.point_total!.Single().point);
        var run = client.Call(ANO.CHALLENGEEVENT_ABORT, new { event_id = 9 }).Tables.usr_challenge_event!.Single();
        // Aborting clears the stage in play and its battle data but keeps the last cleared stage.
        Assert.Equal((0, "", 1), (run.playable_stage_id, run.battle_data, run.last_clear_stage_id));
    }

    [Fact]
    public void Experience_waits_at_the_cap_and_copies_awaken_until_they_turn_into_keys()
    {
        var client = World.SignIn(account =>
        {
            account.AddUserExp(100_000);
            // One point short of 50 steps of 128, enough for level 50, but the cap holds her at
            // 40.
            account.AddExp(account.Kenki.Get(1), 128 * 50 - 1);
        });
        Assert.Equal((5, 40), World.Read(client, account => (account.Entry.user_lv, account.Kenki.Get(1).level)));

        // Four of the six copies awaken her to the top, and the other two are turned into keys.
        var tables = client.Call(ANO.BSC_SHOP, Line(2, Founder, 6)).Tables;
        var kenki = tables.usr_player!.Single();
        // The cap rises from 40 to 60, and the waiting experience lifts her to 50 without any
        // being added.
        Assert.Equal((4, 60, 50, 98 + 2 * 50 + 40), (kenki.awake_level, kenki.max_level_num, kenki.level, kenki.attack_total));
        Assert.Equal((Key, 6), (tables.usr_item!.Single().item_id, tables.usr_item!.Single().item_num));
    }

    [Fact]
    public void Stat_raising_characteristics_are_folded_into_the_totals()
    {
        // The characteristic leads to skill 1, which links to two effects; the calculation has to
        // follow the whole chain.
        Given(new MasterDataParams_CharacteristicLv { mst_characteristic_id = 1, level = 1, skill_btl1 = 1 });
        Given(new MasterDataParams_BtlSkill { id = 1 });
        Given<MasterDataParams_BtlSkillExt>(
            new() { skill_btl_id = 1, skill_btl_effect_id = 1 }, new() { skill_btl_id = 1, skill_btl_effect_id = 2 });
        Given<MasterDataParams_BtlSkillEffect>(
            new() { id = 1, proc_number = 1, param1 = 2, param3 = 7 }, new() { id = 2, proc_number = 2, param1 = 11, param3 = 50 });

        var kenki = World.Read(World.SignIn(), account => account.Kenki.Get(1));
        // The base attack stays at 100, and the 57 that the effects add show up in attack_total,
        // with attack_mtpl at 0.
        Assert.Equal((100, 157, 0, 10, 1), (kenki.attack, kenki.attack_total, kenki.attack_mtpl, kenki.luck_total, kenki.rapid_fire_total));
    }

    /// <summary>
    /// Suits the replies that hand out a token, not one to a sign-in, where it is empty.
    /// </summary>
    private static AccountKey KeyOf(WireReply reply) => new(reply.Entry.user_id, reply.Entry.token);
}
