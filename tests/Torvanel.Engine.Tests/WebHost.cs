/*
 * Runs a small Kestrel server inside the test process. The constructor returns only once the
 * server listens, so Url can be used straight away, and each request goes through Serve. Tests put
 * content into Files under a bare name and have their client accept Certificate, which no
 * authority has signed.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Torvanel.Engine.Tests;

/// <summary>Serves files by name over HTTPS on loopback, and echoes the field "say" of a form posted to /echo.</summary>
internal sealed class WebHost : IDisposable
{
    private readonly WebApplication application;

    public WebHost()
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        // Port 0 lets the system pick a free port, so hosts can run side by side; Url gives the
        // address with the port that was picked.
        builder.WebHost.UseKestrelCore().ConfigureKestrel(host => host.Listen(IPAddress.Loopback, 0, port => port.UseHttps(Certificate)));
        application = builder.Build();
        application.Run(Serve);
        application.StartAsync().Wait();
    }

    /// <summary>
    /// Made by an initializer, which runs before the constructor's body, where the listener needs
    /// it.
    /// </summary>
    public X509Certificate2 Certificate { get; } = NewCertificate();

    public ConcurrentDictionary<string, byte[]> Files { get; } = [];

    public string Url => application.Urls.Single();

    public static X509Certificate2 NewCertificate()
    {
        var request = new CertificateRequest("CN=test", ECDsa.Create(ECCurve.NamedCurves.nistP256), HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        // The client connects to an IP address, so the certificate must name that address; the
        // common name would not match it.
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        // The reloaded copy holds its own key and so outlives the one disposed here. TLS on
        // Windows also does not take the key of a freshly made certificate as it is.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pkcs12), password: null);
    }

    public void Dispose() => ((IDisposable)application).Dispose();

    private async Task Serve(HttpContext http)
    {
        if (http.Request.Path == "/echo")
            await http.Response.WriteAsync((await http.Request.ReadFormAsync())["say"].ToString());
        else if (Files.TryGetValue(Path.GetFileName(http.Request.Path.Value!), out var bytes))
            await http.Response.Body.WriteAsync(bytes);
        else
            http.Response.StatusCode = StatusCodes.Status404NotFound;
    }
}
