using System.Text;

namespace Torvanel.Baker;

/// <summary>Checks the master tables and, if all is well, joins the files of each into <c>master/table.json</c>.</summary>
sealed class MasterStep : IBakeStep
{
    public IEnumerable<ContentError> Run(BakeContext bake)
    {
        var sources = new MasterSources(bake.Content);
        // A row that could not be read would make every reference to it look broken too.
        if (sources.Errors.Count > 0)
            return sources.Errors;
        var errors = MasterRules.All.SelectMany(rule => rule.Check(sources.Tables, bake)).ToList();
        if (errors.Count == 0)
            Write(sources.Tables, Path.Combine(bake.Output, "master"));
        return errors;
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
