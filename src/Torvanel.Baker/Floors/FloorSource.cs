/*
 * Parses the sheet once and turns its top-level elements that carry data-floor into jobs keyed
 * Floor/name_stage, each with a copy of the sheet cut down to that floor and stage and handed to
 * SvgFiles.Job.
 */
using System.Xml.Linq;

namespace Torvanel.Baker;

/// <summary>Bakes each floor of <c>art/floors/floors.svg</c> once for every stage of its growth.</summary>
sealed class FloorSource : IAssetSource
{
    const string File = "art/floors/floors.svg";

    public IEnumerable<BakeJob> Plan(ContentFolder content)
    {
        if (!content.Exists(File))
            return [];
        var sheet = XmlFiles.Parse(File, content.ReadText(File));
        var defs = new SharedDefs(content);
        return
            from floor in sheet.Elements()
            let name = (string?)floor.Attribute("data-floor")
            where name is not null
            from stage in Enumerable.Range(1, (int?)floor.Attribute("data-stages") ?? 1)
            select SvgFiles.Job(File, Shelf.Builtin, $"Floor/{name}_{stage}", Drawing(sheet, name, stage), defs);
    }

    static string Drawing(XElement sheet, string name, int stage)
    {
        var drawing = new XElement(sheet);
        // An element without data-floor is kept for every floor. A missing data-from or data-to
        // compares as false and so sets no bound: data-from 2 alone keeps the element from stage 2
        // on.
        drawing.Descendants()
            .Where(element => ((string?)element.Attribute("data-floor") ?? name) != name
                || stage < (int?)element.Attribute("data-from")
                || stage > (int?)element.Attribute("data-to"))
            .Remove();
        return drawing.ToString(SaveOptions.DisableFormatting);
    }
}
