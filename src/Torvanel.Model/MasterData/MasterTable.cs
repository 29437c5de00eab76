namespace Torvanel.Model;

/// <summary>A master table: its key on the wire, the class of its rows and the group that it travels in.</summary>
public sealed record MasterTable(string Name, Type RowType, int Group);
