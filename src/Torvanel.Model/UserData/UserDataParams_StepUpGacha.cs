namespace Torvanel.Model;

/// <summary>The player's position in a step-up gacha group.</summary>
public sealed class UserDataParams_StepUpGacha
{
    public int user_id;
    public int stepup_group_id;
    public int next_gacha_id;
    public int invalid;
    public string created = "";
    public string modified = "";
}
