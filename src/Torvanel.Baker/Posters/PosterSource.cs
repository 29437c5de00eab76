using System.Text.Json;

namespace Torvanel.Baker;

/// <summary>A gacha's or event's look: a backdrop drawing, two colours, and the kenki who pose on it, the leading one first.</summary>
sealed record Poster(string Name, string Scene, string Light, string Dark, int[] Cast);

/// <summary>Bakes the main picture, banner and background of each gacha page, and the wallpaper of each event.</summary>
sealed class PosterSource : IAssetSource
{
    public const string GachaFile = "art/gacha/posters.json";
    public const string EventFile = "art/events/posters.json";

    public IEnumerable<BakeJob> Plan(ContentFolder content) =>
    [
        .. Plan(content, GachaFile, (name, painter) =>
        [
            ($"Gacha/{name}_main", painter.Main()),
            ($"Gacha/{name}_banner", painter.Banner()),
            ($"Gacha/{name}_bg", painter.Background()),
        ]),
        .. Plan(content, EventFile, (name, painter) => [($"EventBg/{name}", painter.Wallpaper())]),
    ];

    static IEnumerable<BakeJob> Plan(ContentFolder content, string file, Func<string, PosterPainter, (string, Portrait)[]> formats)
    {
        var parts = new PartLibrary(content);
        var code = Fingerprints.Of(Fingerprints.OfCode("Posters"), Fingerprints.OfCode("Figures"), Raster.Fingerprint, parts.Fingerprint);
        foreach (var (poster, scene, recipes) in Posters(content, file))
        {
            var inputs = Fingerprints.Of(code, scene, JsonSerializer.Serialize(poster), JsonSerializer.Serialize(recipes));
            var figures = Figures(parts, recipes);
            var painter = new PosterPainter(poster, scene, figures);
            foreach (var (key, picture) in formats(poster.Name, painter))
                yield return Job(file, key, inputs, picture);
        }
    }

    /// <summary>The cast as a poster shows it: the leading figure holds her tool high, above the faces beside her.</summary>
    public static Portrait[] Figures(PartLibrary parts, Recipe[] cast) => [.. cast.Index().Select(entry =>
    {
        var portraits = new Portraits(parts, entry.Item, form: 0);
        return entry.Index == 0 ? portraits.Stand(Poses.Raising(entry.Item.Stance)) : portraits.Stand();
    })];

    /// <summary>The posters of a list, each with its backdrop drawing and the recipes of its cast in order.</summary>
    public static IEnumerable<(Poster Poster, string Scene, Recipe[] Cast)> Posters(ContentFolder content, string file)
    {
        if (!content.Exists(file))
            yield break;
        var (defs, cast) = (new SharedDefs(content), FigureSource.ReadCast(content));
        foreach (var poster in Read(content, file))
        {
            if (!content.Exists(poster.Scene))
                throw new ContentException(file, $"There is no drawing '{poster.Scene}'.");
            var recipes = Array.ConvertAll(poster.Cast, id => Array.Find(cast, recipe => recipe.Id == id)
                ?? throw new ContentException(file, $"There is no kenki {id}."));
            yield return (poster, defs.AddTo(content.ReadText(poster.Scene)), recipes);
        }
    }

    static Poster[] Read(ContentFolder content, string file)
    {
        try
        {
            return JsonSerializer.Deserialize<Poster[]>(content.ReadText(file), JsonSerializerOptions.Web)!;
        }
        catch (JsonException exception)
        {
            throw new ContentException(file, exception.Message, (int)(exception.LineNumber ?? 0) + 1);
        }
    }

    static BakeJob Job(string file, string key, string inputs, Portrait picture) => new()
    {
        Keys = [key],
        Format = AssetFormat.Png,
        Source = file,
        Fingerprint = Fingerprints.Of(inputs, key),
        Produce = () => Raster.Png(picture.Width, picture.Height, picture.Density, picture.Draw, coarse: true),
        Density = picture.Density,
    };
}
