namespace Torvanel.Model;

/// <summary>What the tutorial hands the player itself.</summary>
public static class TutorialGifts
{
    /// <summary>The wind cards given before the first bath, and made up at its next step if that request was lost.</summary>
    public const int WindCards = 5;

    /// <summary>The steps at which the client may ask for them. A client that finds the bath built skips to the cards on its own and
    /// tells the server with its next step, so the step before counts too.</summary>
    public static bool GivesWindCards(int storedStep) => storedStep is >= (int)TpStat.build_make_bath and <= (int)TpStat.bath_main;
}
