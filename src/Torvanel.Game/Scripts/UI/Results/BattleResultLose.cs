/*
 * Plays out a defeat: a pause, a tap, the offer to continue where the stage allows it, then one
 * report of "continue" or "end". LoseStart opens the offer and sleeps until a dialog's callback
 * clears responseWait. The callbacks also decide through confirmLoop whether the offer comes back,
 * and through continueExec how the screen ends.
 */
using System.Globalization;
namespace Torvanel.Game;

/// <summary>The defeat screen. It runs by itself, and offers a continue where the stage has one.</summary>
public sealed class BattleResultLose : Component
{
    public const string FadeOut = nameof(FadeOut);

    private const float SecondsBeforeTap = 3;
    private const float SecondsToLeave = 2;

    private bool confirmLoop;
    /// <summary>
    /// Every way out of the dialogs has to clear this, or LoseStart waits for good.
    /// </summary>
    private bool responseWait;
    private bool continueExec;

    public delegate void OnCompleteDelegate(string result);

    public required Animator Animator { get; init; }
    public required Node TapPrompt { get; init; }

    /// <summary>Gets "continue" or "end", once. The owner removes the screen.</summary>
    public OnCompleteDelegate? CompleteHandler { get; set; }

    private static DialogControlModule Dialogs => DialogControlModule.Instance;
    private static int Cost => BattleUtil.FieldInfo.I.continueCost;

    private static string Offer => Cost < 1
        ? "このステージは無償でコンテニューが可能です。\nコンテニューしますか？\nHPは全快します。"
        : string.Format(CultureInfo.InvariantCulture, "{0}ジュエル（有償）を使用してコンテニューしますか？\nHPは全快します。", Cost);

    protected override void OnFirstFrame() => StartRoutine(LoseStart());

    private IEnumerator LoseStart()
    {
        yield return Wait.Seconds(SecondsBeforeTap);
        TapPrompt.Active = true;
        yield return Wait.Until(() => Input.PointerDown);
        TapPrompt.Active = false;

        confirmLoop = BattleUtil.FieldInfo.I.IsContinueEnable;
        while (confirmLoop)
        {
            // Set before the dialog opens, so that an immediate answer is not overwritten.
            responseWait = true;
            Dialogs.OpenConfirmDialog("コンテニュー", Offer, true, OnOfferAnswered);
            yield return Wait.While(() => responseWait);
        }

        // Only a defeat that stands fades out; a continue is reported at once.
        if (!continueExec)
        {
            Animator.SetBool(FadeOut, true);
            yield return Wait.Seconds(SecondsToLeave);
        }

        CompleteHandler?.Invoke(continueExec ? "continue" : "end");
    }

    private void OnOfferAnswered(bool yes)
    {
        // Declining ends the loop with continueExec still false. Otherwise only paid jewels count,
        // and exactly the cost is enough: at a cost of 100, 99 leads to the purchase question.
        if (!yes)
            confirmLoop = responseWait = false;
        else if (UserDataManager.GetMainData().jewelPaid < Cost)
            Dialogs.OpenConfirmDialog("ジュエル（有償）購入", "ジュエル（有償）が不足しています。\nジュエルを購入しますか？", true, OnPurchaseAnswered);
        else
            ConfirmCost();
    }

    private void OnPurchaseAnswered(bool yes)
    {
        // Both answers leave confirmLoop true, so the offer returns and the balance is checked
        // again after a purchase.
        if (yes)
            JewelSellMenuModule.Instance.Open(null, () => responseWait = false);
        else
            responseWait = false;
    }

    /// <summary>
    /// Agreeing ends the loop and marks the continue; refusing keeps the loop going, which brings
    /// back the first offer.
    /// </summary>
    private void ConfirmCost() => CostConfirmDialog.Instance.Open(
        "コンテニュー確認", string.Format(CultureInfo.InvariantCulture, "{0}ジュエル（有償）を使用してコンテニューします。\nよろしいですか？", Cost),
        CostConfirmDialog.CostType.jewel_paid, 0, Cost, useBuyButton: false,
        ok => (continueExec, confirmLoop, responseWait) = (ok, !ok, false));
}
