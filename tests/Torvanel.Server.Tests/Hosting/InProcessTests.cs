using System.Net.Sockets;
using System.Text;

namespace Torvanel.Server.Tests;

/// <summary>A game in the server's own process reaches it without a socket, and meets it as a game over the wire does.</summary>
public sealed class InProcessTests : SmallWorld
{
    [Fact]
    public async Task A_request_from_the_same_process_is_answered_as_over_the_wire_and_a_lost_reply_or_a_stopped_server_fails_as_there()
    {
        var wire = World.Connect();
        using var inProcess = new HttpClient(World.Server.InProcess());
        var time = "data=" + Uri.EscapeDataString(Convert.ToBase64String(Encoding.UTF8.GetBytes(wire.Write(ANO.BSC_TIME, null))));
        var catalog = new Uri(World.Server.AssetUrl + "/any/catalog.json");

        Assert.Equal(await Answer(wire.Http), await Answer(inProcess));
        Assert.Equal(await Fetch(wire.Http), await Fetch(inProcess));
        Assert.Equal(404, (int)(await inProcess.GetAsync(new Uri(World.Server.AssetUrl + "/any/server.db"))).StatusCode);

        foreach (var client in (HttpClient[])[wire.Http, inProcess])
        {
            World.Backstage.DropNextReply(ANO.BSC_TIME);
            await Assert.ThrowsAsync<HttpRequestException>(() => Answer(client));
        }

        World.Server.Stop();
        foreach (var client in (HttpClient[])[wire.Http, inProcess])
        {
            var refusal = await Assert.ThrowsAsync<HttpRequestException>(() => Answer(client));
            Assert.Equal(SocketError.ConnectionRefused, Assert.IsType<SocketException>(refusal.InnerException).SocketErrorCode);
        }

        async Task<string> Answer(HttpClient client)
        {
            using var form = new StringContent(time, Encoding.UTF8, "application/x-www-form-urlencoded");
            using var reply = (await client.PostAsync(World.Server.ApiUrl, form)).EnsureSuccessStatusCode();
            return $"{reply.Content.Headers.ContentType} {reply.Content.Headers.ContentLength} {await reply.Content.ReadAsStringAsync()}";
        }

        async Task<string> Fetch(HttpClient client)
        {
            using var reply = (await client.GetAsync(catalog)).EnsureSuccessStatusCode();
            return $"{reply.Content.Headers.ContentLength} {await reply.Content.ReadAsStringAsync()}";
        }
    }
}
