using System.Reflection;
using System.Text.Json;

namespace Torvanel.Server;

/// <summary>
/// What the rows kept under one table name are: their type, the field that keys them, and the numbers that no sound row holds
/// outside their range. A stored row is read only through its kind, so that damage is named and never served as empty values.
/// </summary>
internal sealed class RowKind
{
    private readonly (FieldInfo Field, long Most)[] bounded;

    /// <param name="keyField">Null for the server's own one row of an account, which is stored under key 0.</param>
    /// <param name="balances">Amounts that a grant stops at <see cref="Wallet.MaxBalance"/> and a payment never takes below zero.</param>
    /// <param name="counts">Numbers that only ever count up from zero.</param>
    public RowKind(string name, Type rowType, string? keyField, string[]? balances = null, string[]? counts = null)
    {
        Name = name;
        RowType = rowType;
        Key = keyField is null ? null : FieldOf(keyField);
        Owner = rowType.GetField("user_id");
        Created = rowType.GetField("created");
        Modified = rowType.GetField("modified");
        bounded = [.. (balances ?? []).Select(field => (FieldOf(field), (long)Wallet.MaxBalance)),
            .. (counts ?? []).Select(field => (FieldOf(field), long.MaxValue))];
    }

    public string Name { get; }
    public Type RowType { get; }
    public FieldInfo? Key { get; }
    public FieldInfo? Owner { get; }
    public FieldInfo? Created { get; }
    public FieldInfo? Modified { get; }

    /// <summary>The row stored as <paramref name="json"/> for this account under this key.</summary>
    /// <exception cref="Refusal">The row is damaged: the request fails with a server fault whose reason names the row.</exception>
    public object Read(string json, int userId, long key)
    {
        var row = TryRead(json, userId, key, out var problem);
        return row ?? throw new Refusal(Errors.ServerFault, problem!);
    }

    /// <summary>Null, with what is wrong in words that name the table, the account and the key, when the row is not sound.</summary>
    public object? TryRead(string json, int userId, long key, out string? problem)
    {
        object row;
        try
        {
            row = WireJson.Read(json, RowType);
        }
        catch (JsonException exception)
        {
            problem = $"{Naming(userId, key)} is not a whole {Name} row ({FirstSentence(exception.Message)})";
            return null;
        }

        problem = Problem(row, userId, key);
        return problem is null ? row : null;
    }

    /// <summary>What makes a row unfit to be stored for this account under this key, or null when it is sound.</summary>
    public string? Problem(object row, int userId, long key)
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

            if (value > most)
                return $"{Naming(userId, key)} holds {field.Name} {value}, above the most that it can be ({most})";
        }

        return null;
    }

    public long KeyOf(object row) => Key is null ? 0 : Convert.ToInt64(Key.GetValue(row));

    private string Naming(int userId, long key) => $"the {Name} row of account {userId} with key {key}";

    // The reader's message goes on to say where in the text it stopped, which the owner of the file cannot use.
    private static string FirstSentence(string message) => message.IndexOf(". ", StringComparison.Ordinal) is > 0 and var end
        ? message[..end]
        : message.TrimEnd('.');

    private FieldInfo FieldOf(string name) =>
        RowType.GetField(name) ?? throw new ArgumentException($"{RowType.Name} has no field {name}.", nameof(name));
}
