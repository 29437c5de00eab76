/*
 * Describes one present as bare fields: what it gives, its message and its flags.
 */
namespace Torvanel.Model;

/// <summary>A present in the present box.</summary>
public sealed class UserDataParams_PresentBoxData
{
    /// <summary>
    /// A long, unlike the other ids in this row, so code that passes it on must not narrow it to
    /// int.
    /// </summary>
    public long received_system_mail_id;
    public int user_id;
    public string received_date = "";
    public string message_str = "";
    public int received_bonus_id;
    public int item_type;
    public int item_id;
    public int item_num;
    public int event_id;
    public int received_flag;
    public int importance_flag;
    public int invalid;
    public string created = "";
    public string modified = "";
}
