/*
 * Shows an enemy with two images: ImgMain holds the current picture, and ImgSwap holds the next
 * one only while a cross-fade runs. ChangeTexture starts the fade, and SetTexture ends it by
 * moving everything back to ImgMain. For the entrance, the picture is hidden first and then slid
 * up by a routine that the caller has to run.
 */
namespace Torvanel.Game;

/// <summary>An enemy's picture: it cross-fades to another, and can rise out of the ground.</summary>
public sealed class EnemyAnimator : Component
{
    private const float FadeInTime = 0.25f;
    private const float FadeOutTime = 0.5f;
    /// <summary>
    /// In picture heights per second, so a full rise takes about 0.9 seconds.
    /// </summary>
    private const float RiseSpeed = 1.125f;
    /// <summary>
    /// Counted in progress, not seconds; at RiseSpeed it is a wait of up to 0.11 seconds.
    /// </summary>
    private const float LongestRiseDelay = 0.125f;
    private const float Tremor = 4;

    private Routine? crossFade;

    public required RawImage ImgMain { get; init; }
    public required RawImage ImgSwap { get; init; }
    public required ClipMask MaskArea { get; init; }

    public void SetTexture(Texture? texture)
    {
        crossFade?.Stop();
        (ImgMain.Texture, ImgMain.Color) = (texture, Color.White);
        (ImgSwap.Texture, ImgSwap.Enabled) = (null, false);
    }

    public void ChangeTexture(Texture? texture)
    {
        // During a fade the incoming picture is the one that counts, so asking for it again does
        // not restart the fade.
        if (texture == (ImgSwap.Texture ?? ImgMain.Texture))
            return;

        // A fade that is still under way is finished first, so that two never write the same images.
        SetTexture(ImgSwap.Texture ?? ImgMain.Texture);
        ImgSwap.Texture = texture;
        crossFade = StartRoutine(CrossFade());
    }

    public void SetColor(Color color) => ImgMain.Color = color;

    public void ReserveEnteringPerformance_FromGround() => ImgMain.Enabled = false;

    public IEnumerator PlayEnteringPerformance_FromGround_Routine()
    {
        (ImgMain.Enabled, MaskArea.Enabled) = (true, true);
        // The height read here is where the rise ends, so the picture must be at its resting place
        // when the routine starts.
        var (picture, end) = (ImgMain.Node, ImgMain.Node.Y);
        for (var progress = -Rng.Range(0, LongestRiseDelay); progress < 1; progress += RiseSpeed * Tween.Delta)
        {
            // At a progress of 0.25 the picture is still three quarters of its height too low;
            // negative progress holds it fully down.
            picture.Y = end - picture.Height * (1 - Math.Max(progress, 0));
            MaskArea.Node.X = Rng.Range(-Tremor, Tremor);
            yield return null;
        }

        (picture.Y, MaskArea.Node.X, MaskArea.Enabled) = (end, 0, false);
    }

    private IEnumerator CrossFade()
    {
        ImgSwap.Enabled = true;
        // The old picture stays opaque until the new one is fully there, and only then fades.
        yield return Tween.Over(FadeInTime, share => ImgSwap.Alpha = share);
        yield return Tween.Over(FadeOutTime, share => ImgMain.Alpha = 1 - share);
        // Hands the new picture to ImgMain and empties ImgSwap, which marks the fade as over.
        SetTexture(ImgSwap.Texture);
    }
}
