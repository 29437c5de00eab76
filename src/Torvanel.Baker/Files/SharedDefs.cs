/*
 * Indexes the shared definitions by id once, then copies into a drawing those that it refers to,
 * directly or through another definition.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Torvanel.Baker;

/// <summary>The gradients, filters and shapes of <c>art/defs.svg</c>, which any drawing may refer to by id.</summary>
sealed partial class SharedDefs(ContentFolder content)
{
    const string File = "art/defs.svg";

    readonly Dictionary<string, string> markupById = Read(content);

    /// <summary>Adds only what the drawing uses, so that a change to one definition rebakes only its users.</summary>
    public string AddTo(string svg)
    {
        // Starting with the drawing's own ids lets them win over shared ones and avoids defining
        // an id twice.
        var seen = Ids().Matches(svg).Select(match => match.Groups[1].Value).ToHashSet();
        var used = new List<string>();
        Collect(svg, seen, used);
        // Goes in right after the opening svg tag; a drawing that uses nothing shared comes back
        // unchanged.
        return used.Count == 0 ? svg : svg.Insert(svg.IndexOf('>', svg.IndexOf("<svg")) + 1, $"<defs>{string.Concat(used)}</defs>");
    }

    void Collect(string markup, HashSet<string> seen, List<string> used)
    {
        foreach (var id in References().Matches(markup).Select(match => match.Groups[1].Value))
        {
            // Marking the id before going deeper ends circular references. Ids that are not shared
            // are passed over.
            if (!markupById.TryGetValue(id, out var definition) || !seen.Add(id))
                continue;
            // Going deeper first places a definition after those it depends on.
            Collect(definition, seen, used);
            used.Add(definition);
        }
    }

    static Dictionary<string, string> Read(ContentFolder content)
    {
        var markup = new Dictionary<string, string>();
        if (!content.Exists(File))
            return markup;
        var root = XmlFiles.Parse(File, content.ReadText(File));
        foreach (var element in root.Elements(root.Name.Namespace + "defs").Elements())
        {
            // Elements without an id are ignored, as nothing could refer to them.
            if ((string?)element.Attribute("id") is { } id && !markup.TryAdd(id, element.ToString(SaveOptions.DisableFormatting)))
                throw new ContentException(File, $"The id '{id}' is defined twice.", XmlFiles.LineOf(element));
        }
        return markup;
    }

    [GeneratedRegex("""\sid=["']([^"']+)""")]
    private static partial Regex Ids();

    [GeneratedRegex("""(?:url\(|href=["'])#([^)"']+)""")]
    private static partial Regex References();
}
