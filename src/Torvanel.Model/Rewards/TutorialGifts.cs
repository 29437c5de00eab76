namespace Torvanel.Model;

/// <summary>What the tutorial hands the player itself.</summary>
public static class TutorialGifts
{
    /// <summary>The wind cards given before the first bath, and made up at its next step if that request was lost.</summary>
    public const int WindCards = 5;

    public static bool GivesWindCards(int tutorialStep) => tutorialStep is (int)TpStat.bath_init or (int)TpStat.bath_main;
}
