using static Torvanel.Model.GameConst;

namespace Torvanel.Journeys;

/// <summary>A player with seven kenki, five of them in team 1. The kenki with player id n has level 10 + n.</summary>
public abstract class KenkiJourney : IDisposable
{
    private static readonly int[] Roster =
        [MainCharaId.itonoko, MainCharaId.pench, MainCharaId.kanaduti, MainCharaId.nokogiri, MainCharaId.wp_pliers, 10030000, 10130000];

    protected Journey Journey { get; } = new();

    protected Backstage Backstage => Journey.Backstage;

    public void Dispose()
    {
        Journey.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void Enter(RunningGame game, string entry)
    {
        game.Tap("建姫", within: "SideMenu");
        game.Tap(entry, within: "KenkiMenu");
        game.Settle();
    }

    /// <summary>Presses a kenki in the picker, whatever its icons say.</summary>
    protected static void Pick(RunningGame game, int playerId) => game.Tap($"Kenki {playerId}", within: "KenkiList");

    protected static void LeaveBook(RunningGame game) => game.Tap("Back", within: "CharacterBook");

    protected RunningGame Start(Action<Account>? setUp = null) => Journey.StartAtHome(account =>
    {
        foreach (var (index, formId) in Roster.Index())
            account.WithKenki(formId, level: 11 + index);

        setUp?.Invoke(account);
    });
}
