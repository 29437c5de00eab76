using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Torvanel.Model;

/// <summary>JSON of plain records: the keys are the public fields, in declared order with those of base classes first.</summary>
public static partial class WireJson
{
    private static readonly JsonSerializerOptions Lenient = new()
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { ReadFieldsOnly } },
        NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new DateConverter() },
    };

    private static readonly JsonSerializerOptions Strict = new(Lenient)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        NumberHandling = JsonNumberHandling.Strict,
        AllowDuplicateProperties = false,
    };

    private static readonly JsonSerializerOptions Whole = new(Lenient)
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { ReadFieldsOnly, RequireEveryField } },
        NumberHandling = JsonNumberHandling.Strict,
        AllowDuplicateProperties = false,
    };

    /// <summary>Unknown keys are ignored; a missing key, or null for a text, list or record, keeps the field's initial value.</summary>
    /// <exception cref="JsonException">The text is not JSON of that shape.</exception>
    public static T Read<T>(string json) => (T)Read(json, typeof(T));

    /// <summary>With <paramref name="strict"/>, meant for hand-written tables, an unknown or repeated key is an error too.</summary>
    public static object Read(string json, Type type, bool strict = false) =>
        JsonSerializer.Deserialize(json, type, strict ? Strict : Lenient) ?? throw new JsonException($"Expected {type.Name}, found null.");

    /// <summary>
    /// A record as <see cref="Write"/> wrote it, where anything less is damage: each field once, a number as a number, and no null
    /// where the writer never writes one. Only a field marked <see cref="AddedLaterAttribute"/> may be missing. Unknown keys are ignored.
    /// </summary>
    /// <exception cref="JsonException">The text is not a whole record of that type.</exception>
    public static object ReadWhole(string json, Type type) =>
        JsonSerializer.Deserialize(json, type, Whole) ?? throw new JsonException($"Expected {type.Name}, found null.");

    /// <summary>The record, or null when the text is not JSON of that shape.</summary>
    public static T? TryRead<T>(string? json) where T : class
    {
        try
        {
            return json is null ? null : Read<T>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static IEnumerable<FieldInfo> FieldsOf(Type? type) => type is null
        ? []
        : FieldsOf(type.BaseType).Concat(type
            .GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(field => !field.IsDefined(typeof(JsonIgnoreAttribute)))
            .OrderBy(field => field.MetadataToken));

    private static void ReadFieldsOnly(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
            return;
        info.Properties.Clear();
        foreach (var field in FieldsOf(info.Type))
        {
            var property = info.CreateJsonPropertyInfo(field.FieldType, field.Name);
            property.AttributeProvider = field;
            property.Set = (record, value) => field.SetValue(record, value ?? field.GetValue(record));
            info.Properties.Add(property);
        }
        if (info.Type.IsAssignableTo(typeof(IAfterDeserialize)))
            info.OnDeserialized = record => ((IAfterDeserialize)record).OnAfterDeserialize();
    }

    private static void RequireEveryField(JsonTypeInfo info)
    {
        foreach (var property in info.Properties)
        {
            if (property.AttributeProvider is not FieldInfo field)
                continue;

            property.IsRequired = !field.IsDefined(typeof(AddedLaterAttribute));

            // The writer puts "", [] or a record's initial values in place of a missing one, and null only where it has no blank.
            if (BlankOf(field.FieldType) is null || property.Set is not { } set)
                continue;

            property.Set = (record, value) => set(record, value ?? throw new JsonException($"The field {field.Name} is null."));
        }
    }

    // Never throws: the client would re-send for ever a request whose reply it cannot read.
    private sealed class DateConverter : JsonConverter<DateTime>
    {
        public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.String)
                return DateText.Parse(reader.GetString());
            reader.Skip();
            return default;
        }

        public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value == default ? "" : DateText.Format(value));
    }
}
