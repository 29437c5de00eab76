using System.Text.Json;

namespace Torvanel.Baker;

/// <summary>A gacha's look: a backdrop drawing, two colours, and the kenki who pose on it with the leading one first.</summary>
sealed record Poster(string Name, string Scene, string Light, string Dark, int[] Cast);

/// <summary>Bakes the main picture, banner and background of each gacha page in <c>art/gacha/posters.json</c>.</summary>
sealed class PosterSource : IAssetSource
{
    const string File = "art/gacha/posters.json";

    public IEnumerable<BakeJob> Plan(ContentFolder content)
    {
        if (!content.Exists(File))
            yield break;
        var (parts, defs, cast) = (new PartLibrary(content), new SharedDefs(content), FigureSource.ReadCast(content));
        var code = Fingerprints.Of(Fingerprints.OfCode("Posters"), Fingerprints.OfCode("Figures"), Raster.Fingerprint, parts.Fingerprint);
        foreach (var poster in Read(content))
        {
            if (!content.Exists(poster.Scene))
                throw new ContentException(File, $"There is no drawing '{poster.Scene}'.");
            var recipes = Array.ConvertAll(poster.Cast, id => Array.Find(cast, recipe => recipe.Id == id)
                ?? throw new ContentException(File, $"There is no kenki {id}."));
            var scene = defs.AddTo(content.ReadText(poster.Scene));
            var inputs = Fingerprints.Of(code, scene, JsonSerializer.Serialize(poster), JsonSerializer.Serialize(recipes));
            var painter = new PosterPainter(poster, scene, Array.ConvertAll(recipes, recipe => new Portraits(parts, recipe, form: 0).Stand()));
            yield return Job($"Gacha/{poster.Name}_main", inputs, painter.Main());
            yield return Job($"Gacha/{poster.Name}_banner", inputs, painter.Banner());
            yield return Job($"Gacha/{poster.Name}_bg", inputs, painter.Background());
        }
    }

    static Poster[] Read(ContentFolder content)
    {
        try
        {
            return JsonSerializer.Deserialize<Poster[]>(content.ReadText(File), JsonSerializerOptions.Web)!;
        }
        catch (JsonException exception)
        {
            throw new ContentException(File, exception.Message, (int)(exception.LineNumber ?? 0) + 1);
        }
    }

    static BakeJob Job(string key, string inputs, Portrait picture) => new()
    {
        Keys = [key],
        Format = AssetFormat.Png,
        Source = File,
        Fingerprint = Fingerprints.Of(inputs, key),
        Produce = () => Raster.Png(picture.Width, picture.Height, picture.Density, picture.Draw, coarse: true),
        Density = picture.Density,
    };
}
