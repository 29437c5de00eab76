using System.Text;

namespace Torvanel.Baker;

/// <summary>Joins the files of each master table into <c>master/table.json</c>.</summary>
sealed class MasterStep : IBakeStep
{
    public IEnumerable<ContentError> Run(BakeContext bake)
    {
        var sources = new MasterSources(bake.Content);
        if (sources.Errors.Count > 0)
            return sources.Errors;
        Write(sources.Tables, Path.Combine(bake.Output, "master"));
        return [];
    }

    // A client table without rows is written too: an absent one would read as not downloaded.
    static void Write(ILookup<string, MasterRow> tables, string folder)
    {
        var names = MasterData.Tables.Select(table => table.Name).Union(tables.Select(table => table.Key)).ToList();
        foreach (var name in names)
        {
            var rows = string.Join(",\n", tables[name].Select(row => row.Json.GetRawText()));
            OutputFiles.Write(Path.Combine(folder, name + ".json"), Encoding.UTF8.GetBytes($"[\n{rows}\n]\n"));
        }
        OutputFiles.RemoveAllBut(folder, names.Select(name => name + ".json"));
    }
}
