using System.Text.Json;

namespace Torvanel.Model;

/// <summary>What the client drew as a reward and asks the server to grant: the request field "rws".</summary>
public sealed class ApiRewardParam
{
    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    public int jwl;
    public int znny;
    public List<Item> itms = [];

    /// <summary>One id for each granted kenki, so an id may repeat.</summary>
    public List<int> chrs = [];

    /// <summary>Adds one reward of a category; an unknown category is ignored.</summary>
    public void Add(int category, int id, int quantity)
    {
        switch (category)
        {
            case GameConst.RewardDataCategory.jewel:
                jwl += quantity;
                break;
            case GameConst.RewardDataCategory.zeni:
                znny += quantity;
                break;
            case GameConst.RewardDataCategory.item:
                AddItem(id, quantity);
                break;
            case GameConst.RewardDataCategory.character:
                chrs.Add(id);
                break;
        }
    }

    /// <summary>Items keep the order in which their ids first came; a repeated id adds to its entry.</summary>
    public void AddItem(int itemId, int quantity)
    {
        var entry = itms.Find(item => item.item_id == itemId);
        if (entry is null)
        {
            itms.Add(entry = new Item { item_id = itemId });
        }

        entry.qty += quantity;
    }

    public string ToJson() => JsonSerializer.Serialize(this, Fields);

    /// <summary>One item id with its quantity.</summary>
    public sealed class Item
    {
        public int item_id;
        public int qty;
    }
}
