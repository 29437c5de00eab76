using System.Text.Json;

namespace Torvanel.Baker;

/// <summary>A row of a master table, with the place where it was written.</summary>
sealed record MasterRow(string Table, string File, int Line, JsonElement Json)
{
    /// <summary>The field's number; 0 if it is left out, as for the programs that read the row.</summary>
    public int Number(string field) =>
        Json.TryGetProperty(field, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) ? number : 0;

    public string Text(string field) =>
        Json.TryGetProperty(field, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString()! : "";

    public ContentError Error(string message) => new(File, message, Line);
}
