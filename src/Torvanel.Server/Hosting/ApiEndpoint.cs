using System.Text;
using Microsoft.AspNetCore.Http;

namespace Torvanel.Server;

/// <summary>The HTTP side of the game's one endpoint: a form field of Base64 in, Base64 text out.</summary>
internal sealed class ApiEndpoint(Dispatcher dispatcher)
{
    public const string Path = "/api_call.php";

    // Checked here rather than by Kestrel, which would cut the connection before the sender could read the refusal.
    private const int MaxRequestBytes = 1 << 20;
    private const int BufferBytes = 16 << 10;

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
            // A chunked body names no length beforehand, so what arrives is counted.
            var body = new MemoryStream();
            var buffer = new byte[BufferBytes];
            while (await request.Body.ReadAsync(buffer) is > 0 and var count)
            {
                if (body.Length + count > MaxRequestBytes)
                    return [];

                body.Write(buffer, 0, count);
            }

            body.Position = 0;
            request.Body = body;
            var form = await request.ReadFormAsync();
            return Convert.FromBase64String(form["data"].ToString());
        }
        catch (Exception error) when (error is FormatException or InvalidDataException or IOException)
        {
            return [];
        }
    }
}
