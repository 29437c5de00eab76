/*
 * Stores what the player has seen, agreed to or entered on this device, mostly as bools and longs
 * under a label and a key in the local settings. The typed methods turn an enum name or an id into
 * the key and go through the GetLocalSaveData and SetLocalSaveData methods. Reads use Shown, so
 * before loading they answer from the fallback settings; writes use Change, so before loading they
 * are dropped.
 */
namespace Torvanel.Game;

// What the device remembers for the screens. Every writer here saves at once.
public static partial class UserDataManager
{
    /// <summary>
    /// The labels and the enum names below are part of the saved keys: after renaming one, values
    /// stored under the old text are no longer found.
    /// </summary>
    private const string AgreementLabel = "AgreementDispHist";
    private const string AgeCheckLabel = "AgeCheckAndBuyLimit";
    private const string EventHelpLabel = "EventHelpDispHist";
    private const string SubscriptionLabel = "SubscriptionExtendGuideParam";
    private const string GachaLabel = "GachaDispHist";

    public enum AgreementType { Policy, Privacy }

    private enum AgeCheckAndBuyLimit_Key { SaveMonth, AgeValue, BuyData }

    public static string GetPresentBoxApiLastAccessTime() => IsInit ? DateText.Format(Shown.presentBoxApiLastAccessTime) : "";

    public static void SavePresentBoxApiLastAccessTime(DateTime newTime) =>
        Change(settings => settings.presentBoxApiLastAccessTime = newTime);

    /// <summary>
    /// Tests for equality only, so an older version counts as a mismatch just as a newer one does.
    /// </summary>
    public static bool CheckCacheVersion() => Shown.systemCacheVersion == App.EngineVersion;

    public static void UpdateCacheVersion() => Change(settings => settings.systemCacheVersion = App.EngineVersion);

    public static bool GetLocalSaveData_Bool(string label, string key) => Shown.GetMiscData_Bool(label, key);

    public static long GetLocalSaveData_Int(string label, string key) => Shown.GetMiscData_Int(label, key);

    public static void SetLocalSaveData_Bool(string label, string key, bool val) =>
        Change(settings => settings.SetMiscData_Bool(label, key, val));

    public static void SetLocalSaveData_Int(string label, string key, long val) =>
        Change(settings => settings.SetMiscData_Int(label, key, val));

    public static void DeleteLocalSaveData(string label, string key) => Change(settings => settings.DeleteMiscData(label, key));

    /// <summary>The date, as YYYYMMDD, of the text that the player last agreed to.</summary>
    public static int GetAgreementHist(AgreementType type) => (int)GetLocalSaveData_Int(AgreementLabel, $"{type}");

    public static void SetAgreementHist(AgreementType type, int val) => SetLocalSaveData_Int(AgreementLabel, $"{type}", val);

    public static int GetAgeCheck_SaveMonth() => GetAgeCheck(AgeCheckAndBuyLimit_Key.SaveMonth);

    public static void SetAgeCheck_SaveMonth(int val) => SetAgeCheck(AgeCheckAndBuyLimit_Key.SaveMonth, val);

    public static int GetAgeCheck_AgeValue() => GetAgeCheck(AgeCheckAndBuyLimit_Key.AgeValue);

    public static void SetAgeCheck_AgeValue(int val) => SetAgeCheck(AgeCheckAndBuyLimit_Key.AgeValue, val);

    public static int GetAgeCheck_BuyData() => GetAgeCheck(AgeCheckAndBuyLimit_Key.BuyData);

    /// <summary>
    /// Adds to the stored total: 300 stored and 200 passed saves 500. No month is checked here; the
    /// total grows until ResetAgeCheck_BuyData puts it back to 0.
    /// </summary>
    public static void AddAgeCheck_BuyData(int val) => SetAgeCheck(AgeCheckAndBuyLimit_Key.BuyData, val + GetAgeCheck_BuyData());

    public static void ResetAgeCheck_BuyData() => SetAgeCheck(AgeCheckAndBuyLimit_Key.BuyData, 0);

    public static bool GetEventHelpDispHist(int expeditionId) => GetLocalSaveData_Bool(EventHelpLabel, $"{expeditionId}");

    public static void SetEventHelpDispHist(int expeditionId, bool val) => SetLocalSaveData_Bool(EventHelpLabel, $"{expeditionId}", val);

    public static long GetSubscriptionExtendGuideParam(int subscriptionShopId) =>
        GetLocalSaveData_Int(SubscriptionLabel, $"{subscriptionShopId}");

    public static void SetSubscriptionExtendGuideParam(int subscriptionShopId, long val) =>
        SetLocalSaveData_Int(SubscriptionLabel, $"{subscriptionShopId}", val);

    /// <summary>Whether the banner was seen in its present term.</summary>
    public static bool CheckGachaDispHist(MasterDataParams_Gacha? mdGacha) =>
        mdGacha is not null && GetLocalSaveData_Int(GachaLabel, $"{mdGacha.disp_type}") == TermStartOf(mdGacha);

    /// <summary>
    /// One date is kept per disp_type, so marking a banner as seen replaces the mark of an earlier
    /// banner of the same type.
    /// </summary>
    public static void UpdateGachaDispHist(MasterDataParams_Gacha mdGacha) =>
        SetLocalSaveData_Int(GachaLabel, $"{mdGacha.disp_type}", TermStartOf(mdGacha));

    /// <summary>
    /// Year 2025, month 3, day 7 gives 20250000 + 300 + 7 = 20250307, so a later day is a larger
    /// number.
    /// </summary>
    public static int convDateTime2IntYYYYMMDD(DateTime date) => date.Year * 10000 + date.Month * 100 + date.Day;

    /// <summary>
    /// The time of day is dropped, so two terms that start on the same day count as one.
    /// </summary>
    private static int TermStartOf(MasterDataParams_Gacha gacha) => convDateTime2IntYYYYMMDD(DateText.Parse(gacha.valid_term_start));

    /// <summary>
    /// The store holds longs, but SetAgeCheck takes ints, so the cast loses nothing that was
    /// written through it.
    /// </summary>
    private static int GetAgeCheck(AgeCheckAndBuyLimit_Key key) => (int)GetLocalSaveData_Int(AgeCheckLabel, $"{key}");

    private static void SetAgeCheck(AgeCheckAndBuyLimit_Key key, int val) => SetLocalSaveData_Int(AgeCheckLabel, $"{key}", val);
}
