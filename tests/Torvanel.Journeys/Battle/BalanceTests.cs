using static Torvanel.Game.BattleMain;

namespace Torvanel.Journeys;

/// <summary>The sample stages ask for growth, and none asks for more than the first five kenki can reach.</summary>
public sealed class BalanceTests
{
    private const int Attempts = 9;

    [Theory]
    [InlineData(1, 0, 100201, 100205)]
    [InlineData(7, 0, 100205, 100305)]
    [InlineData(14, 0, 100305, 100405)]
    [InlineData(19, 1, 100405, 100451)]
    [InlineData(40, 2, 400101, 0)]
    public void A_team_mostly_wins_one_stage_and_mostly_loses_a_later_one(int level, int evolutions, int withinReach, int beyondReach)
    {
        using var journey = new Journey();
        var game = journey.StartAtHome(account => account.Kenki.ToList().ForEach(kenki => Raise(account, kenki, level, evolutions)));

        Assert.True(MostlyWins(game, withinReach));
        Assert.False(beyondReach != 0 && MostlyWins(game, beyondReach));
    }

    /// <summary>A kenki who has evolved has also spent her improvement points, half on attack and half on health.</summary>
    private static void Raise(Account account, UserDataParams_Player kenki, int level, int evolutions)
    {
        account.WithKenki(kenki.character_id, level);
        var points = evolutions > 0 ? kenki.remain_imprv_val / 2 : 0;
        kenki.character_id += evolutions;
        (kenki.attack_imprv, kenki.hp_max_imprv) = (5 * points, 20 * points);
        account.Retotal(kenki);
    }

    private static bool MostlyWins(RunningGame game, int stageId) =>
        game.Inside(() => Enumerable.Range(0, Attempts).Count(_ => new Rehearsal(stageId).Fight() == BattleStat.RESULT_WIN) > Attempts / 2);
}
