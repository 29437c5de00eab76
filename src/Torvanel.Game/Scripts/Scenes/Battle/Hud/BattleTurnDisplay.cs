/*
 * Keeps the turn number and fades its label in and out. InitData picks the counting direction and
 * the starting number, so it has to run before ProgTurn, which moves the count and reports whether
 * the limit is used up. SetDisp only sets the wish to be seen; Update carries the opacity there
 * frame by frame.
 */
using System.Globalization;
namespace Torvanel.Game;

/// <summary>Counts the turns of a wave; on a building or gathering stage it counts the limit down.</summary>
public sealed class BattleTurnDisplay : Component, ITurnDisplay
{
    /// <summary>
    /// Opacity per second, so a full fade takes a third of a second.
    /// </summary>
    private const float FadeSpeed = 3;

    private bool isLimitMode;
    private bool shown;

    public required Group alphaGroup { get; init; }
    public required Label turnText { get; init; }

    public int turnCount { get; private set; }

    public bool isFirstTurn { get; private set; }

    private static int Limit => BattleUtil.FieldInfo.I.limitTurn;

    public void InitData(BattleMain.SuspendData? rd)
    {
        isLimitMode = BattleUtil.FieldInfo.I.IsWorkTypeStage;
        // A resumed battle takes its saved turn in both modes; a new one starts from the limit or
        // from 1.
        turnCount = rd?.trn ?? (isLimitMode ? Limit : 1);
        isFirstTurn = rd is null;
    }

    public bool ProgTurn()
    {
        isFirstTurn = false;
        // With 1 turn left this gives 0 and the method returns true. When counting up, the result
        // is false however high the count goes.
        turnCount += isLimitMode ? -1 : 1;
        UpdateDisp();
        return IsOverLimit();
    }

    /// <summary>One above the limit, since the next turn's start counts one off.</summary>
    public void ContinueReset()
    {
        if (isLimitMode)
            turnCount = Limit + 1;
    }

    public bool IsOverLimit() => isLimitMode && turnCount <= 0;

    public void SetDisp(bool dispFlg)
    {
        shown = dispFlg;
        // The text is left alone on hiding, so the last number stays while it fades.
        if (shown)
            UpdateDisp();
    }

    protected override void OnCreated() => alphaGroup.Alpha = 0;

    protected override void Update() =>
        alphaGroup.Alpha = Math.Clamp(alphaGroup.Alpha + (shown ? FadeSpeed : -FadeSpeed) * Tween.Delta, 0, 1);

    private void UpdateDisp() => turnText.Text = string.Format(CultureInfo.InvariantCulture, isLimitMode ? "残り{0}ターン" : "{0}ターン", turnCount);
}
