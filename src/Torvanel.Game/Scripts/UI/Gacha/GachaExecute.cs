namespace Torvanel.Game;

/// <summary>Leads the basket's animator from clip to clip by the hints: down, the sky, then the lamp and up again.</summary>
public sealed class GachaExecute : Component
{
    public const string Down = "BasketDown";
    public const string End = "End";

    public static readonly string[] SkyStates =
        ["BgPerformance_RProbably", "BgPerformance_SRProbably", "BgPerformance_SSRProbably", "BgPerformance_SSR"];

    public static readonly string[] LampStates =
        ["BasketUp_R", "BasketUp_RProbably", "BasketUp_SRProbably", "BasketUp_SSRProbably", "BasketUp_RError", "BasketUp_SRError"];

    private GachaHints hints;

    public required Animator Animator { get; init; }

    /// <summary>The full basket and its cloth, one of each for every colour.</summary>
    public required Node[] Baskets { get; init; }

    public required Node[] Cloaks { get; init; }

    public bool HasEnded => Animator.Layers[0].State == End;

    /// <summary>Plays the effect at this place in the audio module's table.</summary>
    public static void PlaySE(int se_no) => AudioControlModule.Instance.PlaySe(AudioControlModule.allSeKeys[se_no]);

    public void SetHints(GachaHints drawn) => hints = drawn;

    /// <summary>Dresses the basket that comes up in the colours of a card's basket, 1 to 3.</summary>
    public void SetBasketColor(int color)
    {
        Baskets.ShowOnly(color);
        Cloaks.ShowOnly(color);
    }

    public void Play() => Animator.Play($"Base Layer.{Down}");

    public void Skip() => Animator.Play($"Base Layer.{End}");

    public void OnBasketDownEnd() => Animator.Play($"BG Layer.{SkyStates[hints.BGPerformance - 1]}");

    // The sky has a layer of its own, which runs on after a skip.
    public void OnBgPerformanceEnd()
    {
        if (!HasEnded)
            Animator.Play($"Base Layer.{LampStates[hints.LampPerformance - 1]}");
    }
}
