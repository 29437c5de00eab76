using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Http;

namespace Torvanel.Server.Tests;

/// <summary>The server's own certificate: made once, with the first kind of key that the system does not refuse, then kept and served.</summary>
public sealed class CertificateTests : IDisposable
{
    private const string RsaOid = "1.2.840.113549.1.1.1", EcOid = "1.2.840.10045.2.1";

    private static readonly KeyKind RefusedEllipticCurve = Refused(KeyKind.EllipticCurve);

    private readonly ScratchFolder folder = new();
    private readonly List<string> log = [];

    private string File => Path.Combine(folder.Path, ServerCertificate.FileName);

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(false, EcOid, new string[0])]
    [InlineData(true, RsaOid,
        new[] { "Made the server's certificate with an RSA 2048-bit key, as this system cannot make or use an ECDSA P-256 key (Refused here.)." })]
    public void A_new_certificate_takes_the_first_kind_of_key_that_is_not_refused_and_is_kept_and_served(bool refusesEcdsa, string key, string[] said)
    {
        using var made = ServerCertificate.LoadOrCreate(File, [refusesEcdsa ? RefusedEllipticCurve : KeyKind.EllipticCurve, KeyKind.Rsa], log.Add);
        using var kept = ServerCertificate.LoadOrCreate(File, passedOver: log.Add);

        Assert.Equal((made.Thumbprint, key, true), (kept.Thumbprint, kept.PublicKey.Oid.Value, kept.HasPrivateKey));
        Assert.Equal(said, log);
        AssertServes(kept);
    }

    [Fact]
    public void A_certificate_that_an_earlier_version_made_with_an_ecdsa_key_still_loads_where_no_kind_can_be_made()
    {
        // As the earlier version made it: self-signed with its key, and both written as PEM.
        string thumbprint;
        using (var key = ECDsa.Create(ECCurve.NamedCurves.nistP256))
        {
            var names = new SubjectAlternativeNameBuilder();
            names.AddDnsName("localhost");
            names.AddIpAddress(IPAddress.Loopback);
            var request = new CertificateRequest("CN=Torvanel local server", key, HashAlgorithmName.SHA256);
            request.CertificateExtensions.Add(names.Build());
            using var earlier = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddYears(30));
            System.IO.File.WriteAllText(Path.ChangeExtension(File, ".key"), key.ExportPkcs8PrivateKeyPem());
            System.IO.File.WriteAllText(File, earlier.ExportCertificatePem());
            thumbprint = earlier.Thumbprint;
        }

        using var loaded = ServerCertificate.LoadOrCreate(File, [RefusedEllipticCurve, Refused(KeyKind.Rsa)], log.Add);

        Assert.Equal((thumbprint, EcOid), (loaded.Thumbprint, loaded.PublicKey.Oid.Value));
        Assert.Empty(log);
        AssertServes(loaded);
    }

    [Fact]
    public void Where_every_kind_is_refused_the_start_fails_naming_each_refusal_and_leaves_no_file()
    {
        var failure = Assert.Throws<CryptographicException>(() => ServerCertificate.LoadOrCreate(File, [RefusedEllipticCurve, Refused(KeyKind.Rsa)]));

        Assert.Equal("No key for the server's certificate can be made here: this system cannot make or use an ECDSA P-256 key (Refused here.); "
            + "this system cannot make or use an RSA 2048-bit key (Refused here.).", failure.Message);
        Assert.Empty(Directory.GetFiles(folder.Path));
    }

    private static KeyKind Refused(KeyKind kind) => kind with { Make = () => throw new CryptographicException("Refused here.") };

    /// <summary>A client that pins the certificate, as the game does, reaches a server that holds it at its loopback address.</summary>
    private static void AssertServes(X509Certificate2 certificate)
    {
        using var listener = new HttpsListener(0, certificate, http => http.Response.WriteAsync("served"));
        using var pinned = X509CertificateLoader.LoadCertificate(certificate.RawData);
        var handler = new SocketsHttpHandler { UseProxy = false };
        handler.SslOptions.CertificateChainPolicy = new X509ChainPolicy
        {
            TrustMode = X509ChainTrustMode.CustomRootTrust, CustomTrustStore = { pinned }, RevocationMode = X509RevocationMode.NoCheck,
        };
        using var client = new HttpClient(handler);

        Assert.Equal("served", client.GetStringAsync($"https://127.0.0.1:{listener.Port}/").Result);
    }
}
