/*
 * Plays the server on a free loopback port, with one background loop that records each request and
 * answers it from a queue. Tests fill the queue and read the requests from their own thread while
 * the loop works, hence the concurrent queues. Calls are served one at a time, so answers go out
 * in the order in which they were lined up.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Web;

namespace Torvanel.Game.Tests;

/// <summary>A loopback endpoint that answers what the test lined up, and with plain success after that.</summary>
public sealed class ScriptedServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly ConcurrentQueue<(int Status, string Body)> answers = [];
    private readonly ConcurrentQueue<string> requests = [];

    public ScriptedServer()
    {
        // Port 0 lets the system choose a free port. The probe must be started before its port is
        // known, and closed before the listener can take that port.
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            Address = new Uri($"http://{probe.LocalEndpoint}/");
        }

        listener.Prefixes.Add(Address.AbsoluteUri);
        listener.Start();
        _ = Task.Run(Serve);
    }

    public Uri Address { get; }

    /// <summary>The JSON of every request so far.</summary>
    public string[] Requests => [.. requests];

    /// <summary>Takes requests and never answers them.</summary>
    public bool Silent { get; set; }

    public void Answer(string json) => AnswerRaw(200, Encode(json));

    /// <summary>
    /// The body goes out as given, without the Base64 that Answer adds, so a test can also send
    /// something unreadable.
    /// </summary>
    public void AnswerRaw(int status, string body = "", int times = 1)
    {
        for (var i = 0; i < times; i++)
            answers.Enqueue((status, body));
    }

    public void Dispose() => listener.Close();

    private static string Encode(string json) => Convert.ToBase64String(Encoding.UTF8.GetBytes(json));

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            // Closing the listener ends a pending wait with an exception, which stops the loop.
            // The task is discarded, so the test does not see it.
            var call = await listener.GetContextAsync();
            var form = HttpUtility.ParseQueryString(await new StreamReader(call.Request.InputStream).ReadToEndAsync());
            // Recorded ahead of the answer, so a request is visible even in silence and at the
            // latest when its answer arrives. Silence uses up no lined-up answer.
            requests.Enqueue(Encoding.UTF8.GetString(Convert.FromBase64String(form["data"]!)));
            if (Silent)
                continue;

            var (status, body) = answers.TryDequeue(out var answer) ? answer : (200, Encode("""{"rc":0}"""));
            call.Response.StatusCode = status;
            call.Response.Close(Encoding.UTF8.GetBytes(body), willBlock: true);
        }
    }
}
