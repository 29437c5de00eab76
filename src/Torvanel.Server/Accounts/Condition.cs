namespace Torvanel.Server;

/// <summary>How rested a kenki is: a value, and the level that the master table gives it.</summary>
public static class Condition
{
    public const int Top = KenkiMath.TopCondition;
    public const int Fresh = 100;

    public static void SetCondition(this Account account, UserDataParams_Player kenki, int value)
    {
        kenki.condition_val = Math.Clamp(value, 0, Top);
        kenki.condition = account.Master.mdr1023.GetCondByCondVal(kenki.condition_val)?.condition ?? GameConst.CharaCond.poor;
        kenki.cond_upd_time = DateText.Format(account.Now);
    }
}
