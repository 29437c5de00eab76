namespace Torvanel.Game;

/// <summary>Blocks and darkens the screen around a pulsing hole, at which a hand points.</summary>
public sealed class TutorialGuide : Component
{
    private const float PulseTop = 1.25f;
    private const float PulseSpeed = 0.5f;
    private const float MaskRate = 1.25f;

    /// <summary>The edges of what is drawn lie on this fraction of a unit, so that panels which meet at an edge meet exactly.</summary>
    private const float EdgeGrid = 64;

    private static readonly GuideArea OffScreen = new(-256, -256, 1, 1, 135);

    private GuideArea area = OffScreen;
    private float guideMaskAnimVal = 1;
    private float guideMaskAnimVec = 1;

    /// <summary>The alpha that the layout gave the drawn mask, which every shown area restores.</summary>
    private float guideMaskDefaultAlpha;

    // The panels around the exact hole, which take the pointer.
    public required Node GuideAreaL { get; init; }
    public required Node GuideAreaR { get; init; }
    public required Node GuideAreaB { get; init; }
    public required Node GuideAreaT { get; init; }

    /// <summary>Holds all that is drawn; at alpha 0 only the panels that take the pointer are left.</summary>
    public required Group GuideMaskGroup { get; init; }

    // The darkening panels around the pulsing hole, and the frame of the hole itself.
    public required Node GuideMaskL { get; init; }
    public required Node GuideMaskR { get; init; }
    public required Node GuideMaskB { get; init; }
    public required Node GuideMaskT { get; init; }
    public required Image GuideMaskC { get; init; }

    // The frame of the hole for a control, and for a large area.
    public required Sprite GuideMaskSpriteNormal { get; init; }
    public required Sprite GuideMaskSpriteRectMode { get; init; }
    public required Node GuideCursor { get; init; }

    /// <summary>How far the ornaments at the frame's corners reach beyond it; they keep that far inside the screen.</summary>
    public required float FrameReach { get; init; }

    /// <summary>The ornaments, each centred on the corner of the frame that its anchor names.</summary>
    public required Node[] FrameCorners { get; init; }

    /// <summary>Without an area the whole screen is blocked, unseen.</summary>
    public void Show(GuideArea? open)
    {
        area = open ?? OffScreen;
        GuideMaskC.Sprite = area.RectMode ? GuideMaskSpriteRectMode : GuideMaskSpriteNormal;
        GuideMaskGroup.Alpha = open is null ? 0 : guideMaskDefaultAlpha;
        UpdateGuide(initFlg: true);
    }

    /// <summary>Swells the visible hole between 1 and 1.25 times and back, half a unit a second.</summary>
    public void UpdateGuide(bool initFlg)
    {
        if (initFlg)
        {
            guideMaskAnimVal = guideMaskAnimVec = 1;
        }
        else
        {
            guideMaskAnimVal += TimeKeeperModule.DeltaTime * guideMaskAnimVec * PulseSpeed;
            if (guideMaskAnimVec > 0 && guideMaskAnimVal >= PulseTop)
                (guideMaskAnimVal, guideMaskAnimVec) = (PulseTop, -1);
            else if (guideMaskAnimVec < 0 && guideMaskAnimVal <= 1)
                (guideMaskAnimVal, guideMaskAnimVec) = (1, 1);
        }

        // The hole that takes the pointer is exact; only what is seen swells.
        Surround(GuideAreaL, GuideAreaR, GuideAreaB, GuideAreaT, area.Grown(0));
        UpdateGuideAreaCore(guideMaskAnimVal * MaskRate);
    }

    protected override void OnCreated() => guideMaskDefaultAlpha = GuideMaskGroup.Alpha;

    protected override void OnShown() => UpdateGuide(initFlg: true);

    protected override void Update() => UpdateGuide(initFlg: false);

    private static void Surround(Node leftPanel, Node rightPanel, Node bottomPanel, Node topPanel, Rect hole)
    {
        var (right, top) = (AppSys.Define.screenSize.X + 1, AppSys.Define.screenSize.Y + 1);
        Span(leftPanel, -1, hole.Y, hole.X, hole.Top);
        Span(rightPanel, hole.Right, hole.Y, right, hole.Top);
        Span(bottomPanel, -1, -1, right, hole.Y);
        Span(topPanel, -1, hole.Top, right, top);
    }

    private static void Span(Node panel, float left, float bottom, float right, float top) =>
        panel.At(left, bottom, right - left, top - bottom).Active = right > left && top > bottom;

    /// <summary>
    /// The frame of a control at the screen's edge swells no further than the screen allows, its ornaments included, but never shrinks
    /// inside the control: what the guide points at stays wholly out of the darkening. Its edges lie on the grid, where the darkening
    /// panels share them to the bit and so neither overlap nor part in any frame.
    /// </summary>
    private Rect Drawable(Rect hole)
    {
        var (width, height) = (AppSys.Define.screenSize.X, AppSys.Define.screenSize.Y);
        var left = Math.Min(Down(Math.Max(hole.X, FrameReach)), Down(Math.Max(area.X, 0)));
        var bottom = Math.Min(Down(Math.Max(hole.Y, FrameReach)), Down(Math.Max(area.Y, 0)));
        var right = Math.Max(Up(Math.Min(hole.Right, width - FrameReach)), Up(Math.Min(area.X + area.Width, width)));
        var top = Math.Max(Up(Math.Min(hole.Top, height - FrameReach)), Up(Math.Min(area.Y + area.Height, height)));
        return new Rect(left, bottom, right - left, top - bottom);

        static float Down(float value) => MathF.Floor(value * EdgeGrid) / EdgeGrid;
        static float Up(float value) => MathF.Ceiling(value * EdgeGrid) / EdgeGrid;
    }

    /// <summary>A frame that reaches the screen's edge keeps its ornaments inside: they slide in along the edge.</summary>
    private void KeepCornersInside(Rect frame)
    {
        var (width, height) = (AppSys.Define.screenSize.X, AppSys.Define.screenSize.Y);
        var (fromLeft, fromBottom) = (Math.Max(0, FrameReach - frame.X), Math.Max(0, FrameReach - frame.Y));
        var (fromRight, fromTop) = (Math.Max(0, frame.Right + FrameReach - width), Math.Max(0, frame.Top + FrameReach - height));
        foreach (var corner in FrameCorners)
        {
            var side = corner.AnchorMin;
            corner.Position = new Vector2(side.X == 0 ? fromLeft : -fromRight, side.Y == 0 ? fromBottom : -fromTop);
        }
    }

    private void UpdateGuideAreaCore(float rate)
    {
        var excess = rate - 1;
        var hole = Drawable(area.Grown(excess * 24));
        Surround(GuideMaskL, GuideMaskR, GuideMaskB, GuideMaskT, hole);
        Span(GuideMaskC.Node, hole.X, hole.Y, hole.Right, hole.Top);
        KeepCornersInside(hole);

        var size = new Vector2(area.Width, area.Height);
        var reach = new Vector2(50 + excess * 64) + size * (GuideMaskC.Sprite == GuideMaskSpriteRectMode ? 0.5f : 0.375f);
        var guideCursorAngle = area.CursorDegrees;
        var (sin, cos) = float.SinCosPi(guideCursorAngle / 180);
        var mirrored = guideCursorAngle >= 90;
        GuideCursor.Position = new Vector2(area.X, area.Y) + size / 2 + reach * new Vector2(cos, sin);
        GuideCursor.Rotation = guideCursorAngle + (mirrored ? -60 : 60);
        GuideCursor.Scale = new Vector2(1, mirrored ? -1 : 1);
    }
}
