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

    private readonly (FieldInfo Field, Func<object, MasterData?, long?> Most, string? Bound)[] bounded;
    private readonly FieldInfo[] fields;
    private readonly (FieldInfo Field, OwnLink Link)[] ownLinks;
    private readonly (FieldInfo Field, MasterLink Link)[] masterLinks;
    private readonly Func<int, IEnumerable<long>>? kept;

    /// <param name="keyField">Null for the server's own one row of an account, which is stored under key 0.</param>
    /// <param name="balances">Amounts that a grant stops at <see cref="Wallet.MaxBalance"/> and a payment never takes below zero.</param>
    /// <param name="counts">Numbers that only ever count up from zero.</param>
    /// <param name="caps">Numbers from zero to the most that the row itself allows.</param>
    /// <param name="tableCaps">
    /// Numbers from zero to a bound that the master tables give, named as they name it; checked where there are tables to check
    /// it against. A value past it may as well mean that the tables were changed as that the row was.
    /// </param>
    /// <param name="links">Fields that name another row of the same account, which it must have.</param>
    /// <param name="masterLinks">Fields that name a row of the master tables, which they must have; checked where there are tables.</param>
    /// <param name="kept">The keys of the rows of this kind that every account is given and keeps, by its id.</param>
    /// <param name="numbered">Each new row takes the next key from 1 and none is taken away, so the keys run from 1 with no gap.</param>
    public RowKind(string name, Type rowType, string? keyField, string[]? balances = null, string[]? counts = null,
        (string Field, Func<object, long?> Most)[]? caps = null, (string Field, string Bound, Func<MasterData, long?> Most)[]? tableCaps = null,
        OwnLink[]? links = null, MasterLink[]? masterLinks = null, Func<int, IEnumerable<long>>? kept = null, bool numbered = false)
    {
        Name = name;
        RowType = rowType;
        Key = keyField is null ? null : FieldOf(keyField);
        Owner = rowType.GetField("user_id");
        Created = rowType.GetField("created");
        Modified = rowType.GetField("modified");
        fields = [.. rowType.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => !field.IsDefined(typeof(JsonIgnoreAttribute)))];
        bounded = [.. (balances ?? []).Select(field => (FieldOf(field), Constant(Wallet.MaxBalance), (string?)null)),
            .. (counts ?? []).Select(field => (FieldOf(field), Constant(long.MaxValue), (string?)null)),
            .. (caps ?? []).Select(cap => (FieldOf(cap.Field), (Func<object, MasterData?, long?>)((row, _) => cap.Most(row)), (string?)null)),
            .. (tableCaps ?? []).Select(cap => (FieldOf(cap.Field),
                (Func<object, MasterData?, long?>)((_, master) => master is null ? null : cap.Most(master)), (string?)cap.Bound))];
        ownLinks = [.. (links ?? []).Select(link => (FieldOf(link.Field), link))];
        this.masterLinks = [.. (masterLinks ?? []).Select(link => (FieldOf(link.Field), link))];
        this.kept = kept;
        IsNumbered = numbered;
    }

    public string Name { get; }
    public Type RowType { get; }
    public FieldInfo? Key { get; }
    public FieldInfo? Owner { get; }
    public FieldInfo? Created { get; }
    public FieldInfo? Modified { get; }
    public bool IsNumbered { get; }

    /// <summary>Whether every account keeps rows of this kind.</summary>
    public bool IsKept => kept is not null || IsNumbered;

    public IEnumerable<OwnLink> Links => ownLinks.Select(named => named.Link);

    public bool HasLinks => ownLinks.Length > 0;

    /// <summary>The row stored as <paramref name="stored"/>, the value of its json column, for this account under this key.</summary>
    /// <exception cref="Refusal">The row is damaged: the request fails with a server fault whose reason names the row.</exception>
    public object Read(object stored, int userId, long key, MasterData? master, Func<RowKind, long, bool>? holds = null)
    {
        var row = TryRead(stored, userId, key, master, out var problem, holds);
        return row ?? throw new Refusal(Errors.ServerFault, problem!);
    }

    /// <summary>Null, with what is wrong in words that name the table, the account and the key, when the row is not sound.</summary>
    /// <remarks>A field is never taken as its initial value unless its type marks it <see cref="AddedLaterAttribute"/>.</remarks>
    public object? TryRead(object stored, int userId, long key, MasterData? master, out string? problem,
        Func<RowKind, long, bool>? holds = null)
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

        problem = Problem(row, userId, key, master, holds);
        return problem is null ? row : null;
    }

    /// <summary>What makes a row unfit to be stored for this account under this key, or null when it is sound.</summary>
    /// <param name="holds">Whether the account has a row of a kind under a key; without it the rows that this one names are not looked for.</param>
    public string? Problem(object row, int userId, long key, MasterData? master, Func<RowKind, long, bool>? holds = null)
    {
        if (Owner is not null && Convert.ToInt64(Owner.GetValue(row)) is var owner && owner != userId)
            return $"{Naming(userId, key)} holds {Owner.Name} {owner}, which is not its account";

        if (KeyOf(row) is var held && held != key)
        {
            return Key is null
                ? $"{Naming(userId, key)} is stored under a key, which the server's own row of an account never is"
                : $"{Naming(userId, key)} holds {Key.Name} {held}, which is not its key";
        }

        if (IsNumbered && key < 1)
            return $"{Naming(userId, key)} is stored under a key below 1, where the numbers of its rows start";

        foreach (var (field, most, bound) in bounded)
        {
            var value = Convert.ToInt64(field.GetValue(row));
            if (value < 0)
                return $"{Naming(userId, key)} holds {field.Name} {value}, below zero";

            // The tables can be what changed, so their bound is named as the other side.
            if (most(row, master) is { } top && value > top)
            {
                return bound is null
                    ? $"{Naming(userId, key)} holds {field.Name} {value}, above the most that it can be ({top})"
                    : $"{Naming(userId, key)} holds {field.Name} {value}, above the {bound} of the master tables ({top})";
            }
        }

        if (master is not null)
        {
            foreach (var (field, link) in masterLinks)
            {
                if (Convert.ToInt64(field.GetValue(row)) is var id && id != link.None && !link.Of.Has(master, id))
                    return $"{Naming(userId, key)} names {link.Of.What} {id} in its field {field.Name}, which the master tables do not have";
            }
        }

        if (holds is not null)
        {
            foreach (var (link, id) in Named(row))
            {
                if (!holds(link.Kind, id))
                    return Unheld(userId, key, link, id);
            }
        }

        return null;
    }

    /// <summary>The rows of the same account that this row names, as links and keys.</summary>
    public IEnumerable<(OwnLink Link, long Key)> Named(object row)
    {
        foreach (var (field, link) in ownLinks)
        {
            if (Convert.ToInt64(field.GetValue(row)) is var id && id != link.None)
                yield return (link, id);
        }
    }

    /// <summary>Says that a row of the account names one of its rows that it does not have.</summary>
    public string Unheld(int userId, long key, OwnLink link, long named) =>
        $"{Naming(userId, key)} names {link.What} {named} in its field {link.Field}, which the account does not have";

    /// <summary>
    /// What the account lacks of the rows of this kind that every account is given and keeps, or null. Each key that the account
    /// holds passes <paramref name="holds"/>, and <paramref name="highest"/> is the highest of them, 0 for none.
    /// </summary>
    public string? Lacking(int userId, Func<long, bool> holds, long highest)
    {
        foreach (var key in kept?.Invoke(userId) ?? [])
        {
            if (!holds(key))
                return $"account {userId} has no {Name} row{(Key?.Name == Owner?.Name ? "" : $" with key {key}")}, which every account has";
        }

        for (var key = 1L; IsNumbered && key < highest; key++)
        {
            if (!holds(key))
                return $"account {userId} has no {Name} row with key {key}, which it was given before the one with key {highest}";
        }

        return null;
    }

    /// <summary>Says that a row of the account is stored under a key that is no whole number, as SQLite gives it.</summary>
    public static string UnwholeKey(string table, int userId, object key) =>
        $"the {table} row of account {userId} is stored under a key that is not a whole number ({Shown(key)})";

    internal static string Shown(object value) => value switch
    {
        string text => $"'{text}', as text",
        byte[] => "a blob",
        DBNull => "null",
        IFormattable number => number.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
        _ => $"{value}",
    };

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
