using SkiaSharp;

namespace Torvanel.Game;

/// <summary>The pictures of panels and frames. They are painted by code, so they fit any size.</summary>
public static partial class Skins
{
    private const float Capsule = 999;

    /// <summary>Parchment with a brass line: windows and dialogs.</summary>
    public static readonly Sprite Panel = Skin(400, 240, bleed: 20, (canvas, rect) =>
    {
        canvas.ShadowRound(rect, 18, blur: 6, drop: 5, opacity: 0.4f);
        canvas.FillRound(rect, 18, Palette.Paper, Palette.DeepPaper);
        canvas.StrokeRound(rect, 18, Palette.Ink, 3);
        canvas.StrokeRound(rect.Inset(7), 12, Palette.Brass, 1.5f);
        Rivets(canvas, rect.Inset(16));
    });

    /// <summary>Navy with a brass edge, for light text.</summary>
    public static readonly Sprite DarkPanel = Skin(400, 240, bleed: 12, (canvas, rect) =>
    {
        canvas.ShadowRound(rect, 14, blur: 3, drop: 3, opacity: 0.35f);
        canvas.FillRound(rect, 14, Palette.Navy, Palette.DeepNavy);
        canvas.StrokeRound(rect, 14, Palette.Brass, 3.5f);
        canvas.StrokeRound(rect, 14, Palette.Night, 1.5f);
    });

    /// <summary>A row or cell lying on a panel or in a well.</summary>
    public static readonly Sprite Card = PaintedCard(Color.White, Palette.Paper, Palette.SoftInk, 1.5f);

    public static readonly Sprite ChosenCard = PaintedCard(Palette.Paper, Palette.Cream, Tone.Main.Bottom, 3.5f);

    /// <summary>A row that is finished or locked.</summary>
    public static readonly Sprite DullCard =
        PaintedCard(Palette.Sand, Color.Lerp(Palette.Sand, Palette.SoftInk, 0.25f), Palette.SoftInk, 1.5f);

    /// <summary>A hollow in a panel, behind a list or a group of values.</summary>
    public static readonly Sprite Well = Skin(400, 240, bleed: 0, (canvas, rect) =>
    {
        canvas.FillRound(rect, 12, Color.Lerp(Palette.Sand, Palette.SoftInk, 0.22f));
        canvas.FillRound(rect with { Top = 3 }, 12, Palette.Sand, Color.Lerp(Palette.Sand, Palette.DeepPaper, 0.5f));
        canvas.StrokeRound(rect, 12, Palette.SoftInk.WithAlpha(0.35f), 1.5f);
    });

    /// <summary>A dark capsule behind a number.</summary>
    public static readonly Sprite Pill = Skin(180, 36, bleed: 0, (canvas, rect) =>
    {
        canvas.FillRound(rect, Capsule, Palette.Night, Palette.DeepNavy);
        canvas.StrokeRound(rect, rect.Height / 2, Palette.Brass, 1.5f);
    });

    /// <summary>Smoked glass behind light text that lies over a picture.</summary>
    public static readonly Sprite Smoke =
        Skin(180, 36, bleed: 0, (canvas, rect) => canvas.FillRound(rect, 10, Palette.Night.WithAlpha(0.72f)));

    /// <summary>A navy band with brass along both edges, across the screen.</summary>
    public static readonly Sprite Band = Skin(1136, 58, bleed: 0, (canvas, rect) =>
    {
        canvas.FillRound(rect, 0, Palette.Brass);
        canvas.FillRound(SKRect.Inflate(rect, 0, -3), 0, Palette.Navy, Palette.DeepNavy);
    });

    /// <summary>A swallow-tailed navy banner behind a title.</summary>
    public static readonly Sprite Ribbon = Skin(320, 48, bleed: 8, (canvas, rect) =>
    {
        float w = rect.Width, h = rect.Height, notch = h * 0.3f;
        using var shape = Brush.Polygon(0, 0, w, 0, w - notch, h / 2, w, h, 0, h, notch, h / 2);
        using var trim = Brush.Polygon(10, 5, w - 10, 5, w - notch - 6, h / 2, w - 10, h - 5, 10, h - 5, notch + 6, h / 2);
        canvas.FillShape(shape, Color.Lerp(Palette.Navy, Tone.Other.Top, 0.3f), Palette.DeepNavy);
        canvas.StrokeShape(shape, Palette.Ink);
        canvas.StrokeShape(trim, Palette.Brass, 1.2f);
    });

    public static readonly Sprite Divider = Skin(400, 10, bleed: 2, (canvas, rect) =>
    {
        float x = rect.MidX, y = rect.MidY;
        canvas.FillRound(new SKRect(0, y - 0.75f, rect.Width, y + 0.75f), 1, Palette.Brass);
        using var diamond = Brush.Polygon(x - 8, y, x, y - 5, x + 8, y, x, y + 5);
        canvas.FillShape(diamond, Palette.Brass, Palette.Brass);
    });

    /// <summary>The empty part of a gauge or slider.</summary>
    public static readonly Sprite Track = Skin(200, 16, bleed: 0, (canvas, rect) =>
    {
        canvas.FillRound(rect, Capsule, Palette.Night, Color.Lerp(Palette.Night, Palette.Ink, 0.7f));
        canvas.StrokeRound(rect, rect.Height / 2, Palette.Ink, 2);
    });

    public static readonly Sprite ScrollThumb = Skin(6, 60, bleed: 0, (canvas, rect) => canvas.FillRound(rect, Capsule, Palette.SoftInk));

    public static readonly Sprite Field = PaintedField(Palette.SoftInk, 2);

    public static readonly Sprite FocusedField = PaintedField(Tone.Main.Bottom, 3);

    /// <summary>A glowing frame, laid over whatever is picked.</summary>
    public static readonly Sprite Selection = Skin(100, 100, bleed: 8, (canvas, rect) =>
    {
        canvas.StrokeRound(rect.Inset(-6), 18, Palette.Gold.WithAlpha(0.35f), 8);
        canvas.StrokeRound(rect.Inset(-3), 15, Tone.Main.Bottom, 6);
        canvas.StrokeRound(rect.Inset(-1.5f), 13.5f, Palette.Gold, 3);
    });

    // The frames of the tutorial's hole: rounded for a control, square for a large area.
    public static readonly Sprite GuideHole = PaintedGuideHole(radius: 12);

    public static readonly Sprite GuideHoleRect = PaintedGuideHole(radius: 0);

    public static readonly Sprite Tick = Skin(32, 32, bleed: 6, (canvas, rect) =>
    {
        canvas.Scale(rect.Width / 32, rect.Height / 32);
        using var tick = Brush.Polygon(2, 17, 8, 11, 13, 17, 28, 0, 34, 6, 13, 29);
        canvas.FillShape(tick, Tone.Green.Top, Tone.Green.Bottom);
        canvas.StrokeShape(tick, Palette.Ink, 2);
    });

    /// <summary>A picture with words on it, for the controls whose pictures the game swaps.</summary>
    public static Sprite Lettered(Sprite background, string text, Tone tone, float width, float height, float fontSize = TypeSize.Body) =>
        Skin(width, height, background.Bleed, (canvas, rect) =>
        {
            background.Paint(canvas, rect.Size);
            var size = Math.Min(fontSize, (rect.Width - 16) / text.Length * 1.1f);
            canvas.Letter(text, new SKPoint(rect.MidX, rect.MidY - 2), size, Color.White, tone.Shadow);
        });

    /// <summary>A button's picture with its caption painted on.</summary>
    public static Sprite LetteredButton(string text, Tone tone, float width = 200, float height = 60) =>
        Lettered(tone.Button, text, tone, width, height, TypeSize.Heading - 2);

    private static VectorSprite Skin(float width, float height, float bleed, Action<SKCanvas, SKRect> paint) =>
        new(new Vector2(width, height), (canvas, size) => paint(canvas, SKRect.Create(size)), bleed);

    private static VectorSprite PaintedCard(Color top, Color bottom, Color edge, float edgeWidth) =>
        Skin(400, 96, bleed: 8, (canvas, rect) =>
        {
            canvas.ShadowRound(rect, 12, blur: 1.5f, drop: 2, opacity: 0.22f);
            canvas.FillRound(rect, 12, top, bottom);
            canvas.StrokeRound(rect, 12, edge, edgeWidth);
        });

    private static VectorSprite PaintedGuideHole(float radius) => Skin(100, 100, bleed: 8, (canvas, rect) =>
    {
        canvas.StrokeRound(rect.Inset(-3), radius + 3, Palette.Gold.WithAlpha(0.35f), 6);
        canvas.StrokeRound(rect.Inset(1.5f), radius, Palette.Gold, 3);
    });

    private static VectorSprite PaintedField(Color edge, float edgeWidth) => Skin(320, 52, bleed: 0, (canvas, rect) =>
    {
        canvas.FillRound(rect, 10, Palette.Sand);
        canvas.FillRound(rect with { Top = 5 }, 10, Color.White);
        canvas.StrokeRound(rect, 10, edge, edgeWidth);
    });

    private static void Rivets(SKCanvas canvas, SKRect corners)
    {
        foreach (var x in (float[])[corners.Left, corners.Right])
        {
            foreach (var y in (float[])[corners.Top, corners.Bottom])
                canvas.FillRound(SKRect.Create(x - 2.5f, y - 2.5f, 5, 5), Capsule, Palette.Brass, Palette.SoftInk);
        }
    }
}
