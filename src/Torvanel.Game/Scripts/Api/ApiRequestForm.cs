using System.Text;

namespace Torvanel.Game;

/// <summary>The fields of one request, in the order in which they are written.</summary>
public sealed class ApiRequestForm : OrderedDictionary<string, PostValue>
{
    /// <summary>The name of the one field of the posted form.</summary>
    public const string FieldName = "data";

    public string ToJson() => "{" + string.Join(',', this.Select(field => Member(field.Key, field.Value))) + "}";

    public string ToBase64() => Convert.ToBase64String(Encoding.UTF8.GetBytes(ToJson()));

    /// <summary>Escapes only what JSON demands; Japanese text and every ordinary value keep their bytes.</summary>
    internal static string Quote(string text)
    {
        var quoted = new StringBuilder("\"");
        foreach (var c in text)
        {
            _ = c switch
            {
                '"' or '\\' => quoted.Append('\\').Append(c),
                < ' ' => quoted.Append($"\\u{(int)c:x4}"),
                _ => quoted.Append(c),
            };
        }

        return quoted.Append('"').ToString();
    }

    private static string Member(string key, PostValue value) => value.Form switch
    {
        PostValue.Forms.RawMember => value.Text,
        PostValue.Forms.RawValue => $"{Quote(key)}:{value.Text}",
        _ => $"{Quote(key)}:{Quote(value.Text)}",
    };
}
