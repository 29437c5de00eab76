namespace Torvanel.Game;

/// <summary>Where the stand-in store asks whether to buy. It lies above the shop's blocking overlay.</summary>
public sealed class StoreSheet : Component, IStoreSheet
{
    private Action<bool>? answer;

    public required Label ProductName { get; init; }
    public required Label Price { get; init; }

    public void Ask(string productId, Action<bool> answer)
    {
        var product = MasterDataManager.mdr1061.GetPurchaseShopData(productId);
        (ProductName.Text, Price.Text) = (product?.context2 ?? productId, ProductCell.Yen(product?.price ?? 0));
        (this.answer, Node.Active) = (answer, true);
    }

    public void Close(bool buy)
    {
        (var asked, answer, Node.Active) = (answer, null, false);
        asked?.Invoke(buy);
    }
}
