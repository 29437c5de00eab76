namespace Torvanel.Model;

/// <summary>The general limits of the tower.</summary>
public sealed class MasterDataParams_Arch
{
    public int min_manufacture;
    public int min_stockpile;
}

/// <summary>A kind of floor.</summary>
public sealed class MasterDataParams_ArchFloor
{
    public int id;
    public int type;
    public int type_sub;
    public string name = "";
    public int init_poss;
    public int invalid;
    public DateTime created;
    public DateTime modified;
}

/// <summary>What one rank of a kind of floor needs, costs and yields.</summary>
public sealed class MasterDataParams_ArchFloorRank
{
    public int floor_id;
    public int rank;
    public int achievement;
    public string asset = "";
    public int required_player_lv;
    public int effect_tgt;
    public int effect_tgt_item_id;
    public int effect_qty;
    public int required_time;
    public int cost1;
    public int cost_qty1;
    public int cost2;
    public int cost_qty2;
    public int cost3;
    public int cost_qty3;

    /// <summary>The three places for a material; an unused one has an id of 0 or less.</summary>
    public (int ItemId, int Quantity)[] GetCosts() => [(cost1, cost_qty1), (cost2, cost_qty2), (cost3, cost_qty3)];
}

/// <summary>An additional effect of a floor rank.</summary>
public sealed class MasterDataParams_ArchFloorRankEffect
{
    public int mst_arch_floor_id;
    public int rank;
    public int proc_number;
    public int param1;
    public int param2;
}
