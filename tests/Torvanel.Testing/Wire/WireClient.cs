using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Torvanel.Testing;

/// <summary>Speaks the game's protocol without the game: it keeps the user id and the session token, and nothing else.</summary>
public sealed class WireClient(GameServer server) : IDisposable
{
    private static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    public HttpClient Http { get; } = new(new SocketsHttpHandler
    {
        UseProxy = false,
        SslOptions = { RemoteCertificateValidationCallback = (_, shown, _, _) => Pins(server, shown) },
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
    public WireReply Call(ANO operation, object? fields = null) => Send(operation, fields) is { Error: null } reply
        ? reply
        : throw new InvalidOperationException(server.Backstage.Faults.LastOrDefault()?.ToString() ?? server.Backstage.LastRefusal);

    /// <summary>The fields are an anonymous object or a dictionary. Numbers go as strings, lists and rows as raw JSON.</summary>
    public WireReply Send(ANO operation, object? fields = null)
    {
        var request = new JsonObject { ["ano"] = $"{(int)operation}", ["uid"] = $"{UserId}", ["tid"] = SessionToken };
        foreach (var (name, value) in JsonSerializer.SerializeToNode(fields ?? new { }, WithFields)!.AsObject())
            request[name] = value is JsonValue ? value.ToString() : value?.DeepClone();

        return SendJson(request.ToJsonString());
    }

    public WireReply ReadTables(params string[] names) => Call(ANO.USR_DATA, new { tbls = names });

    public WireReply Resend() => SendJson(LastRequest);

    public WireReply SendJson(string json)
    {
        LastRequest = json;
        return Post("data=" + Uri.EscapeDataString(Convert.ToBase64String(Encoding.UTF8.GetBytes(json))));
    }

    public WireReply Post(string form)
    {
        using var response = Http.Send(new HttpRequestMessage(HttpMethod.Post, server.ApiUrl)
        {
            Content = new StringContent(form, Encoding.UTF8, "application/x-www-form-urlencoded"),
        });
        using var body = new StreamReader(response.EnsureSuccessStatusCode().Content.ReadAsStream());
        var reply = new WireReply(Encoding.UTF8.GetString(Convert.FromBase64String(body.ReadToEnd())));
        SessionToken = (string?)reply["tid"] ?? SessionToken;
        return reply;
    }

    public void Dispose() => Http.Dispose();

    private static bool Pins(GameServer server, X509Certificate? shown) =>
        shown is not null && server.Certificate.RawData.SequenceEqual(shown.GetRawCertData());
}
