/*
 * Carries one item stack as bare fields; nothing here keeps item_num from going below zero.
 */
namespace Torvanel.Model;

/// <summary>A stack of one item.</summary>
public sealed class UserDataParams_Item
{
    public int user_id;
    public int item_id;
    public int item_kind;
    public int item_num;
    public string expire = "";
    public int invalid;
    public string created = "";
    public string modified = "";
}
