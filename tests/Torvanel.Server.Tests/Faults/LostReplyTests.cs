/*
 * Checks that a client may repeat a request when the reply never reached it. Each test prepares an
 * account, makes the server drop one reply, and then resends the same request, comparing the
 * stored rows with those found right after the loss. The coverage test keeps the sample list
 * complete, so that a new operation cannot slip past the tests that walk through it.
 */
using System.Text.Json.Nodes;

namespace Torvanel.Server.Tests;

public sealed class LostReplyTests
{
    [Fact]
    public void Every_operation_has_a_sample_request() =>
        Assert.Empty(Handlers.Operations.Keys.Except(SampleRequests.All.Values.Select(sample => sample.Operation)));

    [Fact]
    public void A_request_that_is_sent_again_after_its_reply_was_lost_succeeds_and_applies_once()
    {
        using var world = SampleRequests.StartServer();
        var client = world.Connect();
        Assert.All(SampleRequests.Changing.Keys, name =>
        {
            var sample = SampleRequests.Changing[name];
            var fields = sample.Prepare(world, client);
            var before = world.RowsOf(client.UserId);

            // The drop has to be ordered before the call. The client then sees a failed connection
            // although the server has done the work, which the NotEqual below proves.
            world.Backstage.DropNextReply(sample.Operation);
            Assert.Throws<HttpRequestException>(() => client.Call(sample.Operation, fields));
            var committed = world.RowsOf(client.UserId);
            Assert.NotEqual(before, committed);

            // The retry arrives later than the first attempt, so it must not depend on the clock
            // standing still.
            world.Clock.Advance(TimeSpan.FromSeconds(30));
            var reply = client.Resend();
            Assert.Null(reply.Error);
            // A second resend must give the same text as the first, and the rows must still be
            // those of the single commit.
            Assert.Equal(reply.Text, client.Resend().Text);
            Assert.Equal(committed, world.RowsOf(client.UserId));
        });
    }

    [Theory]
    [InlineData("convert an account")]
    [InlineData("take an account over")]
    public void A_hand_over_that_is_sent_again_after_its_reply_was_lost_hands_over_the_same_account_once(string name)
    {
        using var world = SampleRequests.StartServer();
        var client = world.Connect();
        var sample = SampleRequests.All[name];
        var fields = sample.Prepare(world, client);
        // Read after Prepare, which creates an account itself. An unchanged value at the end shows
        // that neither attempt made another one.
        var newest = world.Backstage.NewestUserId;

        world.Backstage.DropNextReply(sample.Operation);
        Assert.Throws<HttpRequestException>(() => client.Call(sample.Operation, fields));
        // The account handed over need not be the one the client signed in with, so its id is
        // taken from the request that was sent.
        var owner = int.Parse((string)JsonNode.Parse(client.LastRequest)!["uid"]!);
        var committed = world.RowsOf(owner);
        var reply = client.Resend();

        Assert.Null(reply.Error);
        Assert.Equal((owner, newest), (reply.Entry.user_id, world.Backstage.NewestUserId));
        Assert.Equal(committed, world.RowsOf(owner));
    }
}
