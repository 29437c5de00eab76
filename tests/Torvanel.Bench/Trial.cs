/*
 * Fixes the layout and painting of the trial frame as pure functions of an index and a frame
 * number. No state is kept, so the same numbers give the same picture in any run. Labels are
 * placed relative to panels, and the painters share one vertical gradient.
 */
namespace Torvanel.Bench;

/// <summary>What the trial frame shows: a backdrop, rounded panels, moving sprites and outlined labels. Places have y down.</summary>
internal static class Trial
{
    public const int Panels = 12;
    public const int Sprites = 200;
    public const int Labels = 60;
    public const float FontSize = 20;
    public const float OutlineWidth = 2;

    public static Vector2 PanelSize { get; } = new(260, 190);

    public static Vector2 SpriteSize { get; } = new(64);

    /// <summary>
    /// Four columns, with gaps of 20 both ways: index 5 is column 1, row 1, at (298, 225).
    /// </summary>
    public static Vector2 PanelPlace(int index) => new(18 + index % 4 * 280, 15 + index / 4 * 210);

    /// <summary>
    /// Speeds differ by index and places wrap round: sprite 5 at frame 10 is at (485 + 30, 265 +
    /// 20) = (515, 285).
    /// </summary>
    public static Vector2 SpritePlace(int index, int frame) =>
        new((index * 97 + frame * (1 + index % 3)) % 1072, (index * 53 + frame * (1 + index % 2)) % 576);

    /// <summary>
    /// Labels go round the panels, five to each: label 17 is the second line of panel 5, at (314,
    /// 272).
    /// </summary>
    public static Vector2 LabelPlace(int index) => PanelPlace(index % Panels) + new Vector2(16, 14 + index / Panels * 33);

    public static string LabelText(int index) => $"塔の建設 第{index + 1}階 完成！";

    public static void PaintBackdrop(SKCanvas canvas, SKSize size)
    {
        using var paint = Gradient(size, Color.Hex(0x6f8cc9), Color.Hex(0x222c52));
        canvas.DrawPaint(paint);
    }

    public static void PaintPanel(SKCanvas canvas, SKSize size) => PaintRounded(canvas, size, radius: 16, Color.Hex(0xf6e7cb));

    public static void PaintSprite(SKCanvas canvas, SKSize size) => PaintRounded(canvas, size, size.Width / 2, Color.Hex(0xf2862a));

    private static void PaintRounded(SKCanvas canvas, SKSize size, float radius, Color color)
    {
        using var paint = Gradient(size, Color.White, color);
        canvas.DrawRoundRect(SKRect.Create(size), radius, radius, paint);
    }

    private static SKPaint Gradient(SKSize size, SKColor top, SKColor bottom) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(default, new SKPoint(0, size.Height), [top, bottom], SKShaderTileMode.Clamp),
    };
}
