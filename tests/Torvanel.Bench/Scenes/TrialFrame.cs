/*
 * Builds a node tree named "Trial" from the sizes, places and paint routines of the Trial class
 * and loads it as a scene. The constructor adds the panels first, then the sprites, then the
 * labels, under a root that fills the screen with the backdrop. It keeps the sprite nodes, because
 * Step pins them again at the place for the given frame while the rest stays put.
 */
namespace Torvanel.Bench;

/// <summary>The trial frame built from engine objects. It should cost at most 1.25 times the reference.</summary>
internal class TrialFrame : EngineScene
{
    private readonly Node[] sprites;

    public TrialFrame()
    {
        var panel = new VectorSprite(Trial.PanelSize, Trial.PaintPanel);
        var sprite = Bitmap(Trial.SpriteSize, Trial.PaintSprite);
        var root = Node.Filling("Trial", new Image(Bitmap(App.ScreenSize, Trial.PaintBackdrop)).Fill());
        root.Holding(Enumerable.Range(0, Trial.Panels).Select(index => Put(new Image(panel), Trial.PanelPlace(index), Trial.PanelSize)));
        // The index in this array is the sprite's index in Trial.SpritePlace, so Step must walk it
        // in the same order.
        sprites = [.. Enumerable.Range(0, Trial.Sprites).Select(i => Put(new Image(sprite), Trial.SpritePlace(i, 0), Trial.SpriteSize))];
        root.Holding(sprites).Holding(Enumerable.Range(0, Trial.Labels).Select(Caption));
        Scenes.LoadNow("Trial", root);
    }

    public override void Step(int frame)
    {
        for (var i = 0; i < sprites.Length; i++)
            Put(sprites[i], Trial.SpritePlace(i, frame), Trial.SpriteSize);
    }

    private static TextureSprite Bitmap(Vector2 size, Action<SKCanvas, SKSize> paint) =>
        new(new Texture("Trial", size, canvas => paint(canvas, new SKSize(size.X, size.Y))));

    private static Node Caption(int index)
    {
        var label = new Label(Trial.LabelText(index))
        {
            FontSize = Trial.FontSize, Bold = true, OutlineWidth = Trial.OutlineWidth, Align = Anchor.Left,
        };
        return Put(label, Trial.LabelPlace(index), new Vector2(230, 28));
    }

    private static Node Put(IElement element, Vector2 place, Vector2 size) =>
        element.Node.Pin(Anchor.TopLeft, place.X, place.Y, size.X, size.Y);
}
