namespace Torvanel.Baker;

/// <summary>The folder of sources. Its files are named by relative paths with forward slashes.</summary>
sealed class ContentFolder(string root)
{
    public string Root { get; } = Path.GetFullPath(root);

    public string FullPath(string file) => Path.Combine(Root, file);

    public bool Exists(string file) => File.Exists(FullPath(file));

    public string ReadText(string file) => File.ReadAllText(Existing(file));

    public byte[] ReadBytes(string file) => File.ReadAllBytes(Existing(file));

    /// <summary>The files at any depth under a folder, in a fixed order; none if the folder is missing.</summary>
    public IReadOnlyList<string> Files(string folder, string pattern = "*")
    {
        if (!Directory.Exists(FullPath(folder)))
            return [];
        return Directory.EnumerateFiles(FullPath(folder), pattern, SearchOption.AllDirectories)
            .Where(path => !Path.GetFileName(path).StartsWith('.'))
            .Select(path => Path.GetRelativePath(Root, path).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>The files under <c>area/builtin</c> and <c>area/remote</c>, each with the key that its path spells.</summary>
    public IEnumerable<(string File, Shelf Shelf, string Key)> KeyedFiles(string area, string ending = "") =>
        from shelf in Enum.GetValues<Shelf>()
        let folder = $"{area}/{shelf.ToString().ToLowerInvariant()}/"
        from file in Files(folder, "*" + ending)
        select (file, shelf, file[folder.Length..^ending.Length]);

    string Existing(string file) => Exists(file) ? FullPath(file) : throw new ContentException(file, "The file is missing.");
}
