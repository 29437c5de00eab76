using SkiaSharp;

namespace Torvanel.Game;

// The pictures that each Tone has in its own colours.
public static partial class Skins
{
    /// <summary>How far a button's dark lip shows beneath its face.</summary>
    internal const float Lip = 4;

    /// <summary>How wide the coloured rim of a tile is, inside which its picture lies.</summary>
    internal const float TileRim = 5;

    internal static Sprite PaintedButton(Tone tone, float roundness) => Skin(200, 60, bleed: 8, (canvas, rect) =>
    {
        var radius = Math.Min(roundness, rect.Height / 2);
        var face = rect with { Bottom = rect.Bottom - Lip - 1 };
        canvas.ShadowRound(rect, radius, blur: 2, drop: 2, opacity: 0.3f);
        canvas.FillRound(rect.Inset(1), radius, tone.Shadow);
        canvas.FillRound(face.Inset(1), radius, tone.Top, tone.Bottom);

        // Half as high as the face, the gloss has tighter corners, which would stick out of a large round button.
        canvas.Save();
        canvas.ClipRoundRect(new SKRoundRect(face.Inset(4), radius - 4), antialias: true);
        Gloss(canvas, face.Inset(5), radius - 5);
        canvas.Restore();
        canvas.StrokeRound(face.Inset(2.5f), radius - 2.5f, Color.White.WithAlpha(0.28f), 1.2f);
        canvas.StrokeRound(rect, radius, Palette.Ink);
    });

    internal static Sprite PaintedTab(Tone tone) => Skin(150, 46, bleed: 0, (canvas, rect) =>
    {
        var shape = rect with { Bottom = rect.Bottom + 16 };
        canvas.Save();
        canvas.ClipRect(rect);
        canvas.FillRound(shape.Inset(1), 14, tone.Top, tone.Bottom);
        Gloss(canvas, rect.Inset(5), 9);
        canvas.StrokeRound(shape, 14, Palette.Ink);
        canvas.FillRound(rect with { Top = rect.Bottom - 2 }, 0, Palette.Ink);
        canvas.Restore();
    });

    internal static Sprite PaintedBar(Tone tone) => Skin(200, 12, bleed: 0, (canvas, rect) =>
    {
        canvas.FillRound(rect, Capsule, tone.Top, tone.Bottom);
        Gloss(canvas, SKRect.Inflate(rect, -3, -1), Capsule);
    });

    internal static Sprite PaintedTag(Tone tone) => Skin(72, 26, bleed: 0, (canvas, rect) =>
    {
        canvas.FillRound(rect.Inset(0.5f), Capsule, tone.Top, tone.Bottom);
        canvas.StrokeRound(rect, rect.Height / 2, Palette.Ink, 2);
    });

    internal static Sprite PaintedTile(Tone tone) => Skin(80, 80, bleed: 0, (canvas, rect) =>
    {
        canvas.FillRound(rect.Inset(1), 12, tone.Top, tone.Bottom);
        canvas.FillRound(rect.Inset(TileRim), 8, Palette.Paper, Color.Lerp(Palette.Paper, tone.Top, 0.55f));
        canvas.StrokeRound(rect, 12, Palette.Ink, 2);
    });

    private static void Gloss(SKCanvas canvas, SKRect face, float radius)
    {
        if (face.Width > 0)
            canvas.FillRound(face with { Bottom = face.MidY }, radius, Color.White.WithAlpha(0.42f), Color.White.WithAlpha(0.08f));
    }
}
