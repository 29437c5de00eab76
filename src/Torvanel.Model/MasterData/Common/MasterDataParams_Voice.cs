namespace Torvanel.Model;

/// <summary>A person's voice set, the item that unlocks it and the offer that sells it.</summary>
public sealed class MasterDataParams_Voice
{
    public int id;
    public int person_id;
    public int voice_index;
    public int item_id;
    public int shop_id;
    public string name = "";
    public string description = "";
}
