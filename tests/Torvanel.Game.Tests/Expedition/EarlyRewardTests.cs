/*
 * Checks the text ChallengePanel.TimeLeft shows for an early reward, which ends with the deadline
 * or the event, whichever comes first.
 */
namespace Torvanel.Game.Tests;

public sealed class EarlyRewardTests
{
    private const string FarEnd = "2099-12-31 23:59:59";

    [Theory]
    [InlineData(null, FarEnd, "残り7日")]
    [InlineData(null, "2030-01-12 11:00:00", "残り1日")]
    [InlineData(null, "", "時間切れ")]
    [InlineData("2030-01-04 11:59:59", FarEnd, "残り23時間")]
    [InlineData("2030-01-03 12:59:59", FarEnd, "残り59分")]
    [InlineData("2030-01-03 12:00:00", FarEnd, "残り0分")]
    [InlineData("2030-01-03 11:59:59", FarEnd, "時間切れ")]
    public void The_time_left_ends_with_the_deadline_or_the_event(string? firstStart, string end, string shown)
    {
        var chapter = new MasterDataParams_BtlExpedition { end_date = end, early_rewards_deadline_days = 7 };
        var run = firstStart is null ? null : new UserDataParams_ChallengeEvent { created = firstStart };

        // A run begun on 4 January at 11:59:59 has 23:59:59 left and shows 23 hours; exactly 7
        // days still shows 0 minutes, one second more is too late.
        Assert.Equal(shown, ChallengePanel.TimeLeft(chapter, run, now: DateText.Parse("2030-01-10 12:00:00")));
    }
}
