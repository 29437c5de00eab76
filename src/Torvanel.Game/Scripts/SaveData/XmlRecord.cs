/*
 * Turns a record's public fields into XML and back by reflection, going down through lists and
 * nested records. Writing and reading share one cached field map for each type. Elements are
 * matched to fields by name, so their order is free, and a field without an element keeps the
 * value that its constructor gave it. Each read starts on an element and must end just past it,
 * which the child loop relies on.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Xml;

namespace Torvanel.Game;

/// <summary>
/// Records as XML: an element for each public field, and in a list an element for each item, named after its type. A null field is
/// left out. The base library's serializer writes the same form, but compiles code for each record, which slows every start.
/// </summary>
internal static class XmlRecord
{
    // Shared by every game in the process, which may save at the same moment on threads of their own.
    private static readonly ConcurrentDictionary<Type, OrderedDictionary<string, FieldInfo>> KnownFields = [];

    public static void Write(object record, Stream output)
    {
        // Entitize keeps carriage returns in text from being normalized when read back. Characters
        // that XML forbids pass only with the check off, here and in Read.
        using var writer =
            XmlWriter.Create(output, new XmlWriterSettings { NewLineHandling = NewLineHandling.Entitize, CheckCharacters = false });
        Write(writer, record.GetType().Name, record);
    }

    public static T Read<T>(Stream input)
    {
        using var reader = XmlReader.Create(input, new XmlReaderSettings { CheckCharacters = false });
        reader.MoveToContent();
        return reader.LocalName == typeof(T).Name ? (T)Read(reader, typeof(T)) : throw new XmlException($"This is not a {typeof(T).Name}.");
    }

    /// <summary>
    /// A shallow copy: both records then share the same arrays and nested objects.
    /// </summary>
    public static void CopyFields<T>(T from, T to)
    {
        foreach (var field in FieldsOf(typeof(T)).Values)
            field.SetValue(to, field.GetValue(from));
    }

    private static OrderedDictionary<string, FieldInfo> FieldsOf(Type type) => KnownFields.GetOrAdd(type, static type =>
        new(type.GetFields(BindingFlags.Instance | BindingFlags.Public).Select(field => KeyValuePair.Create(field.Name, field))));

    private static void Write(XmlWriter writer, string name, object? value)
    {
        // This drops null list items too, so such a list comes back shorter.
        if (value is null)
            return;

        writer.WriteStartElement(name);
        // DateTime and bool are IConvertible as well, so their cases must come first; the plain
        // case would write True instead of true.
        switch (value)
        {
            case DateTime date:
                writer.WriteString(XmlConvert.ToString(date, XmlDateTimeSerializationMode.RoundtripKind));
                break;
            case bool flag:
                writer.WriteValue(flag);
                break;
            case IConvertible plain:
                writer.WriteString(plain.ToString(CultureInfo.InvariantCulture));
                break;
            case IList items:
                foreach (var item in items)
                    Write(writer, item switch { int => "int", long => "long", string => "string", _ => item?.GetType().Name ?? "" }, item);
                break;
            default:
                foreach (var field in FieldsOf(value.GetType()).Values)
                    Write(writer, field.Name, field.GetValue(value));
                break;
        }

        writer.WriteEndElement();
    }

    private static object Read(XmlReader reader, Type type)
    {
        if (type.IsAssignableTo(typeof(IConvertible)))
            return Parse(reader.ReadElementContentAsString(), type);

        if (type.IsAssignableTo(typeof(IList)))
            return ReadList(reader, type);

        var record = Activator.CreateInstance(type)!;
        ForEachChild(reader, () =>
        {
            // An unknown element must be skipped whole, or the child loop would stay on it
            // forever.
            if (FieldsOf(type).TryGetValue(reader.LocalName, out var field))
                field.SetValue(record, Read(reader, field.FieldType));
            else
                reader.Skip();
        });
        return record;
    }

    private static object ReadList(XmlReader reader, Type type)
    {
        var itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        // An array cannot grow, so its items gather in an ArrayList and are copied into a typed
        // array at the end.
        var items = type.IsArray ? new ArrayList() : (IList)Activator.CreateInstance(type)!;
        ForEachChild(reader, () => items.Add(Read(reader, itemType)));
        return items is ArrayList array ? array.ToArray(itemType) : items;
    }

    /// <summary>
    /// Enums need their own branch because ChangeType cannot turn text into one.
    /// </summary>
    private static object Parse(string text, Type type) =>
        type == typeof(DateTime) ? XmlConvert.ToDateTime(text, XmlDateTimeSerializationMode.RoundtripKind)
        : !type.IsEnum ? Convert.ChangeType(text, type, CultureInfo.InvariantCulture)
        : Enum.TryParse(type, text, out var member) ? member : throw new FormatException($"This is no {type.Name}.");

    private static void ForEachChild(XmlReader reader, Action readChild)
    {
        // Must be asked before ReadStartElement moves on. An empty element has no end tag, so
        // going on would take the parent's.
        var isEmpty = reader.IsEmptyElement;
        reader.ReadStartElement();
        if (isEmpty)
            return;

        while (reader.MoveToContent() == XmlNodeType.Element)
            readChild();

        reader.ReadEndElement();
    }
}
