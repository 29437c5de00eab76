using System.Globalization;
using static Torvanel.Model.GameConst;

namespace Torvanel.Game;

/// <summary>An amount of something: jewels, zeni, an item or a kenki. What has no master row answers with empty texts.</summary>
public class ItemDataSlot(int category, int id, int num)
{
    public int intCategory { get; set; } = category;
    public int intId { get; set; } = id;
    public int intNum { get; set; } = num;
    public Sprite? sprIcon { get; set; }
    public string? extraInfoTitle { get; set; }
    public string? extraInfoValue { get; set; }

    /// <summary>Free for the screen that shows the slot.</summary>
    public bool extraParam { get; set; }

    public string strIconAddr => Addr(intCategory, intId);
    public string strName => Name(intCategory, intId);
    public string strDesc => Desc(intCategory, intId);
    public string strSubMsg => SubMsg(intCategory, intId);

    public static string Addr(int category, int id) => Look(category, id).Address;

    /// <summary>The picture that an item's master row names; empty for an unknown item.</summary>
    public static string ItemIconAddr(int itemId) => Addr(RewardDataCategory.item, itemId);

    public static string Name(int category, int id) => Look(category, id).Name;

    public static string Desc(int category, int id) => Look(category, id).Description;

    public static string SubMsg(int category, int id)
    {
        var held = category switch
        {
            RewardDataCategory.jewel => UserDataManager.GetMainData().jewelTotal,
            RewardDataCategory.zeni => UserDataManager.GetMainData().inGameMoney,
            RewardDataCategory.item => UserDataManager.GetItemList().GetItemData(id)?.item_num,
            _ => null,
        };
        return held is null ? "" : string.Format(CultureInfo.InvariantCulture, "所持数 : {0}", held);
    }

    /// <summary>Starts loading the picture into the scene's slot, to be there as <see cref="sprIcon"/> for a later screen.</summary>
    public void LoadIcon()
    {
        const AssetLoaderModule.Slot slot = AssetLoaderModule.Slot.SCENE;
        if (strIconAddr is { Length: > 0 } address && AssetLoaderModule.Instance is { } loader)
            loader.LoadRequestAddr(address, _ => sprIcon = loader.GetSpriteAsset(address, slot), slot);
    }

    /// <summary>The slots as the server wants to hear of them. Their icons start loading too, for the screen that follows.</summary>
    public static string CreateApiParamString(IEnumerable<ItemDataSlot> rewardItemList)
    {
        var summary = new ApiRewardParam();
        foreach (var slot in rewardItemList)
        {
            summary.Add(slot.intCategory, slot.intId, slot.intNum);
            slot.LoadIcon();
        }

        return summary.ToJson();
    }

    private static (string Address, string Name, string Description) Look(int category, int id) => category switch
    {
        RewardDataCategory.jewel => (ItemAssetAddr.jewel, ItemName.jewel, ItemDescription.jewel),
        RewardDataCategory.zeni => (ItemAssetAddr.zeni, ItemName.zeni, ItemDescription.zeni),
        RewardDataCategory.item when MasterDataManager.mdr1011.GetItemData(id) is { } item =>
            (item.GetIconAddr(), item.item_name, item.effect_content),
        RewardDataCategory.character when MasterDataManager.mdr1021.GetChara(id) is { } kenki =>
            (kenki.GetImageAddr_Icon(), kenki.name, kenki.nickname),
        _ => ("", "", ""),
    };
}
