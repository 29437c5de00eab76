using System.Xml.Linq;

namespace Torvanel.Baker;

/// <summary>Bakes each drawing under <c>art/builtin</c> and <c>art/remote</c> under the key that its path spells.</summary>
sealed class SvgFiles : IAssetSource
{
    public IEnumerable<BakeJob> Plan(ContentFolder content)
    {
        var defs = new SharedDefs(content);
        return content.KeyedFiles("art", ".svg").Select(svg => Job(svg.File, svg.Shelf, svg.Key, content.ReadText(svg.File), defs));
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
