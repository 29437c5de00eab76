/*
 * Holds one calendar row; the reader selects rows by login_bonus_id or bonus_type and sorts them
 * by standard_days, so table order does not matter.
 */
namespace Torvanel.Model;

/// <summary>One day of a login-bonus calendar.</summary>
public sealed class MasterDataParams_LoginBonus
{
    public int login_bonus_id;
    public int bonus_type;
    public int standard_days;
    public int bonus_id;
    public int base_id;
    public string valid_term_start = "";
    public string valid_term_end = "";
    public string notice_text_1 = "";
    public string notice_text_2 = "";
    public int invalid;
    public string created = "";
    public string modified = "";
}
