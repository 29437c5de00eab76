using System.Text.Json.Nodes;

namespace Torvanel.Testing;

/// <summary>A decoded reply.</summary>
public sealed class WireReply(string text)
{
    private readonly JsonNode json = JsonNode.Parse(text)!;

    public string Text => text;

    /// <summary>One of <see cref="Errors"/>, or null for a success.</summary>
    public string? Error => (int)json["rc"]! == 0 ? null : (string)json["err"]!;

    /// <summary>The user tables that it carries.</summary>
    public UserDataDeserializer_All Tables => field ??= As<UserDataDeserializer_All>();

    public UserDataParams_Entry Entry => Tables.usr_entry!.Single();

    public JsonNode? this[string key] => json[key];

    public T As<T>() => WireJson.Read<T>(text);
}
