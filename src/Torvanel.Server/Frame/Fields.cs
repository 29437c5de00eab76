/*
 * Turns the JSON of a request into checked values: a reader either returns a value within its
 * bounds or ends the request with a BadRequest refusal. Parse wraps the top object, and Object and
 * Objects wrap the ones inside it. Named readers fetch their field through Get, then convert it
 * through ToInt or ToText, which lists apply to each entry. Checks happen only on reading, so a
 * field that nobody reads goes unnoticed.
 */
using System.Globalization;
using System.Text.Json;

namespace Torvanel.Server;

/// <summary>The fields of a request, or of an object inside one. A field that is missing or out of range refuses the request.</summary>
public sealed class Fields
{
    private const int DefaultMaxEntries = 999;
    private readonly JsonElement json;

    /// <summary>
    /// Nested objects and list entries come through here too, so Has and Get can rely on an object;
    /// TryGetProperty throws on any other kind.
    /// </summary>
    private Fields(JsonElement json) =>
        this.json = json.ValueKind == JsonValueKind.Object ? json : throw new Refusal(Errors.BadRequest, "not a JSON object");

    internal static Fields Parse(byte[] payload)
    {
        try
        {
            // A repeated name is refused here, as a look-up could return only one of its values.
            return new Fields(JsonElement.Parse(payload, new JsonDocumentOptions { AllowDuplicateProperties = false }));
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            throw new Refusal(Errors.BadRequest, "not JSON");
        }
    }

    /// <summary>The whole request as it came, secrets included.</summary>
    internal JsonElement Json => json;

    /// <summary>
    /// A field sent as null counts as present, so OptionalInt refuses it instead of returning null.
    /// </summary>
    public bool Has(string name) => json.TryGetProperty(name, out _);

    /// <summary>A whole number, quoted or not. It may be negative only if <paramref name="min"/> says so.</summary>
    public int Int(string name, int min = 0, int max = int.MaxValue) => ToInt(name, Get(name), min, max);

    public int? OptionalInt(string name, int min = 0, int max = int.MaxValue) => Has(name) ? Int(name, min, max) : null;

    /// <summary>"1" or "0"; an absent flag is off.</summary>
    public bool Flag(string name) => OptionalInt(name, 0, 1) == 1;

    public string Text(string name, int minLength, int maxLength) => ToText(name, Get(name), minLength, maxLength);

    public Fields Object(string name) => new(Get(name));

    public List<Fields> Objects(string name, int maxEntries = DefaultMaxEntries) => List(name, maxEntries, entry => new Fields(entry));

    public List<int> Ints(string name, int maxEntries = DefaultMaxEntries) =>
        List(name, maxEntries, entry => ToInt(name, entry, 0, int.MaxValue));

    public List<string> Texts(string name, int maxLength, int maxEntries = DefaultMaxEntries) =>
        List(name, maxEntries, entry => ToText(name, entry, 1, maxLength));

    /// <summary>The rewards that the client drew; none when the field is absent.</summary>
    public ApiRewardParam Rewards(string name = "rws")
    {
        if (!Has(name))
            return new ApiRewardParam();

        // Only the whole object may be absent. Once it is there, its four fields must be too,
        // though both lists may be empty.
        var sent = Object(name);
        return new ApiRewardParam
        {
            jwl = sent.Int("jwl", max: Wallet.MaxBalance),
            znny = sent.Int("znny", max: Wallet.MaxBalance),
            itms = sent.Objects("itms").ConvertAll(
                item => new ApiRewardParam.Item { item_id = item.Int("item_id"), qty = item.Int("qty", max: Wallet.MaxBalance) }),
            chrs = sent.Ints("chrs"),
        };
    }

    private JsonElement Get(string name) => json.TryGetProperty(name, out var value) ? value : throw Bad(name, "is missing");

    /// <summary>
    /// The length is checked before any entry is read, and the spread reads them all at once, so
    /// one bad entry refuses the request within this call.
    /// </summary>
    private List<T> List<T>(string name, int maxEntries, Func<JsonElement, T> read) =>
        Get(name) is { ValueKind: JsonValueKind.Array } array && array.GetArrayLength() <= maxEntries
            ? [.. array.EnumerateArray().Select(read)]
            : throw Bad(name, $"is not a list of at most {maxEntries}");

    private static int ToInt(string name, JsonElement value, int min, int max)
    {
        // Parsing the raw text lets 5 and "5" both give 5, while 5.0, 1e3, padded text and numbers
        // beyond an int are refused. Other kinds give null, which fails to parse.
        var text = value.ValueKind == JsonValueKind.Number ? value.GetRawText() : StringOf(value);
        var isNumber = int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number);
        return isNumber && number >= min && number <= max ? number : throw Bad(name, $"is not a number from {min} to {max}");
    }

    /// <summary>
    /// Length counts UTF-16 units, so an emoji outside the basic plane takes two of maxLength.
    /// </summary>
    private static string ToText(string name, JsonElement value, int minLength, int maxLength) =>
        StringOf(value) is { } text && text.Length >= minLength && text.Length <= maxLength
            ? text
            : throw Bad(name, $"is not a text of {minLength} to {maxLength} characters");

    private static string? StringOf(JsonElement value)
    {
        try
        {
            return value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        }
        catch (InvalidOperationException)
        {
            // Broken UTF-8 and lone surrogates get past the parser and only show here.
            return null;
        }
    }

    private static Refusal Bad(string name, string problem) => new(Errors.BadRequest, $"field {name} {problem}");
}
