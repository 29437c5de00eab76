using System.Collections;

namespace Torvanel.Game;

/// <summary>The steam of the bath view: a white veil, up to three banks of cloud, and thin wisps that never quite go.</summary>
public sealed class BathSteam : Component
{
    public const string WindParameter = "Fujin";

    private const int FadeSteps = 30;
    private const float StepSeconds = 1f / 30;
    private const float GustSeconds = 1.5f;

    /// <summary>Opacities out of 255, from steam level 1 up.</summary>
    private static readonly (int Veil, int Wisps)[] Levels = [(80, 60), (65, 40), (45, 30), (0, 20)];

    public required Image Veil { get; init; }
    public required Animator Wind { get; init; }
    public required Node[] Banks { get; init; }
    public required Image[] Wisps { get; init; }

    /// <summary>Lifts the veil from full white to what the level leaves of it.</summary>
    public void Thin(int level)
    {
        foreach (var (index, bank) in Banks.Index())
            bank.Active = index < Steam.ClearAir - level;

        SetWisps(WispAlpha(level));
        StartRoutine(FadeVeil(1, VeilAlpha(level)));
    }

    /// <summary>Closes the veil to full white, ending whatever else was changing it.</summary>
    public IEnumerator Thicken(int level)
    {
        StopAllRoutines();
        return FadeVeil(VeilAlpha(level), 1);
    }

    public void BlowAway(Action onClear)
    {
        Wind.SetBool(WindParameter, true);
        StartRoutine(Clear(onClear));
    }

    private static float VeilAlpha(int level) => Levels[level - 1].Veil / 255f;

    private static float WispAlpha(int level) => Levels[level - 1].Wisps / 255f;

    private IEnumerator FadeVeil(float from, float to)
    {
        Veil.Alpha = from;
        for (var step = 1; step <= FadeSteps; step++)
        {
            yield return Wait.Seconds(StepSeconds);
            Veil.Alpha = float.Lerp(from, to, step / (float)FadeSteps);
        }
    }

    private IEnumerator Clear(Action onClear)
    {
        yield return Wait.Seconds(GustSeconds);
        var (veil, wisps) = (Veil.Alpha, Wisps[0].Alpha);
        for (var progress = 0f; progress < 1;)
        {
            progress = Math.Min(progress + Time.Delta, 1);
            Veil.Alpha = float.Lerp(veil, 0, progress);
            SetWisps(float.Lerp(wisps, WispAlpha(Steam.ClearAir), progress));
            yield return Wait.Seconds(StepSeconds);
        }

        onClear();
    }

    private void SetWisps(float alpha) => Array.ForEach(Wisps, wisp => wisp.Alpha = alpha);
}
