namespace Torvanel.Baker;

/// <summary>Every part under <c>art/figures</c>, by id. Skia's paths are not shared between threads, so each has its own copy.</summary>
sealed class PartLibrary
{
    readonly ThreadLocal<Dictionary<string, Shape>> parts;

    public PartLibrary(ContentFolder content)
    {
        var files = content.Files("art/figures", "*.svg").Select(file => (Name: file, Text: content.ReadText(file))).ToList();
        Fingerprint = Fingerprints.Of(files.Select(file => file.Text));
        parts = new(() => files
            .SelectMany(file => XmlFiles.Parse(file.Name, file.Text).Elements().Select(element => (file.Name, Element: element)))
            .ToDictionary(part => (string?)part.Element.Attribute("id") ?? "", part => new Shape(part.Name, part.Element)));
    }

    public string Fingerprint { get; }

    public Shape this[string id] => Find(id) ?? throw new KeyNotFoundException($"There is no figure part '{id}'.");

    public Shape? Find(string id) => parts.Value!.GetValueOrDefault(id);
}
