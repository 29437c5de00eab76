using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.Pkcs;
using System.Security.Cryptography.X509Certificates;

namespace Torvanel.Server;

/// <summary>The self-signed certificate that is made on the first run and kept from then on.</summary>
internal static class ServerCertificate
{
    public const string FileName = "server-certificate.pem";
    private const int YearsValid = 30;
    private const string Subject = "CN=Torvanel local server";

    /// <summary>Loads the certificate, or makes it with the first of the kinds of key that this system can make and use.</summary>
    /// <param name="passedOver">Told which kind a new certificate was made with when a kind before it was refused, and why.</param>
    public static X509Certificate2 LoadOrCreate(string certificateFile, IReadOnlyList<KeyKind>? kinds = null, Action<string>? passedOver = null)
    {
        var keyFile = Path.ChangeExtension(certificateFile, ".key");
        if (File.Exists(certificateFile) && File.Exists(keyFile))
            return Load(certificateFile, keyFile);

        var refusals = new List<string>();
        foreach (var kind in kinds ?? KeyKind.Preferred)
        {
            try
            {
                Create(kind, certificateFile, keyFile);
                var certificate = Load(certificateFile, keyFile);
                if (refusals.Count > 0)
                    passedOver?.Invoke($"Made the server's certificate with {kind.Name} key, as {string.Join("; ", refusals)}.");
                return certificate;
            }
            catch (Exception refusal) when (refusal is CryptographicException or PlatformNotSupportedException)
            {
                refusals.Add($"this system cannot make or use {kind.Name} key ({refusal.Message})");
            }
        }

        throw new CryptographicException($"No key for the server's certificate can be made here: {string.Join("; ", refusals)}.");
    }

    private static X509Certificate2 Load(string certificateFile, string keyFile)
    {
        if (!OperatingSystem.IsWindows())
            return X509Certificate2.CreateFromPemFile(certificateFile, keyFile);

        // TLS on Windows cannot use a key that exists only in memory, so the key goes in through a PKCS #12 file. That file is put
        // together here rather than exported from a certificate with the key, which would go through the newer key provider:
        // the key then lands in whichever provider takes it, the older one where the newer cannot hold an RSA key (as under Wine).
        using var certificate = X509Certificate2.CreateFromPem(File.ReadAllText(certificateFile));
        var contents = new Pkcs12SafeContents();
        var localKeyId = new Pkcs9LocalKeyId(certificate.GetCertHash());
        var keyBag = new Pkcs12KeyBag(PemKey(File.ReadAllText(keyFile)));
        keyBag.Attributes.Add(localKeyId);
        contents.AddSafeBag(keyBag);
        contents.AddCertificate(certificate).Attributes.Add(localKeyId);
        var pfx = new Pkcs12Builder();
        pfx.AddSafeContentsUnencrypted(contents);
        pfx.SealWithMac(ReadOnlySpan<char>.Empty, HashAlgorithmName.SHA256, iterationCount: 2048);
        return X509CertificateLoader.LoadPkcs12(pfx.Encode(), password: null);
    }

    /// <summary>The PKCS #8 bytes of a private key's PEM text.</summary>
    private static byte[] PemKey(string text) =>
        PemEncoding.TryFind(text, out var fields) && text[fields.Label] == "PRIVATE KEY"
            ? Convert.FromBase64String(text[fields.Base64Data])
            : throw new CryptographicException("The server's key file holds no private key.");

    private static void Create(KeyKind kind, string certificateFile, string keyFile)
    {
        using var key = kind.Make();
        var names = new SubjectAlternativeNameBuilder();
        names.AddDnsName("localhost");
        names.AddIpAddress(IPAddress.Loopback);
        var (request, signer) = key switch
        {
            ECDsa ecdsa => (new CertificateRequest(Subject, ecdsa, HashAlgorithmName.SHA256), X509SignatureGenerator.CreateForECDsa(ecdsa)),
            RSA rsa => (new CertificateRequest(Subject, rsa, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1),
                X509SignatureGenerator.CreateForRSA(rsa, RSASignaturePadding.Pkcs1)),
            _ => throw new NotSupportedException($"A certificate cannot be signed with {key.GetType().Name}."),
        };
        request.CertificateExtensions.Add(names.Build());

        // The real clock, not the game's: TLS checks the period against the machine's time. The certificate is made without its key,
        // which on Windows would be copied into the newer key provider.
        var now = DateTimeOffset.UtcNow;
        var serial = RandomNumberGenerator.GetBytes(8);
        serial[0] &= 0x7f;
        using var certificate = request.Create(request.SubjectName, signer, now.AddDays(-1), now.AddYears(YearsValid), serial);
        WriteOwnerOnly(keyFile, key.ExportPkcs8PrivateKeyPem());
        File.WriteAllText(certificateFile + ".new", certificate.ExportCertificatePem());
        File.Move(certificateFile + ".new", certificateFile, overwrite: true);
    }

    private static void WriteOwnerOnly(string path, string text)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        using var writer = new StreamWriter(path, options);
        writer.Write(text);
    }
}

/// <summary>A kind of key for the server's certificate. Some systems cannot make every kind.</summary>
internal sealed record KeyKind(string Name, Func<AsymmetricAlgorithm> Make)
{
    public static KeyKind EllipticCurve { get; } = new("an ECDSA P-256", () => ECDsa.Create(ECCurve.NamedCurves.nistP256));

    /// <summary>On Windows through the older key provider, which every version has; the newer one cannot hold an RSA key under Wine.</summary>
    public static KeyKind Rsa { get; } = new("an RSA 2048-bit", () => OperatingSystem.IsWindows() ? new RSACryptoServiceProvider(2048) : RSA.Create(2048));

    /// <summary>The smaller and faster kind first.</summary>
    public static IReadOnlyList<KeyKind> Preferred { get; } = [EllipticCurve, Rsa];
}
