namespace Torvanel.Model.Tests;

/// <summary>Builds master data from rows written as anonymous objects.</summary>
internal static class Tables
{
    public static MasterData Of(params (string Name, object[] Rows)[] tables) =>
        MasterData.FromTables(tables.ToDictionary(table => table.Name, table => System.Text.Json.JsonSerializer.Serialize(table.Rows)));
}
