using Xunit.Abstractions;

namespace Torvanel.Journeys;

/// <summary>
/// Seeded walks of random input through the whole game. For a longer hunt, or to repeat one walk:
/// <c>WANDER_SEED=100 WANDER_WALKS=50 WANDER_INPUTS=4000 ./test --filter Wandering</c>.
/// </summary>
public class WanderingJourneys(ITestOutputHelper output)
{
    private const int KindsOfStart = 6;

    public static TheoryData<int> Seeds => [.. Enumerable.Range(Setting("WANDER_SEED", 0), Setting("WANDER_WALKS", KindsOfStart))];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Random_input_breaks_nothing_and_always_leaves_a_way_on(int seed)
    {
        using var journey = new Journey(seed, newAccountsStartInTutorial: true);
        var wanderer = new Wanderer(journey, Start(journey, seed), seed);
        try
        {
            wanderer.Walk(Setting("WANDER_INPUTS", 700));
        }
        finally
        {
            output.WriteLine(wanderer.Diary);
        }
    }

    private static int Setting(string name, int usual) => Environment.GetEnvironmentVariable(name) is { } text ? int.Parse(text) : usual;

    private static RunningGame Start(Journey journey, int seed) => (seed % KindsOfStart) switch
    {
        0 => journey.StartAtHome(Veteran),
        1 => journey.StartAtHome(Pauper),
        2 => journey.StartAtHome(account => account.ReadyForBoss(level: 12).WithUserLevel(12).WithTower(4)),
        3 => journey.Launch(),
        4 => InBattle(journey),
        _ => InTutorial(journey, stepsDone: seed / KindsOfStart % (NewAccount.TutorialFinished - NewAccount.FirstTutorialStep)),
    };

    private static RunningGame InBattle(Journey journey)
    {
        var game = journey.StartAtHome(account => account.ReadyForBoss(level: 6));
        game.Sortie(BattleMoves.BossStage);
        return game;
    }

    private static RunningGame InTutorial(Journey journey, int stepsDone)
    {
        journey.GiveAccount(inTutorial: true);
        var pupil = new Pupil(journey, journey.Launch());
        pupil.Game.PressStart();
        pupil.FollowUntil(() => pupil.Step >= NewAccount.FirstTutorialStep + stepsDone);
        return pupil.Game;
    }

    private static void Veteran(Account account)
    {
        account.ReadyForBoss(level: 40).WithUserLevel(40).WithTower(14).AddFinishedFloor(-2, GameConst.FloorTypeId.subBath);
        foreach (var item in account.Master.mdr1011.md!.item!.Where(item => item.list_disp_flag == 1))
            account.WithItem(item.item_id, 30);
    }

    private static void Pauper(Account account)
    {
        account.Entry.game_jewel = account.Entry.social_jewel = account.Entry.game_money = 0;
        foreach (var item in account.Items)
            item.item_num = 0;
    }
}
