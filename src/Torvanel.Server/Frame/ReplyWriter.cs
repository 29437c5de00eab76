using System.Buffers;
using System.Text.Json;

namespace Torvanel.Server;

/// <summary>JSON that is ready to be put into a reply as it stands.</summary>
internal sealed record RawJson(string Text);

/// <summary>Writes replies: the header, the handler's own keys and the user rows that the client must learn of.</summary>
internal static class ReplyWriter
{
    // 2 and 3 are the client's own codes, for an old application and for new master data.
    private const int RefusedCode = 6;

    public static byte[] Refused(string errorId, DateTimeOffset now) => Write(RefusedCode, errorId, now, []);

    public static byte[] Succeeded(Call call)
    {
        var members = new Dictionary<string, object>(call.Reply);
        foreach (var table in call.HasAccount ? call.Account.OpenTables : [])
        {
            if (table.RowsToSend(ClientOverwrites(call.Operation)) is { } rows)
                members.TryAdd(table.Name, rows);
        }

        return Write(0, "", call.Now, members);
    }

    /// <summary>After these the client replaces each table that the reply carries, so a table goes whole or not at all.</summary>
    private static bool ClientOverwrites(ANO operation) =>
        operation is ANO.BSC_CREATE_ACCOUNT or ANO.BSC_LOG_IN or ANO.BSC_CONVERT or ANO.USR_DATA or ANO.EVENT_GET_GLOBAL_POINT;

    private static byte[] Write(int code, string errorId, DateTimeOffset now, Dictionary<string, object> members)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using var json = new Utf8JsonWriter(buffer);
        json.WriteStartObject();
        json.WriteNumber("rc", code);
        json.WriteString("err", errorId);
        json.WriteString("err_p", "");
        json.WriteNumber("time", now.ToUnixTimeSeconds());
        foreach (var (name, value) in members)
        {
            json.WritePropertyName(name);
            json.WriteRawValue(value is RawJson raw ? raw.Text : WireJson.Write(value), skipInputValidation: true);
        }

        json.WriteEndObject();
        json.Flush();
        return buffer.WrittenSpan.ToArray();
    }
}
