namespace Torvanel.Model;

/// <summary>A characteristic that a kenki can have tuned.</summary>
public sealed class MasterDataParams_Characteristic
{
    public int id;
    public string name = "";
}

/// <summary>One level of a characteristic and the battle skills that it gives.</summary>
public sealed class MasterDataParams_CharacteristicLv
{
    public int mst_characteristic_id;
    public int level;
    public string name = "";
    public string description = "";
    public int skill_btl1;
    public int skill_btl2;
}

/// <summary>The item cost of tuning a characteristic at one level.</summary>
public sealed class MasterDataParams_CharacteristicLvCost
{
    public int mst_characteristic_id;
    public int level;
    public int requied_item_id;
    public int required_item_num;
}
