using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Torvanel.Server;

/// <summary>
/// What the rows kept under one table name are: their type, the field that keys them, and the numbers that no sound row holds
/// outside their range. A stored row is read only through its kind, so that damage is named and never served as empty values.
/// </summary>
internal sealed class RowKind
{
    private const int MostNamed = 3;

    private readonly (FieldInfo Field, Func<object, MasterData?, long?> Most)[] bounded;
    private readonly FieldInfo[] fields;

    /// <param name="keyField">Null for the server's own one row of an account, which is stored under key 0.</param>
    /// <param name="balances">Amounts that a grant stops at <see cref="Wallet.MaxBalance"/> and a payment never takes below zero.</param>
    /// <param name="counts">Numbers that only ever count up from zero.</param>
    /// <param name="caps">
    /// Numbers from zero to the most that the row itself or the master tables allow; a cap that needs tables is checked where
    /// there are tables to check it against.
    /// </param>
    public RowKind(string name, Type rowType, string? keyField, string[]? balances = null, string[]? counts = null,
        (string Field, Func<object, MasterData?, long?> Most)[]? caps = null)
    {
        Name = name;
        RowType = rowType;
        Key = keyField is null ? null : FieldOf(keyField);
        Owner = rowType.GetField("user_id");
        Created = rowType.GetField("created");
        Modified = rowType.GetField("modified");
        fields = [.. rowType.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => !field.IsDefined(typeof(JsonIgnoreAttribute)))];
        bounded = [.. (balances ?? []).Select(field => (FieldOf(field), Constant(Wallet.MaxBalance))),
            .. (counts ?? []).Select(field => (FieldOf(field), Constant(long.MaxValue))),
            .. (caps ?? []).Select(cap => (FieldOf(cap.Field), cap.Most))];
    }

    public string Name { get; }
    public Type RowType { get; }
    public FieldInfo? Key { get; }
    public FieldInfo? Owner { get; }
    public FieldInfo? Created { get; }
    public FieldInfo? Modified { get; }

    /// <summary>The row stored as <paramref name="stored"/>, the value of its json column, for this account under this key.</summary>
    /// <exception cref="Refusal">The row is damaged: the request fails with a server fault whose reason names the row.</exception>
    public object Read(object stored, int userId, long key, MasterData? master)
    {
        var row = TryRead(stored, userId, key, master, out var problem);
        return row ?? throw new Refusal(Errors.ServerFault, problem!);
    }

    /// <summary>Null, with what is wrong in words that name the table, the account and the key, when the row is not sound.</summary>
    /// <remarks>A field is never taken as its initial value unless its type marks it <see cref="AddedLaterAttribute"/>.</remarks>
    public object? TryRead(object stored, int userId, long key, MasterData? master, out string? problem)
    {
        if (stored is not string json)
        {
            problem = $"{Naming(userId, key)} is kept as {StoredType(stored)}, not as text";
            return null;
        }

        object row;
        try
        {
            row = WireJson.ReadWhole(json, RowType);
        }
        catch (JsonException exception)
        {
            problem = $"{Naming(userId, key)} {Explain(json) ?? $"is not a whole {Name} row ({FirstSentence(exception.Message)})"}";
            return null;
        }

        problem = Problem(row, userId, key, master);
        return problem is null ? row : null;
    }

    /// <summary>What makes a row unfit to be stored for this account under this key, or null when it is sound.</summary>
    public string? Problem(object row, int userId, long key, MasterData? master)
    {
        if (Owner is not null && Convert.ToInt64(Owner.GetValue(row)) is var owner && owner != userId)
            return $"{Naming(userId, key)} holds {Owner.Name} {owner}, which is not its account";

        if (KeyOf(row) is var held && held != key)
        {
            return Key is null
                ? $"{Naming(userId, key)} is stored under a key, which the server's own row of an account never is"
                : $"{Naming(userId, key)} holds {Key.Name} {held}, which is not its key";
        }

        foreach (var (field, most) in bounded)
        {
            var value = Convert.ToInt64(field.GetValue(row));
            if (value < 0)
                return $"{Naming(userId, key)} holds {field.Name} {value}, below zero";

            if (most(row, master) is { } top && value > top)
                return $"{Naming(userId, key)} holds {field.Name} {value}, above the most that it can be ({top})";
        }

        return null;
    }

    public long KeyOf(object row) => Key is null ? 0 : Convert.ToInt64(Key.GetValue(row));

    private string Naming(int userId, long key) => $"the {Name} row of account {userId} with key {key}";

    // The reader stops at the first fault and names it in its own words; the owner of the file is told what the row lacks or holds.
    private string? Explain(string json)
    {
        using var document = TryParse(json);
        if (document?.RootElement is not { ValueKind: JsonValueKind.Object } record)
            return null;

        HashSet<string> found = [];
        foreach (var property in record.EnumerateObject())
        {
            if (!found.Add(property.Name))
                return $"repeats its field {property.Name}";

            if (fields.FirstOrDefault(field => field.Name == property.Name) is { FieldType.IsPrimitive: true } number
                && number.FieldType != typeof(bool)
                && property.Value.ValueKind == JsonValueKind.String)
                return $"holds {number.Name} as text, not as a number";
        }

        var missing = fields.Where(field => !field.IsDefined(typeof(AddedLaterAttribute)) && !found.Contains(field.Name))
            .Select(field => field.Name).ToList();
        return missing switch
        {
            [] => null,
            [var one] => $"lacks its field {one}",
            _ when missing.Count <= MostNamed => $"lacks its fields {string.Join(", ", missing)}",
            _ => $"lacks its fields {string.Join(", ", missing.Take(MostNamed))} and {missing.Count - MostNamed} more",
        };
    }

    private static JsonDocument? TryParse(string json)
    {
        try
        {
            return JsonDocument.Parse(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string StoredType(object stored) => stored switch
    {
        byte[] => "a blob",
        DBNull => "null",
        _ => "a number",
    };

    private static Func<object, MasterData?, long?> Constant(long most) => (_, _) => most;

    // The reader's message goes on to say where in the text it stopped, which the owner of the file cannot use.
    private static string FirstSentence(string message) => message.IndexOf(". ", StringComparison.Ordinal) is > 0 and var end
        ? message[..end]
        : message.TrimEnd('.');

    private FieldInfo FieldOf(string name) =>
        RowType.GetField(name) ?? throw new ArgumentException($"{RowType.Name} has no field {name}.", nameof(name));
}
