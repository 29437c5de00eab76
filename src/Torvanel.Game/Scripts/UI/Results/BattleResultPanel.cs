/*
 * Shows one kenki's picture, marks and two bars, and moves both bars by the same progress, playing
 * the cheer when one of them reports a rise.
 */
namespace Torvanel.Game;

/// <summary>One kenki on the experience screen. She cheers when either of her bars passes a level.</summary>
public sealed class BattleResultPanel : Component
{
    private const int LeaderMark = 1;

    public required BattleResult.UiSet Exp { get; init; }
    public required BattleResult.UiSet Dear { get; init; }
    public required RawImage Chibi { get; init; }
    public required Node Leader { get; init; }
    public required Node Ace { get; init; }
    public required ClipPlayer Cheer { get; init; }

    /// <summary>
    /// One mark value picks at most one badge. Without a texture the picture is switched off.
    /// </summary>
    public void CharaImageSet(int mark, Texture? chibi)
    {
        (Leader.Active, Ace.Active) = (mark == LeaderMark, mark == BattleUtil.RewardData.AceMark);
        (Chibi.Texture, Chibi.Enabled) = (chibi, chibi is not null);
    }

    public void SetPerformanceProg(float progRate)
    {
        // Both calls run before the test: inside the || a rise of the first bar would skip the
        // second bar's step.
        var (levelRose, rankRose) = (Exp.SetPerformanceProg(progRate), Dear.SetPerformanceProg(progRate));
        if ((levelRose || rankRose) && !Cheer.IsPlaying)
            Cheer.Play();
    }
}
