/*
 * Holds a request that should succeed for each operation, along with the account state it needs.
 * Prepare creates a stocked account, runs the sample's Arrange on it, signs the client in and
 * returns the fields to send. Changing lists what alters stored data within a session; All adds
 * sign-in requests and plain reads. The helpers below them put an account into a state, such as an
 * open battle, or work out the rewards a client would report. Tests start with StartServer, since
 * the receipt sample is signed with a key that this class gives to the server.
 */
using System.Security.Cryptography;
using System.Text;
using static Torvanel.Model.GameConst;
using Category = Torvanel.Model.GameConst.ObjectDataCategory;

namespace Torvanel.Server.Tests;

/// <summary>A request that succeeds. <paramref name="Arrange"/> prepares a well-stocked account for it and returns its fields.</summary>
internal sealed record SampleRequest(ANO Operation, Func<Account, object> Arrange);

/// <summary>At least one good request for every operation. A new operation needs a line here.</summary>
internal static class SampleRequests
{
    /// <summary>
    /// Samples use the same constant for the state they arrange and for the field they send, so the
    /// two stay in step. PointEvent, for example, is the event of the due episode, of the reward
    /// ladder and of the request.
    /// </summary>
    private const int Stage = 100101, Challenge = 5001, ChallengeStage = 500102, PointEvent = 2002, Gacha = 2001;
    private const int RewardingEpisode = 1000105, LoginMission = 101, FoodOffer = 11001, OldAccount = 7001, Nominee = 10070000;
    /// <summary>
    /// The take-over sample registers this password and sends it back, so both uses must match.
    /// </summary>
    private const string Password = "sesame12";

    /// <summary>
    /// One key serves the whole process: StartServer writes its public half for each server and
    /// Receipt signs with the private half. A separate key per call would make the signatures fail.
    /// </summary>
    private static readonly ECDsa Store = ECDsa.Create(ECCurve.NamedCurves.nistP256);

    /// <summary>The requests that charge, grant or store something within a session.</summary>
    public static IReadOnlyDictionary<string, SampleRequest> Changing { get; } = new Dictionary<string, SampleRequest>
    {
        ["buy an offer"] = new(ANO.BSC_SHOP, _ => new
        {
            shpid = FoodOffer,
            shpqty = 2,
            it_tp1 = Category.item,
            it_id1 = ItemId.material_food,
            it_nm1 = 2000,
            it_tp2 = Category.jewel_free,
            it_id2 = 0,
            it_nm2 = -100,
        }),
        ["trade freely"] = new(ANO.BSC_SHOP, _ => Nominating(Nominee, copies: 2)),
        ["spend freely"] = new(ANO.BSC_SHOP, _ => new { shpid = 0, it_tp1 = Category.zeni, it_id1 = 0, it_nm1 = -5 }),
        ["redeem a receipt"] = new(ANO.BSC_PURCHASE, account => Receipt("master_pass", $"order-{account.Id}")),
        ["draw eleven cards"] = new(ANO.BSC_GACHA, _ => new { gachaid = Gacha, count = 11, amg = 1500, ams = 0 }),
        ["receive a present"] = new(ANO.BSC_PRESENT_BOX_OPEN, _ => new { mid = 1 }),
        ["take the login bonus"] = new(ANO.BSC_LOG_IN_BONUS, _ => new { }),
        ["set a password"] = new(ANO.BSC_ACCOUNT_HANDOVER, _ => new { pswd = Password }),
        ["save the tutorial"] = new(ANO.USR_TUTORIAL_PROG, account => After(InTutorial(account, 24), new { tutorial = 25 })),
        ["save a team"] = new(ANO.BTL_SAVE_TEAM, _ => new { frms = new[] { Team() } }),
        ["start a battle"] = new(ANO.BTL_EXEC_START, _ => new { stgid = Stage }),
        ["restart a challenge"] = new(ANO.BTL_EXEC_START, account => After(EndedRun(account), new { stgid = ChallengeStage, restart = 1 })),
        ["win a battle"] = new(ANO.BTL_EXEC_END, account => Victory(Fight(account, ChallengeStage))),
        ["continue a battle"] = new(ANO.BTL_CHALLENGE_EVENT_STATUS_SAVE, account =>
            After(Fight(account, ChallengeStage), new { event_id = Challenge, is_continue = 1, battle_data = "saved" })),
        ["abort a challenge"] = new(ANO.CHALLENGEEVENT_ABORT, account => After(Fight(account, ChallengeStage), new { event_id = Challenge })),
        ["save a crew"] = new(ANO.BLD_SAVE_TEAM, _ => new
        {
            frms = new[] { new { formation_no = 1, player1 = 2, player2 = 1, player3 = 0, player4 = 0, player5 = 0 } },
        }),
        ["build a floor"] = new(ANO.BLD_EXEC_START, _ => new { fno = 1, fid = FloorTypeId.factoryFood, fmno = 1, reconstruction = 0 }),
        ["renovate a floor"] = new(ANO.BLD_EXEC_START, account =>
            After(account.WithTower(2), new { fno = 1, fid = FloorTypeId.factoryMana, fmno = 1, reconstruction = 1 })),
        ["quicken a floor"] = new(ANO.BLD_USE_ITEM, account => After(Building(account), new { fno = 0, it_id = ItemId.build_quicken_normal })),
        ["drink"] = new(ANO.KENKI_USE_DRINK, _ => new { pid = 1, it_id = ItemId.drink_ether }),
        ["bathe"] = new(ANO.BATH_IN, _ => new { pid = 1, spa_flag = 2 }),
        ["improve"] = new(ANO.KENKI_ENFORCE_EXEC, _ =>
            new { pid = 1, lk_hp = 2, lk_atk = 1, lk_def = 0, lk_hit = 0, lk_avd = 0, lk_agl = 0, lk_ark = 0, lk_lk = 1 }),
        ["raise a rarity"] = new(ANO.KENKI_EXTRA_ENFORCE_EXEC, account => new { pid = Pench(account) }),
        ["evolve"] = new(ANO.KENKI_EVOLUTION_EXEC, account => new { pid = Pench(account.WithKenki(MainCharaId.pench, level: 30)) }),
        ["tune"] = new(ANO.KENKI_CHARACTERISTIC_LEVEL_SET, account => new { pid = Pench(account), tgt = 2, ch_lv = 2 }),
        ["choose a look"] = new(ANO.KENKI_EVOLUTION_IMAGE_SWITCH, account => new { pid = Pench(account), ch_id = MainCharaId.pench }),
        ["choose a favourite"] = new(ANO.FAV_EDIT, _ => new { pid = 2 }),
        ["choose a voice"] = new(ANO.KENKI_VOICE_SET_CHANGE, account => new { pid = Pench(account), voiceIndex = 1 }),
        ["finish an episode"] = new(ANO.EPI_SET_PLAYED, _ => new { episode_id = RewardingEpisode, rws = Jewels(50) }),
        ["earn event points"] = new(ANO.EVENT_ADD_POINT, account => new
        {
            event_id = PointEvent,
            point = AfterSuddenEpisode(account, 30),
            itm_num = 1,
            rws = Ladder(account, PointEvent, 30),
        }),
        ["claim a mission"] = new(ANO.MISSION_FINALIZE, account =>
        {
            // A claim needs a mission that is already achieved, so the status is set here and the
            // same id is sent.
            account.Missions.GetOrAdd(LoginMission).status = UserDataParams_Mission.StatusAchieved;
            return new { mission_ids = new[] { LoginMission }, rws = Jewels(20) };
        }),
        ["report a tap"] = new(ANO.MISSION_PROGRESS, account => new
        {
            mission_ctl_no = (int)MissionControl.KENKI_FAV_TAP_CNT,
            option_1 = Favourite(account, MainCharaId.pench),
            option_2 = 1,
        }),
        ["delete the account"] = new(ANO.EXTRA__ACCOUNT_DELETE, _ => new { }),
    };

    /// <summary>
    /// Must stay below Changing, because static initializers run in textual order and Changing
    /// would still be null. A name that occurs in both Changing and MasterReads throws, but a
    /// repeated name among the entries below would silently replace the earlier one.
    /// </summary>
    public static IReadOnlyDictionary<string, SampleRequest> All { get; } = new Dictionary<string, SampleRequest>(Changing.Concat(MasterReads()))
    {
        ["create an account"] = new(ANO.BSC_CREATE_ACCOUNT, _ => new { unm = "オヤカタ" }),
        ["log in"] = new(ANO.BSC_LOG_IN, account => new { actk = account.Transaction.Credentials.AddAccountToken(account.Id) }),
        ["convert an account"] = new(ANO.BSC_CONVERT, _ => new { uid = OldAccount, euid = UserIdScramble.Default.Encode(OldAccount) }),
        ["take an account over"] = new(ANO.BSC_ACCOUNT_TAKEOVER, account =>
            new { topswd = account.Transaction.Credentials.RegisterTakeOver(account.Id, Password), pswd = Password }),
        ["read the time"] = new(ANO.BSC_TIME, _ => new { }),
        ["read tables"] = new(ANO.USR_DATA, _ => new { tbls = new[] { "usr_entry", "usr_arch_item" } }),
        ["list presents"] = new(ANO.BSC_PRESENT_BOX_LIST, _ => new { }),
        ["read the global points"] = new(ANO.EVENT_GET_GLOBAL_POINT, _ => new { }),
    };

    /// <summary>Hires copies of a kenki for the nomination tickets that they cost, as the shop does.</summary>
    public static object Nominating(int characterId, int copies) => new
    {
        shpid = 0,
        it_tp1 = Category.character,
        it_id1 = characterId,
        it_nm1 = copies,
        it_tp2 = Category.item,
        it_id2 = Nomination.Ticket,
        it_nm2 = -copies * Nomination.TicketsPerCopy,
    };

    /// <summary>A server that trusts the store of these requests.</summary>
    public static TestServer StartServer()
    {
        var world = new TestServer();
        // Written before a test can send a receipt, since the server checks the signature against
        // this key.
        File.WriteAllText(world.StoreKeyFile, Store.ExportSubjectPublicKeyInfoPem());

        // Without it, looking at one account's rows slows a long run to a crawl.
        world.Backstage.Edit(0, any => any.Transaction.Database.Execute("CREATE INDEX rows_by_user ON rows (user_id)"));
        return world;
    }

    /// <summary>Moves the client to a new account that is ready for the request, and returns the request's fields.</summary>
    public static object Prepare(this SampleRequest sample, TestServer world, WireClient client)
    {
        // Filled by the callback below, which CreateAccount has to run before it returns.
        object fields = null!;
        client.SignIn(world.Backstage.CreateAccount(account =>
        {
            // Gives 500 of each item in the master table on top of what Rich provides, so that
            // samples with a cost can pay it without setup of their own.
            foreach (var item in account.Rich().Master.mdr1011.md!.item!)
                account.GrantItem(item.item_id, 500);

            // Comes last, so that Arrange sees the stocked account and can read ids that belong to
            // it, as Pench does.
            fields = sample.Arrange(account);
        }));
        return fields;
    }

    /// <summary>Every stored row of an account, as JSON.</summary>
    public static List<string> RowsOf(this TestServer world, int userId) => world.Backstage.Read(userId, account =>
        account.Transaction.Database.Query(row => row.GetString(0), "SELECT json FROM rows WHERE user_id = $1 ORDER BY position", userId));

    /// <summary>
    /// A group is read by the operation that has the same number, hence the cast. Tables can share
    /// a group, and without Distinct the repeated key would throw when All is built.
    /// </summary>
    private static IEnumerable<KeyValuePair<string, SampleRequest>> MasterReads() => MasterData.Tables.Select(table => table.Group).Distinct()
        .Select(group => KeyValuePair.Create($"read master group {group}", new SampleRequest((ANO)group, _ => new { })));

    /// <summary>
    /// Lets a sample change the account and build its fields in one expression. C# evaluates
    /// arguments from left to right, so the account is ready before the fields are made: the
    /// tutorial stands at 24 before the request for 25 is built.
    /// </summary>
    private static object After(Account _, object fields) => fields;

    /// <summary>
    /// A player_id belongs to one account, so it is looked up rather than written as a constant.
    /// The kenki must exist; in the evolve sample, WithKenki runs before this lookup.
    /// </summary>
    private static int Pench(Account account) => account.FindKenki(MainCharaId.pench)!.player_id;

    /// <summary>
    /// Leaves a challenge battle open, with the stages up to the one before ChallengeStage (500101)
    /// cleared. Winning, continuing and aborting all start from here.
    /// </summary>
    private static Account Fight(Account account, int stageId)
    {
        account.WithClearedStages(ChallengeStage - 1).Challenges.GetOrAdd(Challenge).playable_stage_id = stageId;
        // The team is kenki 1 alone, and Victory reports its result for the same pid.
        var battle = account.State<OpenBattle>();
        (battle.stage_id, battle.team) = (stageId, [1]);
        return account;
    }

    private static Account InTutorial(Account account, int step)
    {
        account.Entry.tutorial_id = step;
        return account;
    }

    /// <summary>
    /// The account stores the favourite by player_id, but the request names it by character id.
    /// Returning characterId lets the call stand directly in the field's place.
    /// </summary>
    private static int Favourite(Account account, int characterId)
    {
        account.Entry.favorite_player_id = account.FindKenki(characterId)!.player_id;
        return characterId;
    }

    /// <summary>Leaves a sudden episode of the point event due, as a won battle does, and returns the points it may add.</summary>
    private static int AfterSuddenEpisode(Account account, int points)
    {
        // With NoBoost as the multiplier, the base is returned unscaled as the points to send. The
        // sample passes the same 30 to Ladder, so points and rewards agree.
        var due = account.State<SuddenEpisodeDue>();
        (due.expedition_id, due.point_base, due.multiplier_permyriad) = (PointEvent, points, BattleRewardMath.NoBoost);
        return points;
    }

    /// <summary>The most of the packs of the ladder steps that the points pass.</summary>
    private static ApiRewardParam Ladder(Account account, int eventId, int points)
    {
        // An account without a row for this event starts at 0, so 30 points look for thresholds
        // reached between 0 and 30.
        var before = account.EventPoints.Find(eventId)?.point ?? 0;
        var steps = account.Master.mdr1031.GetEventPointThresholdsReached(eventId, before, before + points);
        return MostOf(account, steps.Select(step => step.PackId));
    }

    /// <summary>
    /// Counts each row of the packs at its qty_max, the upper end of what it can give. A pack id
    /// that is listed twice is added twice, and no ids give an empty reward.
    /// </summary>
    private static ApiRewardParam MostOf(Account account, IEnumerable<int> packIds)
    {
        var most = new ApiRewardParam();
        foreach (var row in packIds.SelectMany(account.Master.mdr1011.GetRewardsDataById))
            most.Add(row.category, row.target_id, row.qty_max);

        return most;
    }

    /// <summary>
    /// Builds on Fight but sets the playable stage to 0 and marks ChallengeStage as the last one
    /// cleared. The restart sample then asks for that stage again.
    /// </summary>
    private static Account EndedRun(Account account)
    {
        // Get finds the row because Fight has just added it.
        Fight(account, 0).Challenges.Get(Challenge).last_clear_stage_id = ChallengeStage;
        return account;
    }

    private static Account Building(Account account)
    {
        // Floor 0 gets crew 1 and an end one hour ahead of the account's clock, so work is still
        // going on when the quicken request arrives.
        var foot = account.Floors.Get(0);
        (foot.formation_no, foot.done_datetime) = (1, DateText.Format(account.Now.AddHours(1)));
        return account;
    }

    private static UserDataParams_FormationBtl Team() => new() { formation_no = 2, status = 1, player_id_front_center = 1, player_id_rear_upper = 2 };

    // The first clear of the stage, won by one kenki with the largest share of experience.
    private static object Victory(Account account)
    {
        // Experience and rewards are worked out from the master data instead of being written as
        // numbers, so the report follows when that data changes. Both packs are claimed because
        // this is a first clear.
        var stage = account.Master.mdr1031.GetStageParam(ChallengeStage)!;
        var exp = BattleRewardMath.KenkiExp(stage.earned_exp_player, isAce: true, kills: 0, isAlive: true);
        return new
        {
            stgid = ChallengeStage,
            win_flg = 1,
            uexp = stage.earned_exp_user,
            rws = MostOf(account, [stage.rewards_pack_id_at_first, stage.rewards_pack_id]),
            early_cleared = 1,
            plrs = new[] { new { pid = 1, pexp = exp, like_exp = stage.earned_like_exp_user, injury_flag = 1 } },
        };
    }

    private static ApiRewardParam Jewels(int count) => new() { jwl = count };

    /// <summary>
    /// The order id contains the account id, so accounts redeem different orders: account 12 would
    /// send order-12.
    /// </summary>
    private static object Receipt(string productId, string orderId)
    {
        var receipt = $$"""{"orderId":"{{orderId}}","productId":"{{productId}}"}""";
        // The key is shared and test classes can run in parallel, while an ECDsa instance is not
        // guaranteed to be thread-safe.
        lock (Store)
        {
            // The signature covers the exact UTF-8 bytes of the receipt. The string has to be sent
            // unchanged, since even another space would invalidate it.
            var signature = Convert.ToBase64String(Store.SignData(Encoding.UTF8.GetBytes(receipt), HashAlgorithmName.SHA256));
            return new { prdctid = productId, receipt, signature };
        }
    }
}
