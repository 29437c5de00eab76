using System.Xml.Linq;

namespace Torvanel.Baker;

/// <summary>Bakes each drawing under <c>art/builtin</c> and <c>art/remote</c> under the key that its path spells.</summary>
sealed class SvgFiles : IAssetSource
{
    public IEnumerable<BakeJob> Plan(ContentFolder content)
    {
        var defs = new SharedDefs(content);
        foreach (var drawing in content.KeyedFiles("art", ".svg"))
        {
            var svg = content.ReadText(drawing.File);
            yield return Job(drawing.File, drawing.Shelf, drawing.Key, svg, defs).WithPieces(svg, content, defs);

            // A remote picture that a layout needs too names its built-in path.
            foreach (var path in svg.Contains("data-builtin") ? Words(XmlFiles.Parse(drawing.File, svg), "data-builtin") : [])
                yield return Job(drawing.File, Shelf.Builtin, path, svg, defs);
        }
    }

    /// <summary>The root element may carry <c>data-density</c>, <c>data-labels</c> and, for further keys, <c>data-keys</c>.</summary>
    public static BakeJob Job(string file, Shelf shelf, string key, string svg, SharedDefs defs)
    {
        var root = XmlFiles.Parse(file, svg);
        if (!double.TryParse((string?)root.Attribute("data-density") ?? "1", out var density) || density <= 0)
            throw new ContentException(file, "data-density must be a positive number.", XmlFiles.LineOf(root));
        var whole = defs.AddTo(svg);
        return new BakeJob
        {
            Keys = [key, .. Words(root, "data-keys")],
            Shelf = shelf,
            Format = AssetFormat.Png,
            Source = file,
            Fingerprint = Fingerprints.Of(Raster.Fingerprint, whole),
            Produce = () => Raster.SvgToPng(whole, density),
            Density = density,
            Labels = Words(root, "data-labels"),
        };
    }

    static string[] Words(XElement root, string attribute) =>
        ((string?)root.Attribute(attribute) ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
