/*
 * Asks for the player's age band, stores it with the month, and decides whether a jewel purchase
 * may go on. Check is the way in: it shows the form, shows a notice, or answers at once, and the
 * answer reaches the caller through Close. The static methods work on saved values alone, so they
 * need no dialog. Registering resets the month's sum, to which AddPurchasePrice then adds.
 */
using static Torvanel.Game.UserDataManager;

namespace Torvanel.Game;

/// <summary>The age band that the player declares each month, and the limit that it puts on that month's jewel purchases.</summary>
public sealed class AgeCheckDialog : Component
{
    /// <summary>
    /// The band ids are saved with the player's data and also serve as the buttons' parameters, so
    /// changing one alters the meaning of saved values.
    /// </summary>
    public const int registId_u15 = 0;
    public const int registId_16_19 = 1;
    public const int registId_o20 = 2;
    public const int LimitUnder16 = 5000;
    public const int LimitUnder20 = 20000;

    /// <summary>Stored in place of a month: never ask again.</summary>
    private const int noRemindModeKeyData = 999999;

    /// <summary>
    /// Answers the caller of Check, whereas _localCallback is what the notice's OK button does
    /// next.
    /// </summary>
    private BoolDelegate? _globalCallback;
    private SimpleDelegate? _localCallback;
    private int stashSaveData_Month;
    private int stashSaveData_AgeVal;
    private int stashSaveData_BuyData;

    public delegate void BoolDelegate(bool result);

    public enum Mode { InitialSetup, Buy }

    public required Node systemRoot { get; init; }
    public required Node checkMode { get; init; }
    public required Node errorMode { get; init; }
    public required CustomButton[] courseButtonList { get; init; }
    public required Button registButton { get; init; }
    public required Toggle goalCheckToggle { get; init; }
    public required Label errorTitle { get; init; }
    public required Label errorMessage { get; init; }

    // By the server's clock: the device's can be set at will.
    private static int MonthNow => TimeKeeperModule.Instance.serverTime_JST is var now ? now.Year * 100 + now.Month : 0;

    private static AudioControlModule Audio => AudioControlModule.Instance;

    /// <summary>
    /// Sums are kept just for the bands with a limit, and not while the never-ask mark is stored.
    /// </summary>
    public static void AddPurchasePrice(int price)
    {
        if (GetAgeCheck_SaveMonth() != noRemindModeKeyData && GetAgeCheck_AgeValue() != registId_o20)
            AddAgeCheck_BuyData(price);
    }

    /// <summary>
    /// Months are year × 100 + month, so they keep their order across a new year. The highest for a
    /// four-digit year, 999912, is still below 999999, so the never-ask mark is never out of date.
    /// </summary>
    public static bool CheckNeedAgeRegist() => GetAgeCheck_SaveMonth() < MonthNow;

    /// <summary>Only the sum so far counts, so the purchase that passes the limit is still allowed.</summary>
    public static bool CheckLimitOver() =>
        (GetAgeCheck_AgeValue(), GetAgeCheck_BuyData()) is (registId_u15, >= LimitUnder16) or (registId_16_19, >= LimitUnder20);

    /// <summary>The callback gets true when the caller may go on.</summary>
    public void Check(Mode mode, BoolDelegate? callback)
    {
        // Stored first, because the last branch closes, and so calls back, before Check returns.
        _globalCallback = callback;
        if (CheckNeedAgeRegist() && mode == Mode.InitialSetup)
            OpenCheck();
        else if (CheckNeedAgeRegist())
            OpenError("年齢未設定", "年齢設定がされていません。\n年齢設定をしてください。", OpenCheck);
        else if (mode == Mode.Buy && CheckLimitOver())
            OpenError("課金額の上限", "今月の課金額が、年齢制限による上限に達しています。\nまた、来月のご利用をお願いいたします。", () => Close(false));
        else
            Close(true);
    }

    public void StashSaveData() =>
        (stashSaveData_Month, stashSaveData_AgeVal, stashSaveData_BuyData) = (GetAgeCheck_SaveMonth(), GetAgeCheck_AgeValue(), GetAgeCheck_BuyData());

    /// <summary>
    /// Needs a StashSaveData on this instance before it, or zeros are written as month and band.
    /// Store resets the sum, so the stashed one has to be added after it.
    /// </summary>
    public void PopSaveData()
    {
        Store(stashSaveData_Month, stashSaveData_AgeVal);
        AddAgeCheck_BuyData(stashSaveData_BuyData);
    }

    public void Close(bool result)
    {
        ShowPage(null);
        (var callback, _globalCallback) = (_globalCallback, null);
        // The field is already empty here, so a callback that calls Check again keeps the new
        // callback it sets.
        callback?.Invoke(result);
    }

    public void ButtonEvent_CourseButton(int buttonParam)
    {
        Audio.PlaySeSwitch();
        SelectButton(buttonParam);
    }

    public void ButtonEvent_SwitchToggle() => Audio.PlaySeSwitch();

    public void ButtonEvent_CancelButton()
    {
        Audio.PlaySeCancel();
        Close(false);
    }

    public void ButtonEvent_RegistButton()
    {
        Audio.PlaySeDecide();
        // First throws if no band is selected. OpenCheck preselects one, and the register button
        // is disabled for a negative choice.
        Store(goalCheckToggle.IsOn ? noRemindModeKeyData : MonthNow, courseButtonList.First(button => button.select).buttonParameter);
        Close(true);
    }

    public void ButtonEvent_ErrorOkButton()
    {
        Audio.PlaySeDecide();
        (var callback, _localCallback) = (_localCallback, null);
        callback?.Invoke();
    }

    protected override void OnCreated()
    {
        Array.ForEach(courseButtonList, button => button.SetButtonPushEvent(ButtonEvent_CourseButton));
        ShowPage(null);
    }

    private static void Store(int month, int band)
    {
        SetAgeCheck_AgeValue(band);
        ResetAgeCheck_BuyData();
        SetAgeCheck_SaveMonth(month);
    }

    /// <summary>
    /// Null matches neither page, so it hides both along with the root.
    /// </summary>
    private void ShowPage(Node? page)
    {
        (checkMode.Active, errorMode.Active) = (page == checkMode, page == errorMode);
        systemRoot.Active = page is not null;
    }

    private void OpenCheck()
    {
        ShowPage(checkMode);
        SelectButton(registId_o20);
    }

    private void OpenError(string title, string message, SimpleDelegate callback)
    {
        ShowPage(errorMode);
        (errorTitle.Text, errorMessage.Text, _localCallback) = (title, message, callback);
    }

    private void SelectButton(int buttonIndex)
    {
        Array.ForEach(courseButtonList, button => button.select = button.buttonParameter == buttonIndex);
        goalCheckToggle.Interactable = buttonIndex == registId_o20;
        // Leaving the oldest band clears the tick, and coming back does not restore it. The
        // never-ask mark can thus be stored only with the band that has no limit.
        goalCheckToggle.IsOn &= buttonIndex == registId_o20;
        registButton.Interactable = buttonIndex >= 0;
    }
}
