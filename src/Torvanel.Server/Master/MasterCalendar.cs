using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Torvanel.Server;

/// <summary>
/// Dates the sample world by the server's clock, so that it looks alive on the day it is played. The tables leave a
/// lasting offer open to the year 2099; served as it stands, that reads as a placeholder. Each such period is served as
/// the round of four weeks that holds the moment, and the next round starts the second the last one ends, so the offer
/// never closes. News dated long ago moves up to the days before the round began. Dates that a table sets on purpose,
/// such as an event that is over or one that has yet to begin, stand as they are.
/// </summary>
/// <remarks>
/// All rounds begin together, so the served tables, and with them the versions that send a client back to the title to
/// update, change once in four weeks and not every day.
/// </remarks>
internal static class MasterCalendar
{
    /// <summary>An end in this year or later means "for as long as the world runs".</summary>
    public const int LastingYear = 2099;

    public static readonly TimeSpan NewsLifetime = TimeSpan.FromDays(60);

    // News older than this is taken for the tables' own placeholder dates.
    private static readonly TimeSpan StaleNews = TimeSpan.FromDays(28);

    public static readonly TimeSpan Round = TimeSpan.FromDays(28);

    // A Monday; rounds are counted from it.
    private static readonly DateTime Epoch = new(2024, 1, 1);

    private static readonly Period[] Periods =
    [
        new("mst_battle_expedition", "start_date", "end_date"),
        new("mst_gacha", "valid_term_start", "valid_term_end"),
        new("mst_shop", "sell_start_date", "sell_end_date"),
        new("mst_social_money_shop", "sale_start_date", "sale_end_date"),
        new("mst_login", "valid_term_start", "valid_term_end"),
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
            if (Read(row, period.End) is not { Year: >= LastingYear } end || Read(row, period.Start) > now)
                continue;

            // A round ends at the time of day at which the table's period ends, so an offer that ends at midnight
            // somewhere still ends at that midnight.
            var start = RoundStart(now, end.TimeOfDay + TimeSpan.FromSeconds(1));
            row[period.Start] = DateText.Format(start);
            row[period.End] = DateText.Format(start + Round - TimeSpan.FromSeconds(1));
            lasting++;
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
        var shift = latest < now - StaleNews ? RoundStart(now, TimeSpan.Zero).AddDays(-1) - latest.Date : TimeSpan.Zero;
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

    /// <summary>The start of the round that holds the time, for rounds that begin at this time of day.</summary>
    private static DateTime RoundStart(DateTime now, TimeSpan timeOfDay)
    {
        var first = Epoch + TimeSpan.FromTicks(timeOfDay.Ticks % TimeSpan.TicksPerDay);
        first -= first > Epoch ? TimeSpan.FromDays(1) : TimeSpan.Zero;
        return first + Round * Math.Floor((now - first) / Round);
    }

    private static DateTime? Read(JsonObject row, string field) =>
        row[field]?.GetValue<string>() is { } text && DateText.Parse(text) is var time && time != DateTime.MinValue ? time : null;

    private sealed record Period(string Table, string Start, string End);
}
