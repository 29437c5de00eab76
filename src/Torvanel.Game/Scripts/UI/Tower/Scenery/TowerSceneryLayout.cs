/*
 * Builds the tower's backdrop from sky, mountains, hills and ground. The ground carries both
 * columns and an OffSetMov that drags the other layers along when the ground moves, which is why
 * Build returns it separately. The sky also has a SkyLoop, which moves its two panels as the sky
 * sinks or rises.
 */
namespace Torvanel.Game;

/// <summary>The layers behind the tower. Each hangs 90 above the screen's bottom and is as wide as its travel needs.</summary>
internal static class TowerSceneryLayout
{
    private const float Width = 1704;
    private const float ScreenBottom = -90;
    private const float HorizonTop = 805;
    private const int SectionCount = 4;

    // Neighbouring pieces of sky overlap, or a hairline shows between them while they move.
    private const float Overlap = 4;

    public static (Node Scenery, OffSetMov Ground) Build(Node towerColumn, Node facilityColumn)
    {
        var (sky, mountains, hills) = (Sky(), Layer("mountains", rate: 0.5f), Layer("hills", rate: 0.75f));
        // OffSetMov gives its rates 1, 0.75 and 0.5 by position, so the order must stay sky,
        // hills, mountains to match the rates used for their hooks.
        var ground = Layer("ground", rate: 1).Holding(towerColumn, facilityColumn).With(new OffSetMov(sky, hills, mountains));
        return (Node.Filling("TowerScenery", sky, mountains, hills, ground).Hidden(), ground);
    }

    private static Sprite Art(string name) => BuiltInAssets.Sprite($"Tower/{name}");

    /// <summary>
    /// Ground, hills and mountains start at -284, -213 and -142. When the ground moves 284 to the
    /// right, each layer moves by its own share and all meet at 0.
    /// </summary>
    private static Node Hook(string name, float rate) => new Node(name).Centered(-284 * rate, -230, 0, 0);

    private static Node Layer(string name, float rate)
    {
        var sprite = Art(name);
        return Hook(name, rate).Holding(new Image(sprite).Centered(0, ScreenBottom + sprite.Size.Y / 2, sprite.Size.X, sprite.Size.Y));
    }

    private static Node Sky()
    {
        SkySection[] sections =
        [
            .. Enumerable.Range(0, SectionCount).Select(number =>
                new SkySection(
                    Art($"sky_{number}"), Art($"bridge_{number}"),
                    Art($"cloud_{number}_a"), Art($"cloud_{number}_b"), Art($"cloud_{number}_c"))),
        ];
        // The lower panel comes first, since SkyLoop's first step lifts panel 0 above panel 1.
        SkyPanel[] panels = [Panel(0), Panel(1)];
        var horizon = new Image(Art("horizon")).Centered(0, (HorizonTop + ScreenBottom) / 2, Width, HorizonTop - ScreenBottom + Overlap);
        return Hook("sky", rate: 1).Holding(horizon).Holding(panels.Select(panel => panel.Sky)).Also(new SkyLoop(panels, sections));
    }

    private static SkyPanel Panel(int place)
    {
        var bridge = new Image().Named("Bridge").AlongTop(SkyLoop.bridge_num + Overlap, offset: -SkyLoop.bridge_num);
        Image[] clouds = [new(), new(), new()];
        // The centres lie at 1297.5 and 2282.5, a distance of 985, while each panel is 989 high,
        // which gives the overlap of 4.
        var sky = new Image().Named("SkyPanel")
            .Centered(0, HorizonTop + SkyLoop.add_num * (place + 0.5f), Width, SkyLoop.add_num + Overlap);
        return new SkyPanel(sky.Holding(bridge).Holding(clouds), bridge, clouds);
    }
}
