namespace Torvanel.Engine;

/// <summary>What a node draws. A node has at most one.</summary>
public abstract class Graphic : Component
{
    /// <summary>The tint of a picture, or the colour of a text.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether the graphic catches the pointer, and so blocks what lies beneath. It does so at alpha 0 too.</summary>
    public bool TakesHits { get; set; }

    /// <summary>
    /// How many times the picture repeats itself around its middle, as a sunburst of 14 rays does 14 times. Without a graphics card
    /// the turns of such a picture are kept while it turns in place.
    /// </summary>
    public int Symmetry { get; set; } = 1;

    internal (IPicture? Picture, Vector2 Size, Vector2 Scale) LastPose { get; set; }

    internal SKColorFilter? LastFilter { get; set; }

    /// <summary>
    /// Whether the graphic was last drawn otherwise than a frame after it would draw it if nothing changed: stretched while it grew,
    /// or tinted on the fly while its tone was new.
    /// </summary>
    internal bool Unsettled { get; set; }

    /// <summary>Where in its frame the graphic was last drawn, and which frame that was.</summary>
    internal int DrawOrder { get; set; }

    internal long DrawFrame { get; set; }

    /// <summary>What the graphic last painted from the renderer's kept rasters, which a frame that leaves it as it was keeps too.</summary>
    internal object? LastRaster { get; set; }

    /// <summary>Where in the frame's list of draws the graphic stood, and which frame that was.</summary>
    internal int ListedAt { get; set; }

    internal long ListedFrame { get; set; }

    /// <summary>Draws beyond its node, so it is drawn even when the node is out of view.</summary>
    internal virtual bool MayOverflow => false;

    internal abstract void Draw(Renderer renderer, Rect rect);

    /// <summary>What <see cref="Draw"/> would paint over the rectangle; null when that cannot be told without drawing.</summary>
    internal virtual Look? LookOf(Rect rect) => null;
}

/// <summary>
/// What a graphic paints, as far as one frame is told from the next: at the same place, in the same colour and opacity, two
/// equal looks paint the same pixels. The pictures that they name never change what they show.
/// </summary>
/// <param name="Area">Where it paints in the node's rectangle, before what its picture bleeds.</param>
/// <param name="Part">Which part of the picture it shows.</param>
/// <param name="Moving">Whether what it paints changes with every frame, as sparks in flight do, so that no two frames are alike.</param>
internal readonly record struct Look(object? Picture, Rect Area, Rect Part = default, bool Even = false, bool Moving = false)
{
    /// <summary>A graphic that paints its area in one colour throughout, of which only the edges change when it moves.</summary>
    public static Look Plain(Rect area) => new(null, area, Even: true);

    public float Bleed => Picture is IPicture picture ? picture.Bleed : 0;
}

/// <summary>A sprite stretched over the node, or a plain colour when there is none.</summary>
public sealed class Image(Sprite? sprite = null) : Graphic
{
    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>Fits the sprite inside the node instead of stretching it.</summary>
    public bool KeepAspect { get; set; }

    /// <summary>Draws nothing rather than a plain colour while there is no sprite: for pictures that are loaded later.</summary>
    public bool BlankWithoutSprite { get; set; }

    /// <summary>What is drawn now: a control's state picture, else <see cref="Sprite"/>.</summary>
    public Sprite? ShownSprite => (Owner?.Target == this ? Owner.StateSprite : null) ?? Sprite;

    internal Control? Owner { get; set; }

    /// <summary>Gives the node the sprite's natural size.</summary>
    public void FitToSprite() => Node.Size = Sprite?.Size ?? Node.Size;

    internal override void Draw(Renderer renderer, Rect rect)
    {
        if (ShownSprite is { } shown)
            renderer.DrawPicture(this, shown, KeepAspect ? Fitted(shown.Size, rect) : rect, Color);
        else if (!BlankWithoutSprite)
            renderer.Fill(this, rect);
    }

    internal override Look? LookOf(Rect rect) => ShownSprite switch
    {
        { } shown => new Look(shown, KeepAspect ? Fitted(shown.Size, rect) : rect),
        null when BlankWithoutSprite => new Look(null, default),
        null => Look.Plain(rect),
    };

    private static Rect Fitted(Vector2 natural, Rect rect)
    {
        var size = natural * Math.Min(rect.Width / natural.X, rect.Height / natural.Y);
        return new Rect(rect.Center.X - size.X / 2, rect.Center.Y - size.Y / 2, size.X, size.Y);
    }
}

/// <summary>A part of a texture stretched over the node; nothing without a texture.</summary>
public sealed class RawImage(Texture? texture = null) : Graphic
{
    // A flip-book returns to the same few cells, and the renderer keeps its paintings by sprite.
    private const int CellsKept = 16;

    private readonly Dictionary<(Texture, Rect), TextureSprite> cells = [];

    public Texture? Texture { get; set; } = texture;

    /// <summary>0 to 1 with the origin at the bottom left; beyond that the texture repeats.</summary>
    public Rect Uv { get; set; } = Rect.Unit;

    internal override void Draw(Renderer renderer, Rect rect)
    {
        if (Texture is null)
            return;

        if (!cells.TryGetValue((Texture, Uv), out var cell))
        {
            if (cells.Count >= CellsKept)
                cells.Clear();

            cells[(Texture, Uv)] = cell = new TextureSprite(Texture, Uv);
        }

        renderer.DrawPicture(this, cell, rect, Color);
    }

    internal override Look? LookOf(Rect rect) => Texture is null ? new Look(null, default) : new Look(Texture, rect, Uv);
}

/// <summary>Fades, locks or lets the pointer through a whole subtree.</summary>
public sealed class Group : Component
{
    /// <summary>Multiplies down the tree; clamped to 0..1 when drawn.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>When false the controls below ignore the pointer, without looking disabled.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false the pointer passes through everything below.</summary>
    public bool Blocks { get; set; } = true;
}

/// <summary>Cuts the node's children off at its rectangle, for drawing and for the pointer.</summary>
public sealed class ClipMask : Component;
