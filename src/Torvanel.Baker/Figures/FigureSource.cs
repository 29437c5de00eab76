/*
 * Turns the cast file into bake jobs. Plan reads the recipes and shares one part library among
 * them; Jobs picks the pictures for each recipe by its number of forms, Pictures pairs each
 * portrait with its names, and Job wraps the pair up. Planning only describes the pictures:
 * drawing waits until a job's Produce is called.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Torvanel.Baker;

/// <summary>Bakes every picture of every kenki, and the figures that only appear in episodes.</summary>
sealed class FigureSource : IAssetSource
{
    const string CastFile = "art/figures/cast.json";

    /// <summary>
    /// A misspelt property in the cast file raises an error instead of being ignored.
    /// </summary>
    static readonly JsonSerializerOptions Strict = new(JsonSerializerOptions.Web)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public IEnumerable<BakeJob> Plan(ContentFolder content)
    {
        var parts = new PartLibrary(content);
        return ReadCast(content).SelectMany(recipe => Jobs(recipe, parts));
    }

    public static Recipe[] ReadCast(ContentFolder content)
    {
        try
        {
            return content.Exists(CastFile) ? JsonSerializer.Deserialize<Recipe[]>(content.ReadText(CastFile), Strict)! : [];
        }
        catch (JsonException exception)
        {
            throw new ContentException(CastFile, exception.Message, (int)(exception.LineNumber ?? 0) + 1);
        }
    }

    static IEnumerable<BakeJob> Jobs(Recipe recipe, PartLibrary parts)
    {
        var code = Fingerprints.OfCode("Figures");
        // Takes in the whole part library, so an edit to any part changes the fingerprint of every
        // figure. Job adds the first key to tell one recipe's pictures apart.
        var inputs = Fingerprints.Of(code, Raster.Fingerprint, parts.Fingerprint, JsonSerializer.Serialize(recipe));
        var first = new Portraits(parts, recipe, form: 0);
        if (recipe.Builtin is { } key)
            yield return Job(inputs, first.Stand(), key) with { Shelf = Shelf.Builtin };
        // With no forms the loop below does not run, so this is the figure's only picture besides
        // a built-in one.
        if (recipe.Forms == 0)
            yield return Job(inputs, first.Stand(), $"scene_episode_EpisodeCharacter/{recipe.Id:000000}.png");
        for (var form = 0; form < recipe.Forms; form++)
        {
            // Forms take consecutive ids: Id 101 with three forms fills 00000101 to 00000103, so
            // another recipe's Id must stay out of that range.
            foreach (var (portrait, names) in Pictures(new Portraits(parts, recipe, form), withChibi: form == 0))
                yield return Job(inputs, portrait, [.. names.Select(name => $"Character_{recipe.Id + form:D8}_img_{name}")]);
        }
    }

    static IEnumerable<(Portrait Portrait, string[] Names)> Pictures(Portraits portraits, bool withChibi)
    {
        yield return (portraits.Icon(), ["icon"]);
        yield return (portraits.BattleFace(), ["face_battle"]);
        yield return (portraits.AffairFace(), ["face_affair"]);
        yield return (portraits.Stand(), ["full00", "episode000"]);
        yield return (portraits.Stand(Poses.Hurt), ["full01"]);
        yield return (portraits.Stand(Poses.Tipsy), ["full02"]);
        yield return (portraits.Bath(), ["full03"]);
        foreach (var (number, pose) in Poses.Episode)
            yield return (portraits.Stand(pose), [$"episode{number:D3}"]);
        if (withChibi)
            yield return (portraits.ChibiSheet(), ["chibi"]);
    }

    static BakeJob Job(string inputs, Portrait portrait, params string[] keys) => new()
    {
        Keys = keys,
        Format = AssetFormat.Png,
        Source = CastFile,
        Fingerprint = Fingerprints.Of(inputs, keys[0]),
        Produce = () => Raster.Png(portrait.Width, portrait.Height, portrait.Density, portrait.Draw, coarse: true),
        Density = portrait.Density,
    };
}
