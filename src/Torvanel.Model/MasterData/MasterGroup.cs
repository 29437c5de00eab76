namespace Torvanel.Model;

/// <summary>The tables that are versioned, fetched and cached together. The id is also the number of the fetch operation.</summary>
public sealed class MasterGroup(int id, Type replyType)
{
    public int Id => id;
    public Type ReplyType => replyType;

    public IReadOnlyList<MasterTable> Tables { get; } =
        [.. replyType.GetFields().Select(table => new MasterTable(table.Name, table.FieldType.GetElementType()!, id))];
}
