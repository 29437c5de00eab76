using System.Net;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Https;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Torvanel.Server;

/// <summary>Kestrel on one loopback port, with no configuration files, logging or routing.</summary>
internal sealed class HttpsListener : IDisposable
{
    private readonly WebApplication app;

    public HttpsListener(int port, X509Certificate2 certificate, RequestDelegate serve)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            var https = new HttpsConnectionAdapterOptions { ServerCertificate = certificate };
            kestrel.AddServerHeader = false;
            kestrel.Listen(IPAddress.Loopback, port, listen => listen.UseHttps(https));
        });
        app = builder.Build();
        app.Run(serve);
        Wait(() => app.StartAsync());
        Port = new Uri(app.Urls.Single()).Port;
    }

    public int Port { get; }

    public void Dispose() => Wait(async () =>
    {
        // A cancelled token cuts open connections instead of waiting for their clients.
        await app.StopAsync(new CancellationToken(canceled: true));
        await app.DisposeAsync();
    });

    // On the pool, so that the caller's synchronisation context cannot deadlock the wait.
    private static void Wait(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    /// <summary>Leaves Ctrl+C and the termination signal to the program that the server runs in.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
