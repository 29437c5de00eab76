using SkiaSharp;

namespace Torvanel.Journeys;

/// <summary>Looks at the face in a bath picture as the screen shows it: drawn with its steam and without, the face must not change.</summary>
internal static class BathFace
{
    private const float PictureWidth = 517;
    private const float PictureHeight = 720;

    // A pixel that the steam has changed by more than this in a channel counts as veiled; a few may be, at the face's very edge.
    private const int Tolerance = 6;
    private const float VeiledShare = 0.005f;

    /// <summary>Fails when the steam lies on the face of the picture.</summary>
    public static void AssertShown(RunningGame game, Node picture, IReadOnlyList<Node> steam, string who)
    {
        var face = game.Inside(() => FaceOn(picture));
        Assert.True(steam.Count > 0, $"no steam was over {who}");
        using var steamy = game.Picture();
        var clouds = game.Inside(() => steam.SelectMany(Images).Where(image => image.Enabled).ToList());
        game.Inside(() => clouds.ForEach(image => image.Enabled = false));
        using var bare = game.Picture();
        game.Inside(() => clouds.ForEach(image => image.Enabled = true));

        var pixels = (from y in Enumerable.Range(face.Top, face.Height)
                      from x in Enumerable.Range(face.Left, face.Width)
                      select (steamy.GetPixel(x, y), bare.GetPixel(x, y))).ToList();
        var veiled = pixels.Count(pair => Differ(pair.Item1, pair.Item2));
        Assert.True(veiled <= pixels.Count * VeiledShare, $"steam lies on {veiled} of the {pixels.Count} pixels of {who}'s face");
    }

    /// <summary>The face's box on the screen, in pixels from the top left.</summary>
    private static SKRectI FaceOn(Node picture)
    {
        var (place, screenHeight) = (picture.WorldRect, App.ScreenSize.Y);
        var (across, up) = (place.Width / PictureWidth, place.Height / PictureHeight);
        var bottom = place.Y + Steam.FaceBottom * up;
        return SKRectI.Round(SKRect.Create(
            place.X + Steam.FaceLeft * across, screenHeight - bottom - Steam.FaceHeight * up, Steam.FaceWidth * across, Steam.FaceHeight * up));
    }

    private static IEnumerable<Image> Images(Node node) =>
        node.Find<Image>() is { } image ? [image, .. node.Children.SelectMany(Images)] : node.Children.SelectMany(Images);

    private static bool Differ(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) > Tolerance || Math.Abs(a.Green - b.Green) > Tolerance || Math.Abs(a.Blue - b.Blue) > Tolerance;
}
