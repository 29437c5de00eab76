using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Torvanel.Server;

/// <summary>
/// Dates the sample world by the server's clock, so that it looks alive on the day it is played. The tables leave a
/// lasting offer open to the year 2099; served as it stands, that reads as a placeholder. Each such period is served as
/// the round of a few weeks that holds the moment, and the next round starts the second the last one ends, so the offer
/// never closes. News dated long ago moves up so that the latest is from yesterday. Dates that a table sets on purpose,
/// such as an event that is over, stand as they are.
/// </summary>
internal static class MasterCalendar
{
    /// <summary>An end in this year or later means "for as long as the world runs".</summary>
    public const int LastingYear = 2099;

    public static readonly TimeSpan NewsLifetime = TimeSpan.FromDays(60);

    // News older than this is taken for the tables' own placeholder dates.
    private static readonly TimeSpan StaleNews = TimeSpan.FromDays(14);

    private static readonly Period[] Periods =
    [
        new("mst_battle_expedition", "start_date", "end_date", RoundDays: 21, StaggerDays: 5),
        new("mst_gacha", "valid_term_start", "valid_term_end", RoundDays: 14, StaggerDays: 3),
        new("mst_shop", "sell_start_date", "sell_end_date", RoundDays: 28, StaggerDays: 0),
        new("mst_social_money_shop", "sale_start_date", "sale_end_date", RoundDays: 14, StaggerDays: 0),
        new("mst_login", "valid_term_start", "valid_term_end", RoundDays: 28, StaggerDays: 0),
    ];

    private const string News = "mst_notice_new";

    // Japanese stays readable in the served text, as the Baker wrote it.
    private static readonly JsonSerializerOptions Writing = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The tables whose text the time changes, as they are served at that time.</summary>
    public static Dictionary<string, string> Date(Func<string, string> json, DateTime now)
    {
        var dated = Periods.ToDictionary(period => period.Table, period => Rounds(json(period.Table), period, now));
        dated[News] = Recent(json(News), now);
        return dated;
    }

    private static string Rounds(string json, Period period, DateTime now)
    {
        if (JsonNode.Parse(json) is not JsonArray rows)
            return json;

        var lasting = 0;
        foreach (var row in rows.OfType<JsonObject>())
        {
            if (Read(row, period.End) is not { Year: >= LastingYear } end)
                continue;

            var begin = Read(row, period.Start) ?? now;
            // A round runs from just after the time of day at which the table's period ends, so an offer that ends at
            // midnight somewhere still ends at that midnight.
            var first = begin.Date + end.TimeOfDay + TimeSpan.FromSeconds(1) - TimeSpan.FromDays(1)
                + TimeSpan.FromDays(lasting++ * period.StaggerDays % period.RoundDays);
            var round = TimeSpan.FromDays(period.RoundDays);
            var start = first + round * Math.Floor((now - first) / round);
            row[period.Start] = DateText.Format(start);
            row[period.End] = DateText.Format(start + round - TimeSpan.FromSeconds(1));
        }

        return lasting > 0 ? rows.ToJsonString(Writing) : json;
    }

    private static string Recent(string json, DateTime now)
    {
        if (JsonNode.Parse(json) is not JsonArray rows)
            return json;

        var notices = rows.OfType<JsonObject>().Where(row => Read(row, "notice_start_date") is not null).ToList();
        if (notices.Count == 0)
            return json;

        var latest = notices.Max(row => Read(row, "notice_start_date")!.Value);
        var shift = latest < now - StaleNews ? now.Date.AddDays(-1) - latest.Date : TimeSpan.Zero;
        var lasting = notices.Where(row => Read(row, "notice_end_date") is not { Year: < LastingYear }).ToList();
        if (shift == TimeSpan.Zero && lasting.Count == 0)
            return json;

        foreach (var row in notices)
        {
            var start = Read(row, "notice_start_date")!.Value + shift;
            row["notice_start_date"] = DateText.Format(start);
            row["notice_end_date"] = DateText.Format(lasting.Contains(row) ? start + NewsLifetime : Read(row, "notice_end_date")!.Value + shift);
        }

        return rows.ToJsonString(Writing);
    }

    private static DateTime? Read(JsonObject row, string field) =>
        row[field]?.GetValue<string>() is { } text && DateText.Parse(text) is var time && time != DateTime.MinValue ? time : null;

    private sealed record Period(string Table, string Start, string End, int RoundDays, int StaggerDays);
}
