/*
 * Shows a modal question about a cost and reports the answer through a callback. Open fills in the
 * texts, the two fund frames and one of two button rows; OpenGachaConfirm words the question for a
 * gacha course and then calls Open. The buttons end in Answer, which hides the panel and calls
 * back with true or false. One instance is shared through Instance, set in OnCreated, so Open
 * replaces the content and callback of a question still showing.
 */
using System.Globalization;
using static Torvanel.Game.DialogInstance;

namespace Torvanel.Game;

/// <summary>Asks whether to spend, showing the holdings before and after. It never refuses: that is the caller's decision.</summary>
public sealed class CostConfirmDialog : Component
{
    private static readonly AppLocal<CostConfirmDialog?> instance = new();

    /// <summary>
    /// Replaced by each Open and left in place by Close, so closing without a button gives the
    /// caller no answer.
    /// </summary>
    private ConfirmDialogResultDelegate? _callback;

    public enum CostType { item, jewel_all, jewel_paid }

    /// <summary>
    /// Null until OnCreated has run; the null-forgiving mark only quiets the compiler.
    /// </summary>
    public static CostConfirmDialog Instance { get => instance.Value!; private set => instance.Value = value; }

    public required Node RootObject { get; init; }
    public required Label TitleText { get; init; }
    public required Label DescriptionText { get; init; }
    public required FundFrame FundBef { get; init; }
    public required FundFrame FundAft { get; init; }
    public required Node ButtonArea_Buy { get; init; }
    public required Node ButtonArea_Decide { get; init; }

    /// <summary>
    /// costNum is the amount to spend, as a positive number. costId matters only for CostType.item.
    /// </summary>
    public void Open(
        string title, string message, CostType costType, int costId, int costNum, bool useBuyButton, ConfirmDialogResultDelegate? callback)
    {
        RootObject.Active = true;
        TitleText.Text = title;
        DescriptionText.Text = message;
        if (costType == CostType.item)
        {
            FundBef.SetItemMode(costId, 0);
            FundAft.SetItemMode(costId, costNum);
        }
        else
        {
            // The paid-only flag goes to the frame after spending alone, since an offset of 0
            // takes from neither kind.
            FundBef.SetJewelMode(0, isPaidOnlyOffset: false);
            FundAft.SetJewelMode(costNum, isPaidOnlyOffset: costType == CostType.jewel_paid);
        }

        ButtonArea_Buy.Active = useBuyButton;
        ButtonArea_Decide.Active = !useBuyButton;
        _callback = callback;
    }

    public void OpenGachaConfirm(IGachaCourse gei, ConfirmDialogResultDelegate? callback)
    {
        var (gacha, cost, draws) = (gei.mdGacha, gei.costValue, gei.playCount);
        var itemName = MasterDataManager.mdr1011.GetItemData(gacha.cost_id)?.item_name;
        var counter = gacha.isUseTicket ? "枚" : "個";
        // The order of the arms matters. A cost of 0 is caught first, so a free draw is never
        // worded as spending, and paid-only is tested before jewels in general, so that its own
        // wording wins when both flags are set.
        var (costType, question) = (cost, gacha) switch
        {
            (0, _) => (gacha.isUseJewel ? CostType.jewel_all : CostType.item, Format("無料でガチャ{0}回分を購入しますか？", draws)),
            (_, { isPaidJewelOnly: true }) => (CostType.jewel_paid, Format("ジュエル（有料）を{0:#,0}個消費して\nガチャ{1}回分を購入しますか？", cost, draws)),
            (_, { isUseJewel: true }) => (CostType.jewel_all, Format("ジュエルを{0:#,0}個消費して\nガチャ{1}回分を購入しますか？", cost, draws)),
            _ => (CostType.item, Format("{0}を{1:#,0}{2}消費して\nチケットガチャ{3}回分を購入しますか？", itemName, cost, counter, draws)),
        };

        Open(gei.mainTitleText, question, costType, gacha.cost_id, cost, useBuyButton: true, callback);
    }

    public void Close() => RootObject.Active = false;

    public void ButtonEvent_PushOk() => Answer(true);

    public void ButtonEvent_PushCancel() => Answer(false);

    protected override void OnCreated()
    {
        // The first dialog created stays the shared one; a later one leaves Instance alone.
        if (Instance is not null)
            return;

        Instance = this;
        Close();
    }

    /// <summary>
    /// The fixed culture keeps the grouping the same on every system: 1500 reads 1,500.
    /// </summary>
    private static string Format(string format, params object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    /// <summary>
    /// Closes before calling back, so that a callback may open this dialog again without having it
    /// hidden at once.
    /// </summary>
    private void Answer(bool accepted)
    {
        AudioControlModule.Instance.PlaySeDecide();
        Close();
        _callback?.Invoke(accepted);
    }
}
