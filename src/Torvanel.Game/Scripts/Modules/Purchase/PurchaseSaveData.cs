namespace Torvanel.Game;

/// <summary>The purchase that is on its way from the store to the server, or the last one that was.</summary>
public sealed class PurchaseSaveData : SaveData_base
{
    public const string FileName = "purchasesavedata.bin";

    public bool finish = true;
    public string id = "";
    public int mflag;
    public string receipt = "";
    public string signature = "";
    public int quantity;
    public string buydate = "";
    public int uid;
}

/// <summary>What the server needs of a store purchase.</summary>
public sealed record SignedReceipt(string ProductId, string Receipt, string Signature)
{
    public static SignedReceipt Unreadable { get; } = new("", "", "");
}
