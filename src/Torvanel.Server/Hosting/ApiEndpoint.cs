using System.Text;
using Microsoft.AspNetCore.Http;

namespace Torvanel.Server;

/// <summary>The HTTP side of the game's one endpoint: a form field of Base64 in, Base64 text out.</summary>
internal sealed class ApiEndpoint(Dispatcher dispatcher)
{
    public const string Path = "/api_call.php";

    // Checked here rather than by Kestrel, which would cut the connection before the sender could read the refusal.
    private const int MaxRequestBytes = 1 << 20;

    public async Task Serve(HttpContext http)
    {
        if (dispatcher.Answer(await ReadPayload(http.Request)) is not { } reply)
        {
            http.Abort();
            return;
        }

        var body = Encoding.ASCII.GetBytes(Convert.ToBase64String(reply));
        http.Response.ContentType = "text/plain";
        http.Response.ContentLength = body.Length;
        await http.Response.Body.WriteAsync(body);
    }

    /// <summary>The decoded field, or nothing when there is none to decode; the dispatcher refuses that like any other non-JSON.</summary>
    private static async Task<byte[]> ReadPayload(HttpRequest request)
    {
        if (!HttpMethods.IsPost(request.Method) || !request.HasFormContentType || request.ContentLength > MaxRequestBytes)
            return [];

        try
        {
            var form = await request.ReadFormAsync();
            return Convert.FromBase64String(form["data"].ToString());
        }
        catch (Exception error) when (error is FormatException or InvalidDataException or IOException)
        {
            return [];
        }
    }
}
