using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Torvanel.Server;

/// <summary>The self-signed certificate that is made on the first run and kept from then on.</summary>
internal static class ServerCertificate
{
    public const string FileName = "server-certificate.pem";
    private const int YearsValid = 30;

    public static X509Certificate2 LoadOrCreate(string certificateFile)
    {
        var keyFile = Path.ChangeExtension(certificateFile, ".key");
        if (!File.Exists(certificateFile) || !File.Exists(keyFile))
            Create(certificateFile, keyFile);

        var certificate = X509Certificate2.CreateFromPemFile(certificateFile, keyFile);
        if (!OperatingSystem.IsWindows())
            return certificate;

        // TLS on Windows cannot use a key that exists only in memory.
        using (certificate)
            return X509CertificateLoader.LoadPkcs12(certificate.Export(X509ContentType.Pkcs12), null);
    }

    private static void Create(string certificateFile, string keyFile)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddDnsName("localhost");
        names.AddIpAddress(IPAddress.Loopback);
        var request = new CertificateRequest("CN=Torvanel local server", key, HashAlgorithmName.SHA256);
        request.CertificateExtensions.Add(names.Build());

        // The real clock, not the game's: TLS checks the period against the machine's time.
        var now = DateTimeOffset.UtcNow;
        using var certificate = request.CreateSelfSigned(now.AddDays(-1), now.AddYears(YearsValid));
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
