/*
 * Finds the drawings that another drawing names, renders each to a PNG and embeds it as a data
 * address before the whole is rendered.
 */
using System.Text.RegularExpressions;

namespace Torvanel.Baker;

/// <summary>Lets one drawing show another: <c>&lt;image href="art:remote/ItemIcon/item_icon_1" .../&gt;</c>.</summary>
static partial class Collages
{
    const double PieceDensity = 1.5;

    /// <summary>The job again, with the drawings that it names pasted in.</summary>
    public static BakeJob WithPieces(this BakeJob job, string svg, ContentFolder content, SharedDefs defs)
    {
        // Repeated names are merged first, since a dictionary refuses a key twice.
        var pieces = Reference().Matches(svg).Select(match => match.Groups["path"].Value).Distinct()
            .ToDictionary(path => path, path => defs.AddTo(content.ReadText($"art/{path}.svg")));
        // The pieces' text joins the fingerprint, so editing a piece rebakes each drawing that
        // shows it.
        return pieces.Count == 0 ? job : job with
        {
            Fingerprint = Fingerprints.Of([job.Fingerprint, .. pieces.Values]),
            Produce = () => Raster.SvgToPng(Reference().Replace(defs.AddTo(svg), match => Pasted(pieces[match.Groups["path"].Value])), job.Density),
        };
    }

    static string Pasted(string piece) => $"href=\"data:image/png;base64,{Convert.ToBase64String(Raster.SvgToPng(piece, PieceDensity))}\"";

    [GeneratedRegex("href=\"art:(?<path>[^\"]+)\"")]
    private static partial Regex Reference();
}
