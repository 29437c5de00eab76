/*
 * Builds HTTP clients with a 30 second timeout, over the given transport or else a sockets handler
 * that follows no redirects, keeps no cookies and opens at most four connections per server.
 */
using System.Security.Cryptography.X509Certificates;

namespace Torvanel.Engine;

internal static class HttpClients
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);

    public static HttpClient Create(X509Certificate2? trusted, HttpMessageHandler? transport = null)
    {
        // A given transport is used as it is, so trusted then has no effect.
        if (transport is not null)
            return new HttpClient(transport) { Timeout = Timeout };

        var handler = new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false, MaxConnectionsPerServer = 4 };
        if (trusted is not null)
        {
            // A server with a certificate of its own is on this machine, where a system proxy cannot reach it.
            handler.UseProxy = false;
            // Replaces the system's roots for this client: a chain must end in the given
            // certificate.
            handler.SslOptions.CertificateChainPolicy = new X509ChainPolicy
            {
                TrustMode = X509ChainTrustMode.CustomRootTrust,
                CustomTrustStore = { trusted },
                RevocationMode = X509RevocationMode.NoCheck,
            };
        }

        return new HttpClient(handler) { Timeout = Timeout };
    }
}
