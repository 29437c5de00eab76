using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Torvanel.Server;

/// <summary>
/// Answers the requests of a game in the same process without a socket: what they carry never leaves the process, so it needs no TLS,
/// and no other program on the machine can reach it. They meet the same endpoint and asset host as those that come over the wire.
/// </summary>
internal sealed class InProcessHandler(Func<RequestDelegate?> serving) : HttpMessageHandler
{
    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        // As a stopped server would: nothing listens.
        var serve = serving() ?? throw new HttpRequestException(HttpRequestError.ConnectionError, "The server has stopped.",
            new SocketException((int)SocketError.ConnectionRefused));

        var uri = request.RequestUri ?? throw new InvalidOperationException("A request needs an address.");
        var headers = new HeaderDictionary();
        foreach (var (name, values) in request.Headers.Concat(request.Content?.Headers ?? Enumerable.Empty<KeyValuePair<string, IEnumerable<string>>>()))
            headers.Append(name, values.ToArray());

        var body = new MemoryStream();
        if (request.Content is not null)
            await request.Content.CopyToAsync(body, cancellationToken);

        body.Position = 0;
        var answer = new MemoryStream();
        var response = new HttpResponseFeature();
        var lifetime = new Lifetime { RequestAborted = cancellationToken };
        var features = new FeatureCollection();
        features.Set<IHttpRequestFeature>(new HttpRequestFeature
        {
            Protocol = "HTTP/1.1",
            Method = request.Method.Method,
            Scheme = uri.Scheme,
            Path = PathString.FromUriComponent(uri).Value ?? "",
            QueryString = uri.Query,
            Headers = headers,
            Body = body,
        });
        features.Set<IHttpResponseFeature>(response);
        features.Set<IHttpResponseBodyFeature>(new StreamResponseBodyFeature(answer));
        features.Set<IHttpRequestLifetimeFeature>(lifetime);
        await serve(new DefaultHttpContext(features));
        cancellationToken.ThrowIfCancellationRequested();

        // As a connection that the server cut before it answered.
        if (lifetime.Aborted)
            throw new HttpRequestException(HttpRequestError.ResponseEnded, "The server ended the connection before it answered.");

        var message = new HttpResponseMessage((HttpStatusCode)response.StatusCode) { RequestMessage = request, Content = new ByteArrayContent(answer.ToArray()) };
        foreach (var (name, values) in response.Headers)
        {
            if (!message.Headers.TryAddWithoutValidation(name, (IEnumerable<string?>)values))
                message.Content.Headers.TryAddWithoutValidation(name, (IEnumerable<string?>)values);
        }

        return message;
    }

    private sealed class Lifetime : IHttpRequestLifetimeFeature
    {
        public bool Aborted { get; private set; }

        public CancellationToken RequestAborted { get; set; }

        public void Abort() => Aborted = true;
    }
}
