using System.Xml.Linq;
using SkiaSharp;

namespace Torvanel.Baker.Tests;

/// <summary>Finds where a figure's eyes and mouth lie in a picture, by drawing it once more without them.</summary>
static class Features
{
    // A channel that changes by more than this counts as a change.
    const int Tolerance = 16;

    /// <summary>The real figure parts, with a pair of eyes and a mouth that draw nothing.</summary>
    public static PartLibrary Parts { get; } = Library(text => text);

    /// <summary>The real figure parts with every pair of eyes and every mouth drawing nothing, a mood's own among them.</summary>
    public static PartLibrary Featureless { get; } = Library(WithoutFeatures);

    public static Recipe Faceless(Recipe recipe) => recipe with { Eyes = "blank", Mouth = "blank" };

    /// <summary>A portrait of the same size that shows nothing.</summary>
    public static Portrait Blank(Portrait portrait) => portrait with { Draw = _ => { } };

    /// <summary>The picture at the given pixels per layout unit.</summary>
    public static SKBitmap Draw(Portrait portrait, float density)
    {
        var bitmap = new SKBitmap((int)Math.Round(portrait.Width * density), (int)Math.Round(portrait.Height * density));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(density);
        portrait.Draw(canvas);
        return bitmap;
    }

    /// <summary>The smallest box that holds every pixel where the two pictures differ; empty where they are the same.</summary>
    public static SKRectI Differences(SKBitmap a, SKBitmap b)
    {
        var box = SKRectI.Empty;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                if (Differ(a.GetPixel(x, y), b.GetPixel(x, y)))
                    box = box.IsEmpty ? SKRectI.Create(x, y, 1, 1) : SKRectI.Union(box, SKRectI.Create(x, y, 1, 1));
            }
        }
        return box;
    }

    /// <summary>How many pixels of the box differ between the two pictures.</summary>
    public static int Changed(SKBitmap a, SKBitmap b, SKRectI box) =>
        (from y in Enumerable.Range(box.Top, box.Height)
         from x in Enumerable.Range(box.Left, box.Width)
         where Differ(a.GetPixel(x, y), b.GetPixel(x, y))
         select 0).Count();

    static bool Differ(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) > Tolerance || Math.Abs(a.Green - b.Green) > Tolerance || Math.Abs(a.Blue - b.Blue) > Tolerance
        || Math.Abs(a.Alpha - b.Alpha) > Tolerance;

    static string WithoutFeatures(string svg)
    {
        var sheet = XDocument.Parse(svg);
        var features = sheet.Root!.Elements()
            .Where(part => (string?)part.Attribute("id") is { } id && (id.StartsWith("eyes-") || id.StartsWith("mouth-")));
        foreach (var part in features.ToList())
            part.ReplaceWith(new XElement(part.Name.Namespace + "g", new XAttribute("id", (string)part.Attribute("id")!)));
        return sheet.ToString();
    }

    static PartLibrary Library(Func<string, string> edit)
    {
        var folder = Directory.CreateTempSubdirectory("figures-");
        var figures = Directory.CreateDirectory(Path.Combine(folder.FullName, "art", "figures"));
        foreach (var file in Baked.Content.Files("art/figures", "*.svg"))
            File.WriteAllText(Path.Combine(figures.FullName, Path.GetFileName(file)), edit(File.ReadAllText(Baked.Content.FullPath(file))));
        File.WriteAllText(Path.Combine(figures.FullName, "zz-blank.svg"), """<svg><g id="eyes-blank"/><g id="mouth-blank"/></svg>""");
        try
        {
            // The library reads its files at once.
            return new PartLibrary(new ContentFolder(folder.FullName));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
