using SkiaSharp;

namespace Torvanel.Baker.Tests;

public class PosterTests
{
    // A few pixels of a face may take a neighbour's glow at its very edge.
    const float CoveredShare = 0.005f;

    /// <summary>Each format that shows figures: its list, pixels per unit, and how far from the edges a face must keep.</summary>
    public static TheoryData<string, string, float, float> Formats => new()
    {
        { PosterSource.GachaFile, "main", 1, 12 },
        { PosterSource.GachaFile, "banner", 2, 6 },
        { PosterSource.EventFile, "wallpaper", 1, 0 },
    };

    /// <summary>
    /// Every featured kenki's eyes and mouth are shown whole: inside the frame, and with no other figure or tool on them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Formats))]
    public void No_face_on_a_poster_lies_under_another_figure_or_its_tool(string file, string format, float density, float margin)
    {
        var posters = PosterSource.Posters(Baked.Content, file).ToList();
        Assert.NotEmpty(posters);
        var faults = posters.AsParallel().SelectMany(entry =>
        {
            var (poster, scene, cast) = entry;
            var figures = PosterSource.Figures(Features.Parts, cast);
            using var all = Features.Draw(Format(new PosterPainter(poster, scene, figures), format), density);
            return cast.Index().Select(pair =>
            {
                var (index, recipe) = pair;
                var alone = Array.ConvertAll(figures, figure => figure == figures[index] ? figure : Features.Blank(figure));
                var faceless = (Portrait[])alone.Clone();
                faceless[index] = PosterSource.Figures(Features.Parts, [.. cast.Select(member => member == recipe ? Features.Faceless(member) : member)])[index];
                using var shown = Features.Draw(Format(new PosterPainter(poster, scene, alone), format), density);
                using var bare = Features.Draw(Format(new PosterPainter(poster, scene, faceless), format), density);
                var face = Features.Differences(shown, bare);
                var inside = SKRectI.Inflate(SKRectI.Create(0, 0, all.Width, all.Height), -(int)(margin * density), -(int)(margin * density));
                var covered = face.IsEmpty ? 0 : Features.Changed(all, shown, face);
                var fault = face.IsEmpty ? "no face"
                    : !inside.Contains(face) ? $"a face at {face} outside {inside}"
                    : covered > face.Width * face.Height * CoveredShare ? $"{covered} of {face.Width * face.Height} pixels covered at {face}"
                    : null;
                return fault is null ? null : $"{poster.Name} {recipe.Id}: {fault}";
            }).OfType<string>().ToList();
        }).ToList();
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults.Order()));
    }

    static Portrait Format(PosterPainter painter, string format) => format switch
    {
        "main" => painter.Main(),
        "banner" => painter.Banner(),
        "wallpaper" => painter.Wallpaper(),
        _ => throw new ArgumentOutOfRangeException(nameof(format)),
    };
}
