using System.Net.Sockets;
using System.Text;

namespace Torvanel.Engine;

public enum WebResult
{
    InProgress,
    Success,

    /// <summary>No answer: refused, cut off, timed out or not trusted.</summary>
    ConnectionError,

    /// <summary>An answer with a status outside 200-299.</summary>
    ProtocolError,

    /// <summary>An answer that is not UTF-8 text.</summary>
    DataError,
}

/// <summary>One form POST. Disposing it in flight abandons it.</summary>
public sealed class WebRequest : Operation, IDisposable
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly Task<Reply> reply;
    private readonly CancellationTokenSource cancellation;

    private WebRequest(Task<Reply> reply, CancellationTokenSource cancellation, string target) : base(reply)
    {
        (this.reply, this.cancellation) = (reply, cancellation);

        // Only the address and the reason: the fields may hold tokens. An abandoned request is its owner's to report.
        // One attempt is noted, not complained of: its owner sends it again, and says so to the player when it gives up.
        WhenDone(() =>
        {
            if (Error is { } error)
                Log.Info($"No answer from {target}: {Reason(error)}.");
            else if (Result == WebResult.ProtocolError)
                Log.Info($"{target} answered with the status {StatusCode}.");
        });
    }

    public WebResult Result => Succeeded ? reply.Result.Result : IsDone ? WebResult.ConnectionError : WebResult.InProgress;

    public int StatusCode => Succeeded ? reply.Result.StatusCode : 0;

    public string Text => Succeeded ? reply.Result.Text : "";

    public static WebRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields)
    {
        var client = App.Current.Http.Value;
        var form = new FormUrlEncodedContent(fields);

        // The client's own timeout ends with the headers, and a body can stall too.
        var cancellation = new CancellationTokenSource(client.Timeout);
        var received = 0f;
        var reply = Task.Run(() => Send(client, url, form, share => received = share, cancellation.Token));
        return new WebRequest(reply, cancellation, new Uri(url).GetLeftPart(UriPartial.Path)) { ProgressSource = () => received };
    }

    public void Dispose()
    {
        Release();
        cancellation.Cancel();
    }

    private static async Task<Reply> Send(HttpClient client, string url, HttpContent form, Action<float> report, CancellationToken token)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = form };
        using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token);
        var status = (int)response.StatusCode;
        if (!response.IsSuccessStatusCode)
            return new Reply(WebResult.ProtocolError, status, "");

        await using var stream = await response.Content.ReadAsStreamAsync(token);
        var body = new MemoryStream();
        var buffer = new byte[16 * 1024];
        while (await stream.ReadAsync(buffer, token) is > 0 and var count)
        {
            body.Write(buffer, 0, count);
            if (response.Content.Headers.ContentLength is { } length)
                report((float)body.Length / length);
        }

        try
        {
            return new Reply(WebResult.Success, status, StrictUtf8.GetString(body.GetBuffer(), 0, (int)body.Length));
        }
        catch (DecoderFallbackException)
        {
            return new Reply(WebResult.DataError, status, "");
        }
    }

    private static string Reason(Exception error) => error switch
    {
        OperationCanceledException => "it timed out",
        HttpRequestException { HttpRequestError: HttpRequestError.SecureConnectionError } =>
            $"its certificate is not the trusted one, or the secure connection failed ({Innermost(error).Message})",
        HttpRequestException { InnerException: SocketException { SocketErrorCode: SocketError.ConnectionRefused } } =>
            "the connection was refused, so no server listens there",
        HttpRequestException { InnerException: SocketException { SocketErrorCode: SocketError.TimedOut } } => "connecting timed out",
        HttpRequestException { HttpRequestError: HttpRequestError.NameResolutionError } => "its name is not known",
        HttpRequestException http => $"{http.HttpRequestError} ({Innermost(error).Message})",
        _ => $"{error.GetType().Name} ({error.Message})",
    };

    private static Exception Innermost(Exception error) => error.InnerException is { } inner ? Innermost(inner) : error;

    private sealed record Reply(WebResult Result, int StatusCode, string Text);
}
