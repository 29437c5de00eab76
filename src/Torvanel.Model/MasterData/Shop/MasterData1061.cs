namespace Torvanel.Model;

/// <summary>The shop and gacha tables as the server sends them.</summary>
public sealed class MasterDataDeserializer_1061
{
    public MasterDataParams_Gacha[]? mst_gacha;
    public MasterDataParams_GachaItem[]? mst_gacha_item;
    public MasterDataParams_Shop[]? mst_shop;
    public MasterDataParams_SocialMoneyShop[]? mst_social_money_shop;
}

/// <summary>The shop and gacha tables as they are kept and cached.</summary>
public sealed class MasterDataSaveBase_1061 : SaveData_base, IMasterRecord<MasterDataDeserializer_1061>
{
    public MasterDataParams_Gacha[]? gachaEvent;
    public MasterDataParams_GachaItem[]? gachaRotTable;
    public MasterDataParams_Shop[]? shopInGame;
    public MasterDataParams_SocialMoneyShop[]? shopPurchase;

    public void Overwrite(MasterDataDeserializer_1061 reply)
    {
        gachaEvent = reply.mst_gacha;
        gachaRotTable = reply.mst_gacha_item;
        shopInGame = reply.mst_shop;
        shopPurchase = reply.mst_social_money_shop;
    }
}
