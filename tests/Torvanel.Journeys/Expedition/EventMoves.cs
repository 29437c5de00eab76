namespace Torvanel.Journeys;

internal static class EventMoves
{
    /// <summary>The episode that plays on entering the acorn festival, unless it has been read.</summary>
    public const int AcornOpening = 3000101;

    /// <summary>Goes from home to an event's panel, past the help of a first visit.</summary>
    public static void OpenEvent(this RunningGame game, string title)
    {
        game.Tap("探索");
        game.Tap("イベント");
        game.Tap(title);
        game.WaitFor("Help");
        game.Wait(0.5f);
        game.TapAt(640, 320);
        game.WaitUntilGone("Help");
    }
}
