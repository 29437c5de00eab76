namespace Torvanel.Model;

/// <summary>One possible prize of a reward pack; the rows of a pack share their id.</summary>
public sealed class MasterDataParams_Rewards
{
    public int id;
    public int lottery_group;
    public int lottery_weight;
    public int category;
    public int target_id;
    public int qty_min;
    public int qty_max;

    /// <summary>Draws a quantity, both bounds included. A fixed quantity uses no random number.</summary>
    public int DrawRewardNum(IRandomSource random) => random.RandI(qty_min, qty_max);
}
