using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Torvanel.Testing;

/// <summary>Speaks the game's protocol without the game: it keeps the user id and the session token, and nothing else.</summary>
/// <param name="backstage">Explains refusals; a server in another process has none.</param>
public sealed class WireClient(Uri apiUrl, X509Certificate certificate, Backstage? backstage = null) : IDisposable
{
    private static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    public WireClient(GameServer server, Backstage? backstage = null) : this(server.ApiUrl, server.Certificate, backstage) { }

    public HttpClient Http { get; } = new(new SocketsHttpHandler
    {
        UseProxy = false,
        SslOptions = { RemoteCertificateValidationCallback = (_, shown, _, _) => Pins(certificate, shown) },
    });

    public int UserId { get; set; }
    public string SessionToken { get; set; } = "";

    /// <summary>The JSON of the last request.</summary>
    public string LastRequest { get; private set; } = "";

    public WireClient SignIn(AccountKey key)
    {
        UserId = key.UserId;
        Call(ANO.BSC_LOG_IN, new { actk = key.Token });
        return this;
    }

    /// <summary>Like <see cref="Send"/>, but a refusal throws with the server's reason.</summary>
    public WireReply Call(ANO operation, object? fields = null) => Send(operation, fields) switch
    {
        { Error: { } error } => throw new InvalidOperationException(
            backstage?.Faults.LastOrDefault()?.ToString() ?? backstage?.LastRefusal ?? $"{operation} refused with {error}"),
        var reply => reply,
    };

    public WireReply Send(ANO operation, object? fields = null) => SendJson(Write(operation, fields));

    /// <summary>The fields are an anonymous object or a dictionary. Numbers go as strings, lists and rows as raw JSON.</summary>
    public string Write(ANO operation, object? fields)
    {
        var request = new JsonObject { ["ano"] = $"{(int)operation}", ["uid"] = $"{UserId}", ["tid"] = SessionToken };
        foreach (var (name, value) in JsonSerializer.SerializeToNode(fields ?? new { }, WithFields)!.AsObject())
            request[name] = value is JsonValue ? value.ToString() : value?.DeepClone();

        return request.ToJsonString();
    }

    public WireReply ReadTables(params string[] names) => Call(ANO.USR_DATA, new { tbls = names });

    public WireReply Resend() => SendJson(LastRequest);

    public WireReply SendJson(string json)
    {
        LastRequest = json;
        return SendBytes(Encoding.UTF8.GetBytes(json));
    }

    public WireReply SendBytes(byte[] payload) => Post("data=" + Uri.EscapeDataString(Convert.ToBase64String(payload)));

    /// <param name="chunked">Sends the body in chunks, with no length announced before it.</param>
    public WireReply Post(string form, bool chunked = false)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, apiUrl)
        {
            Content = new StringContent(form, Encoding.UTF8, "application/x-www-form-urlencoded"),
        };
        request.Headers.TransferEncodingChunked = chunked;
        using var response = Http.Send(request);
        using var body = new StreamReader(response.EnsureSuccessStatusCode().Content.ReadAsStream());
        var reply = new WireReply(Encoding.UTF8.GetString(Convert.FromBase64String(body.ReadToEnd())));
        SessionToken = (string?)reply["tid"] ?? SessionToken;
        return reply;
    }

    public void Dispose() => Http.Dispose();

    private static bool Pins(X509Certificate pinned, X509Certificate? shown) =>
        shown is not null && pinned.GetRawCertData().SequenceEqual(shown.GetRawCertData());
}
