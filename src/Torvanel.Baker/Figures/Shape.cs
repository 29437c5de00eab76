/*
 * Reads one SVG element, and through its constructor all the elements below it, into a tree that
 * the painter can walk. Everything is parsed on construction, so malformed path data fails when
 * the parts are loaded. Ovals and boxes are rewritten as path data, which gives every outline the
 * same type. Attributes are not inherited: each shape knows only its own.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;

namespace Torvanel.Baker;

/// <summary>An element of a figure part: an outline, a reference to another part, or a group.</summary>
sealed partial class Shape(string file, XElement element)
{
    readonly string[] classes = ((string?)element.Attribute("class") ?? "").Split(' ');

    /// <summary>
    /// Without the attribute there is no fill, unlike SVG's default of black.
    /// </summary>
    public string? Fill { get; } = (string?)element.Attribute("fill");
    public string? Stroke { get; } = (string?)element.Attribute("stroke");
    public float StrokeWidth { get; } = (float?)element.Attribute("stroke-width") ?? 2;
    public float Opacity { get; } = (float?)element.Attribute("opacity") ?? 1;
    public string? Reference { get; } = ((string?)element.Attribute("href"))?.TrimStart('#');
    public SKMatrix Transform { get; } = ParseTransform((string?)element.Attribute("transform") ?? "");
    /// <summary>
    /// Null for any element that is not a path, circle, ellipse or rect; the painter then treats it
    /// as a reference or a group.
    /// </summary>
    public SKPath? Outline { get; } = ParseOutline(file, element);
    public IReadOnlyList<Shape> Children { get; } = [.. element.Elements().Select(child => new Shape(file, child))];

    public bool Is(string className) => classes.Contains(className);

    public ContentException Fault(string message) => new(file, message, XmlFiles.LineOf(element));

    static SKPath? ParseOutline(string file, XElement element)
    {
        float Number(string name) => (float?)element.Attribute(name) ?? 0;
        var data = element.Name.LocalName switch
        {
            "path" => (string?)element.Attribute("d") ?? "",
            "circle" => Oval(Number("cx"), Number("cy"), Number("r"), Number("r")),
            "ellipse" => Oval(Number("cx"), Number("cy"), Number("rx"), Number("ry")),
            "rect" => Box(Number("x"), Number("y"), Number("width"), Number("height"), Number("rx")),
            _ => null,
        };
        if (data is null)
            return null;
        return SKPath.ParseSvgPathData(data) ?? throw new ContentException(file, "Malformed path data.", XmlFiles.LineOf(element));
    }

    /// <summary>
    /// Two half arcs, because an arc that ends where it starts draws nothing. Centre 10, 10 and
    /// radius 5 run from 5, 10 to 15, 10 and back.
    /// </summary>
    static string Oval(float x, float y, float rx, float ry) =>
        $"M{x - rx} {y}A{rx} {ry} 0 0 1 {x + rx} {y}A{rx} {ry} 0 0 1 {x - rx} {y}Z";

    /// <summary>
    /// Runs clockwise from the top edge, with a quadratic curve at each corner. Width 20 and r 4
    /// leave a straight edge of 12; twice r must not exceed either side.
    /// </summary>
    static string Box(float x, float y, float width, float height, float r) =>
        $"M{x + r} {y}h{width - 2 * r}q{r} 0 {r} {r}v{height - 2 * r}q0 {r} {-r} {r}" +
        $"h{2 * r - width}q{-r} 0 {-r} {-r}v{2 * r - height}q0 {-r} {r} {-r}Z";

    /// <summary>
    /// Steps combine in SVG's order, the last one acting on the shape first: "translate(10 0)
    /// scale(2)" takes x = 3 to 16. Numbers must be parted by single spaces.
    /// </summary>
    static SKMatrix ParseTransform(string text) => Transforms().Matches(text).Aggregate(SKMatrix.Identity, (matrix, match) =>
    {
        var numbers = match.Groups[2].Value.Split(' ').Select(float.Parse).ToArray();
        // A lone scale number serves both axes; a missing y or pivot counts as 0.
        return matrix.PreConcat(match.Groups[1].Value switch
        {
            "translate" => SKMatrix.CreateTranslation(numbers[0], numbers.ElementAtOrDefault(1)),
            "scale" => SKMatrix.CreateScale(numbers[0], numbers[^1]),
            _ => SKMatrix.CreateRotationDegrees(numbers[0], numbers.ElementAtOrDefault(1), numbers.ElementAtOrDefault(2)),
        });
    });

    [GeneratedRegex(@"(translate|scale|rotate)\(([^)]+)\)")]
    private static partial Regex Transforms();
}
