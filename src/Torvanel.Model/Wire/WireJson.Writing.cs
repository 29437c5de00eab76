/*
 * Walks a value by its runtime type and writes it as JSON. WriteValue chooses the form and hands
 * maps, lists and records to their writers, which call it again for what they hold. They pass on a
 * declared type, from which BlankOf makes what is written in place of a null. Records take their
 * keys from FieldsOf, as reading does, so names and order agree on both sides.
 */
using System.Buffers;
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Torvanel.Model;

public static partial class WireJson
{
    // The text never lands in a web page, so Japanese stays as it is and a quote takes a plain backslash.
    private static readonly JsonWriterOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static readonly ConditionalWeakTable<Type, FieldInfo[]> Layouts = [];

    /// <summary>Compact JSON. A missing text is written as "", a missing list as [] and a missing record with its initial values.</summary>
    /// <param name="value">A record, a list, a dictionary, a JSON node or a plain value, nested in any way.</param>
    public static string Write(object value)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, Compact))
            WriteValue(writer, value, value.GetType());
        // Disposing the writer flushed it; read any earlier, the buffer could lack the end of the
        // text.
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value, Type declared)
    {
        switch (value ?? BlankOf(declared))
        {
            case null:
                writer.WriteNullValue();
                break;
            // Strings, JSON arrays and JSON objects are enumerable too, so this case must precede
            // the list's, which would take them apart.
            case var plain when plain is IConvertible or JsonNode or JsonElement:
                JsonSerializer.Serialize(writer, plain, plain.GetType(), Lenient);
                break;
            case IDictionary map:
                WriteMap(writer, map);
                break;
            case IEnumerable list:
                WriteList(writer, list);
                break;
            case var record:
                WriteRecord(writer, record);
                break;
        }
    }

    /// <summary>
    /// Null means that the type has no blank, as for object or int?; RequireEveryField then accepts
    /// a null when reading.
    /// </summary>
    private static object? BlankOf(Type type)
    {
        if (type == typeof(string))
            return "";
        // A dictionary goes on to its constructor instead and comes out as {}, not [].
        if (type.IsAssignableTo(typeof(IEnumerable)) && !type.IsAssignableTo(typeof(IDictionary)))
            return Array.Empty<object>();
        return type == typeof(object) ? null : type.GetConstructor(Type.EmptyTypes)?.Invoke(null);
    }

    private static void WriteMap(Utf8JsonWriter writer, IDictionary map)
    {
        writer.WriteStartObject();
        foreach (DictionaryEntry entry in map)
        {
            writer.WritePropertyName($"{entry.Key}");
            // Typed as object, a null entry has no blank and stays null.
            WriteValue(writer, entry.Value, typeof(object));
        }
        writer.WriteEndObject();
    }

    private static void WriteList(Utf8JsonWriter writer, IEnumerable list)
    {
        var type = list.GetType();
        // A null in a string[] or a List<string> is thus typed as string and written as "".
        var itemType = type.GetElementType() ?? type.GenericTypeArguments.LastOrDefault() ?? typeof(object);
        writer.WriteStartArray();
        foreach (var item in list)
            WriteValue(writer, item, itemType);
        writer.WriteEndArray();
    }

    private static void WriteRecord(Utf8JsonWriter writer, object record)
    {
        writer.WriteStartObject();
        foreach (var field in Layouts.GetValue(record.GetType(), type => [.. FieldsOf(type)]))
        {
            writer.WritePropertyName(field.Name);
            WriteValue(writer, field.GetValue(record), field.FieldType);
        }
        writer.WriteEndObject();
    }
}
