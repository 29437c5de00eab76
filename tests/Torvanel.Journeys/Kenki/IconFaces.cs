using SkiaSharp;

namespace Torvanel.Journeys;

/// <summary>
/// Looks at the faces on the kenki icons as the screen shows them: drawn with all that the icons lay on their pictures and without
/// it, no face may change.
/// </summary>
internal static class IconFaces
{
    // A pixel that has changed by more than this in a channel counts as covered; a few may be, at the face's very edge.
    private const int Tolerance = 6;
    private const float CoveredShare = 0.005f;

    /// <summary>Fails when a plate, mark or label lies on a face shown in the list; answers how many faces it looked at.</summary>
    public static int AssertWhole(RunningGame game, string list, string when)
    {
        var icons = game.Inside(() => game.Find(list).FindAll<CharacterIconButton>()
            .Where(icon => icon.Node.ActiveInTree && icon.udKenki is not null && icon.CharacterIcon.Enabled)
            .Select(icon => (Name: icon.Node.Name, Face: FaceOn(icon.CharacterIcon.Node), Clip: ClipOf(icon.Node),
                Layers: icon.Node.FindAll<Graphic>().Where(layer => layer.Enabled && layer != icon.CharacterIcon && layer.Node != icon.Node).ToList()))
            .Where(icon => icon.Clip.Contains(icon.Face))
            .ToList());
        using var shown = game.Picture();
        var layers = icons.SelectMany(icon => icon.Layers).ToList();
        game.Inside(() => layers.ForEach(layer => layer.Enabled = false));
        using var bare = game.Picture();
        game.Inside(() => layers.ForEach(layer => layer.Enabled = true));

        foreach (var (name, face, _, _) in icons)
        {
            var pixels = (from y in Enumerable.Range(face.Top, face.Height)
                          from x in Enumerable.Range(face.Left, face.Width)
                          select (shown.GetPixel(x, y), bare.GetPixel(x, y))).ToList();
            var covered = pixels.Count(pair => Differ(pair.Item1, pair.Item2));
            Assert.True(covered <= pixels.Count * CoveredShare, $"{when}: {covered} of the {pixels.Count} pixels of the face on {name} are covered");
        }

        return icons.Count;
    }

    /// <summary>The face's box on the screen, in pixels from the top left.</summary>
    private static SKRectI FaceOn(Node picture)
    {
        var (place, screenHeight) = (picture.WorldRect, App.ScreenSize.Y);
        var unit = place.Width / IconFace.PictureSize;
        var bottom = place.Y + IconFace.Bottom * unit;
        return SKRectI.Round(SKRect.Create(
            place.X + IconFace.Left * unit, screenHeight - bottom - IconFace.Height * unit, IconFace.Width * unit, IconFace.Height * unit));
    }

    private static SKRectI ClipOf(Node node)
    {
        var clip = node.FindAbove<ClipMask>()?.Node.WorldRect ?? new Rect(0, 0, App.ScreenSize.X, App.ScreenSize.Y);
        return SKRectI.Round(SKRect.Create(clip.X, App.ScreenSize.Y - clip.Top, clip.Width, clip.Height));
    }

    private static bool Differ(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) > Tolerance || Math.Abs(a.Green - b.Green) > Tolerance || Math.Abs(a.Blue - b.Blue) > Tolerance;
}
