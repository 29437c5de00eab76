using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;

namespace Torvanel.Server;

/// <summary>The game server and asset host, on loopback over HTTPS.</summary>
public sealed class GameServer : IDisposable
{
    private readonly ServerOptions options;
    private readonly X509Certificate2 identity;
    private readonly Realm realm;
    private readonly RequestDelegate serve;
    private HttpsListener? listener;

    private GameServer(ServerOptions options)
    {
        this.options = options;
        Directory.CreateDirectory(options.DataDirectory);
        CertificateFile = Path.Combine(options.DataDirectory, ServerCertificate.FileName);
        identity = ServerCertificate.LoadOrCreate(CertificateFile, passedOver: options.Tell);
        Certificate = X509CertificateLoader.LoadCertificate(identity.RawData);
        realm = new Realm(options);
        var api = new ApiEndpoint(new Dispatcher(realm, options.Hooks));
        var assets = new AssetHost(Path.Combine(options.BakedDirectory, "remote"));
        serve = http => http.Request.Path == ApiEndpoint.Path ? api.Serve(http) : assets.Serve(http);
        Port = options.Port;
    }

    public int Port { get; private set; }
    public Uri BaseUrl => new($"https://127.0.0.1:{Port}");
    public Uri ApiUrl => new(BaseUrl, ApiEndpoint.Path);
    public Uri AssetUrl => new(BaseUrl, AssetHost.Root);

    /// <summary>The certificate that a client pins. It holds no private key.</summary>
    public X509Certificate2 Certificate { get; }

    /// <summary>The same certificate as a PEM file, to hand to a client in another process.</summary>
    public string CertificateFile { get; }

    /// <summary>
    /// For a game in the same process: its requests reach the server without a socket, and so without the TLS of the system, which
    /// Wine cannot serve. The address that they name only chooses the endpoint. Like the port, it answers only while listening.
    /// </summary>
    public HttpMessageHandler InProcess() => new InProcessHandler(() => listener is null ? null : serve);

    /// <summary>All that the server knows, for a tool in the same build that works past the wire. Nothing on the wire leads here.</summary>
    internal Realm Realm => realm;

    /// <summary>Opens the data directory and returns once the server is listening.</summary>
    /// <exception cref="DiskFullException">The disk that holds the data directory is full; nothing has changed in it.</exception>
    public static GameServer Start(ServerOptions options)
    {
        GameServer? server = null;
        try
        {
            server = new GameServer(options);
            server.Resume();
            return server;
        }
        catch (Exception exception) when (exception is not DiskFullException && Disk.IsFull(exception))
        {
            server?.Dispose();
            var folder = Path.GetFullPath(options.DataDirectory);
            throw new DiskFullException(folder, $"The disk that holds '{folder}' is full, so the server could not start.", exception);
        }
        catch (SqliteException exception)
        {
            server?.Dispose();
            throw new IOException(Disk.Plain(exception), exception);
        }
        catch
        {
            server?.Dispose();
            throw;
        }
    }

    /// <summary>Closes the port and every connection, as an outage would.</summary>
    public void Stop()
    {
        listener?.Dispose();
        listener = null;
    }

    /// <summary>Listens again on the same port after <see cref="Stop"/>.</summary>
    public void Resume()
    {
        if (listener is not null)
            return;

        listener = new HttpsListener(Port, identity, serve);
        Port = listener.Port;
    }

    public void Dispose()
    {
        Stop();
        realm.Dispose();
        identity.Dispose();
    }
}
