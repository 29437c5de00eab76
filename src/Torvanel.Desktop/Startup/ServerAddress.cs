/*
 * Turns the values of --server and --certificate into one address, or into a StartupException that
 * tells the player in both languages what to type. FromOptions checks the URL before
 * ReadCertificate opens the file, so a bad URL is reported first.
 */
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Torvanel.Desktop;

/// <summary>Where the game finds its server. Without a certificate, the system's authorities vouch for it.</summary>
internal sealed record ServerAddress(Uri BaseUrl, X509Certificate2? Certificate)
{
    /// <summary>Null when the options name no server.</summary>
    public static ServerAddress? FromOptions(string? url, string? certificateFile)
    {
        // A certificate without a server is refused, not ignored; with neither option the result
        // is null, which is no error.
        if (url is null)
            return certificateFile is null
                ? null
                : throw new StartupException(
                    "--certificate はサーバーを指定したときに使います。--server URL を加えてください。", "--certificate needs a server. Add --server URL.");

        // Parsing alone is not enough: "localhost:8443" parses with "localhost" as its scheme, and
        // only the comparison turns it away.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var baseUrl) || baseUrl.Scheme != Uri.UriSchemeHttps)
            throw new StartupException(
                $"'{url}' は https のアドレスではありません。--server には https://127.0.0.1:8443 のようなアドレスを指定してください。",
                $"'{url}' is not an https address. Give --server one like https://127.0.0.1:8443.");

        return new ServerAddress(baseUrl, certificateFile is null ? null : ReadCertificate(certificateFile));
    }

    private static X509Certificate2 ReadCertificate(string file)
    {
        try
        {
            return X509CertificateLoader.LoadCertificateFromFile(file);
        }
        catch (Exception error) when (error is CryptographicException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            // A missing, unreadable or malformed file ends in this one message.
            throw new StartupException(
                $"'{file}' を証明書として読み込めません。--certificate にはサーバーが示したファイルを指定してください。",
                $"'{file}' cannot be read as a certificate. Give --certificate the file that the server names.");
        }
    }
}
