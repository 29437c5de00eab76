/*
 * Fills the challenge event's panel from a chapter and the player's run, which is null before the
 * first attempt. Show loads the picture and the item counter, then puts three values into the
 * status template. TimeLeft works out the middle value from its arguments alone, so the caller
 * chooses the clock.
 */
using System.Globalization;

namespace Torvanel.Game;

/// <summary>A challenge event's picture, with how far the player has come and how long the early reward still waits.</summary>
public sealed class ChallengePanel : Component
{
    /// <summary>
    /// The label's text as it stood before the first Show. Show overwrites the label, so without
    /// this copy a second call would find no placeholders to replace.
    /// </summary>
    private string? originChallengeEventStatusText;

    public required Image ChallengeEventWallPaper { get; init; }

    public required EventCounter ItemCounter { get; init; }

    /// <summary>Its text is a template that holds "[val0]", "[val1]" and "[val2]".</summary>
    public required Label ChallengeEventStatusText { get; init; }

    public void Show(MasterDataParams_BtlExpedition chapter, UserDataParams_ChallengeEvent? run)
    {
        EventPanel.LoadWallpaper(chapter, ChallengeEventWallPaper);
        ItemCounter.ShowItem(chapter.event_item_1);
        ChallengeEventStatusText.Text = (originChallengeEventStatusText ??= ChallengeEventStatusText.Text)
            .Replace("[val0]", run is null ? "未挑戦" : MasterDataManager.mdr1031.GetStageParam(run.last_clear_stage_id)?.name ?? "未クリア")
            .Replace("[val1]", TimeLeft(chapter, run, TimeKeeperModule.Instance.serverTime_UTC))
            .Replace("[val2]", run?.ContinueCountInfoMessage() ?? "0");
    }

    /// <summary>How long the early reward still waits.</summary>
    public static string TimeLeft(MasterDataParams_BtlExpedition chapter, UserDataParams_ChallengeEvent? run, DateTime now)
    {
        if (run is { early_cleared: not 0 })
            return "獲得済み";

        // Without a run the deadline counts from now, so the full span shows, cut short by the
        // chapter's end. With 3 days allowed, a run created 2 days ago and an end 5 days off, 1
        // day is left.
        var deadline = (run is null ? now : DateText.Parse(run.created)).AddDays(chapter.early_rewards_deadline_days);
        var end = DateText.Parse(chapter.end_date);
        // Units round down: 90 minutes left reads "残り1時間".
        return ((deadline < end ? deadline : end) - now) switch
        {
            { Ticks: < 0 } => "時間切れ",
            { TotalHours: < 1 } left => string.Format(CultureInfo.InvariantCulture, "残り{0}分", left.Minutes),
            { TotalDays: < 1 } left => string.Format(CultureInfo.InvariantCulture, "残り{0}時間", left.Hours),
            var left => string.Format(CultureInfo.InvariantCulture, "残り{0}日", left.Days),
        };
    }
}
