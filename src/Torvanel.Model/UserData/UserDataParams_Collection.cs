namespace Torvanel.Model;

/// <summary>An entry of the collection; the flags unlock the drunk, injured and bath pictures of a kenki.</summary>
public sealed class UserDataParams_Collection
{
    public const int ItemType_Kenki = 2;

    public int user_id;
    public int item_type;
    public int item_id;
    public int drunk_flag;
    public int injury_flag;
    public int new_flag;
    public int spa_flag;
    public int invalid;
    public string created = "";
    public string modified = "";

    public bool isKenki => item_type == ItemType_Kenki;
}
