/*
 * Reads the table files in the constructor and sorts what it finds into rows and errors. ReadFile
 * takes the table from the file's name, Split cuts the text into rows with their lines, and Add
 * keeps those that fit the row class. Tables lacks the rejected rows, so Errors must be looked at
 * first.
 */
using System.Text;
using System.Text.Json;

namespace Torvanel.Baker;

/// <summary>The well-formed rows of every <c>master/**/table.json</c>, and an error for whatever is not.</summary>
sealed class MasterSources
{
    readonly List<MasterRow> rows = [];
    readonly List<ContentError> errors = [];

    public MasterSources(ContentFolder content)
    {
        foreach (var file in content.Files("master", "*.json"))
            ReadFile(file, content.ReadText(file));
        // Files of the same name in different folders join into one table here; a table without
        // rows gives an empty sequence.
        Tables = rows.ToLookup(row => row.Table);
    }

    public ILookup<string, MasterRow> Tables { get; }

    public IReadOnlyList<ContentError> Errors => errors;

    /// <summary>The server's own tables have no row class here, so any fields pass.</summary>
    public static bool IsServerOnly(string table) => table.StartsWith("srv_", StringComparison.Ordinal);

    public static Type? RowTypeOf(string table) => MasterData.Tables.FirstOrDefault(known => known.Name == table)?.RowType;

    void ReadFile(string file, string text)
    {
        var table = Path.GetFileNameWithoutExtension(file);
        var rowType = RowTypeOf(table);
        if (rowType is null && !IsServerOnly(table))
        {
            errors.Add(new(file, $"There is no table {table}."));
            return;
        }
        try
        {
            // Split finishes the whole file before the first Add, so a syntax error anywhere gives
            // one error and no rows from that file.
            foreach (var (line, json) in Split(Encoding.UTF8.GetBytes(text)))
                Add(new MasterRow(table, file, line, json), rowType);
        }
        catch (JsonException error)
        {
            errors.Add(new(file, error.Message, (int)(error.LineNumber ?? 0) + 1));
        }
    }

    void Add(MasterRow row, Type? rowType)
    {
        try
        {
            if (row.Json.ValueKind != JsonValueKind.Object)
                throw new JsonException("A row must be an object.");
            // The result is dropped, as the call serves only to throw on a row that does not fit.
            if (rowType is not null)
                WireJson.Read(row.Json.GetRawText(), rowType, strict: true);
            rows.Add(row);
        }
        catch (JsonException error)
        {
            errors.Add(row.Error(error.Message));
        }
    }

    static List<(int Line, JsonElement Json)> Split(byte[] text)
    {
        var reader = new Utf8JsonReader(text);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException("A table must be an array of rows.");
        var elements = new List<(int, JsonElement)>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            elements.Add((text.AsSpan(0, (int)reader.TokenStartIndex).Count((byte)'\n') + 1, JsonElement.ParseValue(ref reader)));
        // Throws if anything follows the array.
        reader.Read();
        return elements;
    }
}
