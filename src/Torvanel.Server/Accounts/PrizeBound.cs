using Category = Torvanel.Model.GameConst.RewardDataCategory;

namespace Torvanel.Server;

/// <summary>The most that some reward packs can give when each is drawn once: every prize that comes without a draw, and one prize
/// of each lottery group, but never two of one group.</summary>
public sealed class PrizeBound
{
    // Enough for the packs of a battle and its ladder. Beyond it each group may give its best prize of every kind at once, which
    // only widens the bound.
    private const int MostTries = 100_000;

    private readonly Dictionary<(int Category, int Id), long> sure = [];
    private readonly List<List<Dictionary<(int Category, int Id), long>>> groups = [];

    /// <summary>Adds a pack; <paramref name="most"/> is the largest quantity that a prize can come to, its drawn most by default.</summary>
    public void AddPack(MasterData master, int packId, Func<MasterDataParams_Rewards, int>? most = null)
    {
        if (packId == 0)
            return;

        foreach (var group in master.mdr1011.GetRewardsOriginData(packId))
        {
            List<Dictionary<(int, int), long>> drawn = [];
            foreach (var row in group)
            {
                var quantity = most?.Invoke(row) ?? row.qty_max;
                if (row.lottery_weight < 0)
                {
                    Add(sure, row.category, row.target_id, quantity);
                }
                else if (row.lottery_weight > 0)
                {
                    drawn.Add([]);
                    Add(drawn[^1], row.category, row.target_id, quantity);
                }
            }

            if (drawn.Count > 0)
                groups.Add(drawn);
        }
    }

    public bool Holds(ApiRewardParam claimed)
    {
        var need = new Dictionary<(int Category, int Id), long>();
        Add(need, Category.jewel, 0, claimed.jwl);
        Add(need, Category.zeni, 0, claimed.znny);
        foreach (var item in claimed.itms)
            Add(need, Category.item, item.item_id, item.qty);

        foreach (var kenki in claimed.chrs)
            Add(need, Category.character, kenki, 1);

        foreach (var (key, quantity) in sure)
            need[key] = need.GetValueOrDefault(key) - quantity;

        var tries = 0;
        return Covers(need, 0, ref tries) ?? CoversLoosely(need);
    }

    // A kenki row hires one kenki, whatever its quantity.
    private static void Add(Dictionary<(int, int), long> into, int category, int id, long quantity)
    {
        if (category is Category.jewel or Category.zeni or Category.item or Category.character)
        {
            var key = (category, category is Category.jewel or Category.zeni ? 0 : id);
            into[key] = into.GetValueOrDefault(key) + (category == Category.character ? 1 : quantity);
        }
    }

    /// <returns>Null when the search took too long.</returns>
    private bool? Covers(Dictionary<(int, int), long> need, int group, ref int tries)
    {
        if (++tries > MostTries)
            return null;

        if (need.Values.All(quantity => quantity <= 0))
            return true;

        if (group == groups.Count)
            return false;

        foreach (var prize in groups[group].Where(prize => prize.Any(entry => need.GetValueOrDefault(entry.Key) > 0)).Append([]))
        {
            foreach (var (key, quantity) in prize)
                need[key] = need.GetValueOrDefault(key) - quantity;

            var covered = Covers(need, group + 1, ref tries);
            foreach (var (key, quantity) in prize)
                need[key] += quantity;

            if (covered != false)
                return covered;
        }

        return false;
    }

    private bool CoversLoosely(Dictionary<(int, int), long> need) => need.All(entry =>
        entry.Value <= groups.Sum(group => group.Max(prize => prize.GetValueOrDefault(entry.Key))));
}
