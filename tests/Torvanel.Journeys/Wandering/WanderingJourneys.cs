/*
 * Sends seeded random input through the game from one of nine starting points, so that a failing
 * walk can be repeated from its seed. The seed modulo nine picks the start, and the two Start
 * overloads build it from a Journey and hand back a RunningGame. A Wanderer then plays on from
 * there, given the texts that the start has made known to it. Its diary is printed whether or not
 * the walk fails. Environment variables set the first seed, the number of walks and the inputs per
 * walk.
 */
using Xunit.Abstractions;

namespace Torvanel.Journeys;

/// <summary>
/// Seeded walks of random input through the whole game. For a longer hunt, or to repeat one walk:
/// <c>WANDER_SEED=100 WANDER_WALKS=50 WANDER_INPUTS=4000 ./test --filter Wandering</c>.
/// </summary>
public class WanderingJourneys(ITestOutputHelper output)
{
    /// <summary>
    /// Must equal the number of starts that the two switches tell apart, 0 to 5 in one and 6 to 8
    /// in the other. It is also the usual number of walks, so a plain run with seeds 0 to 8 visits
    /// each start once.
    /// </summary>
    private const int KindsOfStart = 9;
    private const int OldAccount = 7001;
    private const string TakeOverPassword = "himitsu1";

    /// <summary>
    /// The second argument is a count, not an end: seed 100 with 50 walks gives 100 to 149.
    /// </summary>
    public static TheoryData<int> Seeds => [.. Enumerable.Range(Setting("WANDER_SEED", 0), Setting("WANDER_WALKS", KindsOfStart))];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Random_input_breaks_nothing_and_always_leaves_a_way_on(int seed)
    {
        using var journey = new Journey(seed, newAccountsStartInTutorial: true);
        var wanderer = new Wanderer(journey, Start(journey, seed, out var knownTexts), seed, knownTexts);
        try
        {
            wanderer.Walk(Setting("WANDER_INPUTS", 700));
        }
        finally
        {
            output.WriteLine(wanderer.Diary);
        }
    }

    /// <summary>
    /// An unset variable gives the usual value; one that is set to something other than a number
    /// throws instead of being passed over.
    /// </summary>
    private static int Setting(string name, int usual) => Environment.GetEnvironmentVariable(name) is { } text ? int.Parse(text) : usual;

    /// <summary>
    /// Seed 100 leaves 1 and so starts as a Pauper. Kinds 6 to 8 are settled here, and the others
    /// go on to the overload that takes a kind.
    /// </summary>
    private static RunningGame Start(Journey journey, int seed, out string[] knownTexts)
    {
        // Assigned before the switch because the take-over start is alone in having texts to give.
        knownTexts = [];
        return (seed % KindsOfStart) switch
        {
            6 => WithThePreviousVersion(journey),
            7 => AtTakeOver(journey, out knownTexts),
            8 => InAccountDeletion(journey),
            var kind => Start(journey, seed, kind),
        };
    }

    /// <summary>
    /// Kind 5 falls to the last arm, where the seed divided by nine decides how far the tutorial
    /// has come: seeds 5, 14 and 23 ask for 0, 1 and 2 steps done. The modulo keeps the stopping
    /// point before TutorialFinished.
    /// </summary>
    private static RunningGame Start(Journey journey, int seed, int kind) => kind switch
    {
        0 => journey.StartAtHome(Veteran),
        1 => journey.StartAtHome(Pauper),
        2 => journey.StartAtHome(account => account.ReadyForBoss(level: 12).WithUserLevel(12).WithTower(4)),
        3 => journey.Launch(),
        4 => InBattle(journey),
        _ => InTutorial(journey, stepsDone: seed / KindsOfStart % (NewAccount.TutorialFinished - NewAccount.FirstTutorialStep)),
    };

    // A device that holds only the previous version's account.
    private static RunningGame WithThePreviousVersion(Journey journey)
    {
        OldVersionFiles.Write(journey.DeviceDirectory, OldAccount);
        return journey.Launch();
    }

    // A fresh device at the title's take-over, with the id and the password typed in. The walk knows them, among other texts.
    private static RunningGame AtTakeOver(Journey journey, out string[] knownTexts)
    {
        // A second client plays the old phone: it signs in to a new account and has the server
        // issue a take-over id for the password. It is closed on return, while the account stays
        // for the game to take over.
        using var phone = new WireClient(journey.Server, journey.Backstage).SignIn(journey.Backstage.CreateAccount(Veteran));
        var id = (string)phone.Call(ANO.BSC_ACCOUNT_HANDOVER, new { pswd = TakeOverPassword })["udata"]!;
        knownTexts = [id, TakeOverPassword];
        var game = journey.Launch();
        SignInJourneys.Agree(game);
        SignInJourneys.Agree(game);
        game.Tap("データ引継ぎ");
        game.Tap("OK");
        game.Type("引継ぎID", id);
        game.Type("パスワード", TakeOverPassword);
        return game;
    }

    // At the last question before the account is deleted.
    private static RunningGame InAccountDeletion(Journey journey)
    {
        var game = journey.StartAtHome(Veteran);
        game.Tap("メニュー");
        game.Tap("アカウント削除");
        game.Tap("削除に進む");
        game.Tap("わかった");
        // Waits for the choices but picks none, so that the walk itself may confirm or back out.
        game.WaitFor("Choices");
        return game;
    }

    private static RunningGame InBattle(Journey journey)
    {
        var game = journey.StartAtHome(account => account.ReadyForBoss(level: 6));
        game.Sortie(BattleMoves.BossStage);
        return game;
    }

    /// <summary>
    /// The account is given before the launch, so the game finds it when it starts. The pupil then
    /// follows the tutorial until the step has reached the first one plus stepsDone.
    /// </summary>
    private static RunningGame InTutorial(Journey journey, int stepsDone)
    {
        journey.GiveAccount(inTutorial: true);
        var pupil = new Pupil(journey, journey.Launch());
        pupil.Game.PressStart();
        pupil.FollowUntil(() => pupil.Step >= NewAccount.FirstTutorialStep + stepsDone);
        return pupil.Game;
    }

    /// <summary>
    /// Owns 30 of each item that the master data marks for display, so that the walk can spend
    /// freely.
    /// </summary>
    private static void Veteran(Account account)
    {
        account.ReadyForBoss(level: 40).WithUserLevel(40).WithTower(14).AddFinishedFloor(-2, GameConst.FloorTypeId.subBath);
        foreach (var item in account.Master.mdr1011.md!.item!.Where(item => item.list_disp_flag == 1))
            account.WithItem(item.item_id, 30);
    }

    /// <summary>
    /// Item rows stay in place with a count of zero, which is a different case from having no rows.
    /// </summary>
    private static void Pauper(Account account)
    {
        account.Entry.game_jewel = account.Entry.social_jewel = account.Entry.game_money = 0;
        foreach (var item in account.Items)
            item.item_num = 0;
    }
}
