/*
 * Carries the gacha journeys from home into the menu, through a draw and back. OpenMenu starts the
 * game and must come first, as the other steps use Game. Buy then pays for a course, SkipToResult
 * or OpenCards goes through its cards, and BackToMenu returns once a bonus has been closed.
 */
namespace Torvanel.Journeys;

/// <summary>The steps that the gacha journeys share.</summary>
public abstract class GachaJourney : IDisposable
{
    protected const int Ticket = 3001;

    protected Journey Journey { get; } = new();

    protected RunningGame Game { get; private set; } = null!;

    public void Dispose() => Journey.Dispose();

    protected void OpenMenu(Action<Account>? setUp = null, string[]? mayBeMissing = null)
    {
        Game = Journey.StartAtHome(setUp);
        // Added before the menu opens, so that pictures missing from the menu itself are covered
        // too.
        Game.MayBeMissing.UnionWith(mayBeMissing ?? []);
        EnterMenu();
    }

    protected void EnterMenu()
    {
        Game.Tap("ガチャ");
        Game.WaitFor("FundFrame");
        Game.Settle();
    }

    protected void Choose(string tab)
    {
        Game.Tap(tab, within: "Categories");
        Game.Wait(0.6f);
    }

    /// <summary>
    /// Expects an account that can afford the course, since a shortage brings up its own message
    /// instead of the confirmation.
    /// </summary>
    protected void Buy(string course)
    {
        Game.Tap(course, within: "Courses");
        Game.Tap("購入する", within: "CostPanel");
    }

    /// <summary>Taps through the cards and descriptions, up to the first bonus or the closing buttons.</summary>
    protected void OpenCards(string? descriptionShot = null)
    {
        Game.WaitFor("タップして開けよう！");
        Game.Wait(0.2f);
        Game.Tap("Mask");
        while (true)
        {
            Game.WaitUntil(() => Game.Sees("Description") || Game.Sees("Bonus") || Game.Sees("戻る"), 30, "the next stop of the draw");
            // A draw may have no description to show and come straight here. If a bonus is open,
            // the caller has to close it.
            if (!Game.Sees("Description"))
                return;

            Game.Wait(1.4f);
            // The text of Crests in the name keeps the shots of different descriptions apart.
            if (descriptionShot is not null)
                Game.Shot($"{descriptionShot}-{Game.Read("Crests")}");

            Game.Tap("Mask");
            Game.WaitUntilGone("Description");
        }
    }

    protected void SkipToResult()
    {
        Game.Tap("スキップ");
        OpenCards();
    }

    protected void BackToMenu()
    {
        Game.Tap("戻る");
        Game.WaitFor("PageTitle");
        Game.Settle();
    }
}
