/*
 * Turns the JSON of a good request into bytes that are slightly wrong. Mangle parses the text,
 * lets Change alter one place at a time, and at the end may overwrite a byte of the result. Places
 * finds what can be altered at any depth, and Replacement picks a new value, often one close to
 * the old. The random source comes from the caller, so the same seed and inputs give the same
 * damage.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Torvanel.Server.Tests;

/// <summary>Spoils good requests a little, so that they get past the first checks.</summary>
internal sealed class RequestMangler(Random random, int otherUserId)
{
    private static readonly string[] WrongShapes =
        ["null", "true", "[]", "{}", "[null]", "[{}]", "[[1]]", "1.5", "1e99", "\"\"", "\"\\u0000\"", "\"' OR 1=1 --\"", "\"１２\""];

    /// <summary>
    /// These lie at or next to limits of amounts and integers; 1L &lt;&lt; 32 is 4,294,967,296 and
    /// does not fit an int.
    /// </summary>
    private static readonly long[] Edges =
        [int.MinValue, -Wallet.MaxBalance, -1, 99, 100, 65_536, Wallet.MaxBalance, int.MaxValue - 1, int.MaxValue, 1L << 32];

    /// <summary>
    /// Grouped by length, so that 2001 is replaced by another four-digit id. KnownIds sorts the
    /// files because the order of GetFiles is not guaranteed, and a different order would change
    /// the picks for the same seed.
    /// </summary>
    private static readonly ILookup<int, int> IdsByDigits = KnownIds().Distinct().ToLookup(Digits);

    /// <summary>The request after one to three changes to its fields or, now and then, to its bytes.</summary>
    public byte[] Mangle(string json)
    {
        var request = JsonNode.Parse(json)!;
        // Three times in four there is one change, otherwise two or three. A later change may hit
        // the same place again.
        for (var changes = random.Next(4) == 0 ? random.Next(2, 4) : 1; changes > 0; changes--)
            Change(request);

        var bytes = Encoding.UTF8.GetBytes(request.ToJsonString());
        // This can break the UTF-8 or the JSON itself, which changes to the parsed tree cannot do.
        if (random.Next(25) == 0)
            bytes[random.Next(bytes.Length)] = (byte)random.Next(256);

        return bytes;
    }

    private void Change(JsonNode request)
    {
        // The session's fields are mostly spared: nothing gets far without them.
        var sparesSession = random.Next(10) > 0;
        // The list must be complete before anything is altered, because changing an object or
        // array while it is being enumerated throws. A request with nothing but session fields may
        // leave it empty and then stays as it is.
        var places = Places(request).Where(place => !(sparesSession && place.Name is ("ano" or "uid" or "tid"))).ToList();
        if (places.Count == 0)
            return;

        var (name, node, put) = Pick(places);
        // Repeats one entry of the list. The clone is needed because a JsonNode can have only one
        // parent.
        if (node is JsonArray { Count: > 0 } list && random.Next(2) == 0)
            list.Add(Pick(list)?.DeepClone());
        else if (name is not null && random.Next(12) == 0)
            node?.Parent!.AsObject().Remove(name);
        else
            put(name == "uid" ? otherUserId : Replacement(int.TryParse($"{node}", out var number) ? number : 0));
    }

    /// <summary>
    /// A value that is not an int arrives as 0. For 2001, cases 6 and 7 give 1999 to 2003, and the
    /// last case gives a known id of four digits, or -2001 if there is none. The cast to long keeps
    /// int.MaxValue + 2 from overflowing.
    /// </summary>
    private JsonNode? Replacement(int number) => random.Next(12) switch
    {
        0 or 1 => JsonNode.Parse(Pick(WrongShapes)),
        2 => new string('9', random.Next(1, 5000)),
        3 or 4 or 5 => Pick(Edges),
        6 or 7 => (long)number + random.Next(-2, 3),
        8 => random.Next(12),
        _ => Pick(IdsByDigits[Digits(number)].DefaultIfEmpty(-number).ToList()),
    };

    private T Pick<T>(IList<T> choices) => choices[random.Next(choices.Count)];

    /// <summary>
    /// Each place carries a Put that writes into its own container, so nested values can be
    /// replaced without a path. {"a":[{"b":1}]} yields b, then the array entry, then a. Array
    /// entries have no name, so Change can replace them but not remove them.
    /// </summary>
    private static IEnumerable<(string? Name, JsonNode? Node, Action<JsonNode?> Put)> Places(JsonNode? parent) => parent switch
    {
        JsonObject fields => fields.SelectMany(field => Places(field.Value).Append((field.Key, field.Value, value => fields[field.Key] = value))),
        JsonArray list => list.SelectMany((entry, index) => Places(entry).Append((null, entry, value => list[index] = value))),
        _ => [],
    };

    /// <summary>
    /// A minus sign counts as a digit here, so -5 is looked up among the two-digit ids.
    /// </summary>
    private static int Digits(int number) => $"{number}".Length;

    /// <summary>Every number that the master tables call an id: a real id of the wrong kind gets further than a made-up one.</summary>
    private static IEnumerable<int> KnownIds() =>
        from file in Directory.GetFiles(Path.Combine(Artifacts.Baked, "master")).Order()
        from row in JsonNode.Parse(File.ReadAllText(file))!.AsArray()
        from field in row!.AsObject()
        where field.Key is "id" or "item_id" or "stage_id" or "shop_id" or "episode_id" or "mission_id" or "gacha_id"
        select (int)field.Value!;
}
