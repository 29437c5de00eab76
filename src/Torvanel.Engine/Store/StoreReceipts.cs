using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Torvanel.Engine;

/// <summary>Writes receipts, signed with a key that is made on this device when the first one is needed.</summary>
public static class StoreReceipts
{
    /// <summary>In the data directory: the PEM file with which a server checks the receipts.</summary>
    public const string PublicKeyFile = "store-public-key.pem";

    private const string PrivateKeyFile = "store-key.bin";

    internal static string Write(string productId)
    {
        var orderId = Guid.NewGuid().ToString("N");
        var json = new JsonObject { ["orderId"] = orderId, ["productId"] = productId }.ToJsonString();
        using var key = LoadKey();
        var signature = Convert.ToBase64String(key.SignData(Encoding.UTF8.GetBytes(json), HashAlgorithmName.SHA256));
        var payload = new JsonObject { ["json"] = json, ["signature"] = signature }.ToJsonString();
        return new JsonObject { ["Store"] = nameof(LocalStore), ["TransactionID"] = orderId, ["Payload"] = payload }.ToJsonString();
    }

    private static ECDsa LoadKey()
    {
        var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        if (DataFiles.Read(PrivateKeyFile) is { } stored && Secrets.Unprotect(Encoding.UTF8.GetString(stored)) is { } pem)
            key.ImportFromPem(pem);
        else
            DataFiles.Write(PrivateKeyFile, Encoding.UTF8.GetBytes(Secrets.Protect(key.ExportPkcs8PrivateKeyPem())));

        DataFiles.Write(PublicKeyFile, Encoding.UTF8.GetBytes(key.ExportSubjectPublicKeyInfoPem()));
        return key;
    }
}
