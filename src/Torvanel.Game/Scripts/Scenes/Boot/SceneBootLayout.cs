/*
 * Builds the boot screen from two root elements: the component that runs the start sequence, and a
 * filled background image that holds the logo, title and notice, placed around its centre.
 */
namespace Torvanel.Game;

internal static class SceneBootLayout
{
    public static IEnumerable<IElement> Build() =>
    [
        new SceneBoot().Named(SceneBase.RootName),
        new Image { Color = Palette.Paper }.Named("Boot").Fill().Holding(
            new RawImage(Lights.Rays) { Color = Palette.Sand }.Centered(0, 70, 900, 900),
            Kit.Glyph("app_icon").Centered(0, 80, 220, 220),
            Kit.Text("Torvanel", TypeSize.Display).Centered(0, -80, 500, 64),
            Kit.Divider().Centered(0, -124, 360, 10),
            Kit.Note("この物語はフィクションです。ときどき休憩をはさんで、楽しく建てましょう。").Centered(0, -160, 900, 30)),
    ];
}
