using System.Runtime.InteropServices;

namespace Torvanel.Engine;

/// <summary>
/// The frame's draws in order, and what of the window they change from the frame before. Without a graphics card a frame that
/// looks as the one before is not drawn at all, and one in which a little moves is drawn only where it moved.
/// </summary>
internal sealed class Changes : IDisposable
{
    // Past this share of the window, leaving the rest out saves less than the covers of a whole frame do.
    private const float LargestShare = 0.5f;

    // Outlines and shadows reach a little past a node, and smoothed edges a pixel past that.
    private const float Margin = 48;

    private readonly SKRegion changed = new();
    private readonly List<SKRectI> parts = [];
    private List<Listed> current = [];
    private List<Listed> previous = [];
    private SKRectI window;
    private long frame;

    // The area past which a frame is drawn whole, and the areas of this frame's marks added up: as much as they cover, or more.
    private long largest;
    private long marked;

    /// <summary>The draws of this frame, in order, with where each clip begins and ends.</summary>
    public Span<Listed> Current => CollectionsMarshal.AsSpan(current);

    public void BeginFrame()
    {
        frame++;
        (previous, current) = (current, previous);
        current.Clear();
    }

    public void Add(Graphic graphic, Rect rect, in Renderer.Inherited state)
    {
        // Where the graphic stood in the list before, if it was drawn then; the comparison finds it there.
        var before = graphic.ListedFrame == frame - 1 ? graphic.ListedAt : -1;
        (graphic.ListedAt, graphic.ListedFrame) = (current.Count, frame);
        current.Add(new Listed(ListedKind.Draw, graphic, rect, state, graphic.LookOf(rect), before));
    }

    public void BeginClip(in Renderer.Inherited state) => current.Add(new Listed(ListedKind.BeginClip, null, default, state, null, -1));

    public void EndClip() => current.Add(new Listed(ListedKind.EndClip, null, default, default, null, -1));

    /// <summary>
    /// The parts of the window that this frame must draw: all of it when the window holds nothing of the frame before or when much
    /// changed, and none when nothing did. Null stands for the whole window. A frame that is drawn whole is not compared further
    /// than it takes to know that, and then <see cref="Listed.Reach"/> stays unknown.
    /// </summary>
    public SKRegion? Compare(SKSizeI pixels, bool keptLastFrame)
    {
        var sameWindow = window.Size == pixels;
        window = new SKRectI(0, 0, pixels.Width, pixels.Height);
        changed.SetEmpty();
        if (!keptLastFrame || !sameWindow)
            return null;

        (largest, marked) = ((long)(LargestShare * window.Width * window.Height), 0);
        var (measureAt, step) = (largest, largest / 2);
        var all = Current;
        var before = CollectionsMarshal.AsSpan(previous);
        var latestBefore = -1;
        for (var i = 0; i < all.Length; i++)
        {
            ref var now = ref all[i];
            if (now.Graphic is not { } graphic)
                continue;

            var reach = ReachOf(ref now);
            var at = now.Before;
            if (at >= 0 && at < before.Length && before[at].Graphic == graphic)
            {
                ref var was = ref before[at];
                was.Seen = true;

                // What is now drawn before something that it was drawn after changes where the two meet.
                var reordered = at < latestBefore;
                latestBefore = Math.Max(latestBefore, at);
                if (reordered)
                {
                    Add(reach, ReachOf(ref was));
                }
                else if (!LooksAlike(now, was))
                {
                    Mark(ref now, ref was);
                }
                else if (graphic.Unsettled)
                {
                    // Drawn last in passing, as a picture is while it grows: now it is painted as it will stay.
                    Add(reach);
                }
            }
            else
            {
                Add(reach);
            }

            if (marked > measureAt)
            {
                if (IsMuch())
                    return null;

                (measureAt, step) = (Math.Max(largest, marked + step), 2 * step);
            }
        }

        foreach (ref var gone in before)
        {
            if (gone.Graphic is not null && !gone.Seen)
                Add(ReachOf(ref gone));
        }

        return marked > largest && IsMuch() ? null : changed;
    }

    /// <summary>The rectangles of a region in the window's pixels, all of it for the whole window.</summary>
    public IReadOnlyList<SKRectI> PartsOf(SKRegion? region)
    {
        parts.Clear();
        if (region is null)
        {
            parts.Add(window);
            return parts;
        }

        using var rects = region.CreateRectIterator();
        while (rects.Next(out var rect))
            parts.Add(rect);

        return parts;
    }

    public void Dispose() => changed.Dispose();

    private static bool LooksAlike(in Listed now, in Listed was) =>
        now.Look is { Moving: false } look && was.Look == look && now.Rect == was.Rect && now.State == was.State && now.Color == was.Color
        && now.Symmetry == was.Symmetry;

    private static long Area(SKRegion region)
    {
        long area = 0;
        using var rects = region.CreateRectIterator();
        while (rects.Next(out var rect))
            area += (long)rect.Width * rect.Height;

        return area;
    }

    private static SKRectI PixelsOf(Rect rect) => SKRectI.Round(new SKRect(rect.X, rect.Y, rect.Right, rect.Top)) is var near
        ? new SKRectI(
            Math.Min(near.Left, (int)MathF.Floor(rect.X)) - 1,
            Math.Min(near.Top, (int)MathF.Floor(rect.Y)) - 1,
            Math.Max(near.Right, (int)MathF.Ceiling(rect.Right)) + 1,
            Math.Max(near.Bottom, (int)MathF.Ceiling(rect.Top)) + 1)
        : default;

    /// <summary>
    /// Marks what a draw changed in its own place in the order. A plain colour that only moved or grew changes along its edges;
    /// anything else all that it covered and covers.
    /// </summary>
    private void Mark(ref Listed now, ref Listed was)
    {
        if (now.Look is { Even: true } plain && was.Look is { Even: true } plainBefore && now.Color == was.Color
            && now.State with { Matrix = default } == was.State with { Matrix = default }
            && now.State.Matrix is { M12: 0, M21: 0 } && was.State.Matrix is { M12: 0, M21: 0 })
        {
            var shown = Edges(plain.Area.Transformed(now.State.Matrix).Intersection(now.State.Clip));
            var shownBefore = Edges(plainBefore.Area.Transformed(was.State.Matrix).Intersection(was.State.Clip));
            var inner = SKRectI.Intersect(shown.Inner, shownBefore.Inner);
            var outer = SKRectI.Union(shown.Outer, shownBefore.Outer);
            if (inner.IsEmpty || shown.Inner.IsEmpty || shownBefore.Inner.IsEmpty)
            {
                Add(shown.Outer, shownBefore.Outer);
                return;
            }

            // The frame between the outer and inner rectangles: above, below, and beside the inner one.
            Add(new SKRectI(outer.Left, outer.Top, outer.Right, inner.Top));
            Add(new SKRectI(outer.Left, inner.Bottom, outer.Right, outer.Bottom));
            Add(new SKRectI(outer.Left, inner.Top, inner.Left, inner.Bottom));
            Add(new SKRectI(inner.Right, inner.Top, outer.Right, inner.Bottom));
            return;
        }

        Add(ReachOf(ref now), ReachOf(ref was));
    }

    /// <summary>The pixels that a plain rectangle touches, and those that it covers wholly.</summary>
    private static (SKRectI Outer, SKRectI Inner) Edges(Rect rect)
    {
        var outer = new SKRectI(
            (int)MathF.Floor(rect.X) - 1, (int)MathF.Floor(rect.Y) - 1, (int)MathF.Ceiling(rect.Right) + 1, (int)MathF.Ceiling(rect.Top) + 1);
        var inner = new SKRectI(
            (int)MathF.Ceiling(rect.X) + 1, (int)MathF.Ceiling(rect.Y) + 1, (int)MathF.Floor(rect.Right) - 1, (int)MathF.Floor(rect.Top) - 1);
        return (outer, inner.Width > 0 && inner.Height > 0 ? inner : SKRectI.Empty);
    }

    private void Add(SKRectI pixels)
    {
        var inside = SKRectI.Intersect(pixels, window);
        if (inside.IsEmpty)
            return;

        changed.Op(inside, SKRegionOperation.Union);
        marked += Area(inside);
    }

    /// <summary>
    /// Marks where a draw was and where it is. What moved a little is marked as the one rectangle that holds both, which covers next to
    /// nothing more (a sixteenth at most) and costs the region half as much.
    /// </summary>
    private void Add(SKRectI now, SKRectI was)
    {
        var both = SKRectI.Union(now, was);
        var covered = Area(now) + Area(was) - Area(SKRectI.Intersect(now, was));
        if (!now.IsEmpty && !was.IsEmpty && Area(both) - covered <= Area(both) / 16)
        {
            Add(both);
            return;
        }

        Add(now);
        Add(was);
    }

    private static long Area(SKRectI rect) => (long)rect.Width * rect.Height;

    /// <summary>
    /// Whether what changed so far is too much to draw only there, with what the marks are known to cover brought down to the region's
    /// bounds, which hold all of it, and past the largest to the region itself. Measuring the region costs as much as adding to it
    /// several times, so the comparison asks only once the marks could cover that much, and again once they could cover half as much
    /// more, then as much more, and so on.
    /// </summary>
    private bool IsMuch()
    {
        marked = Math.Min(marked, Area(changed.Bounds));
        if (marked > largest)
            marked = Area(changed);

        return marked > largest;
    }

    /// <summary>The window's pixels that a draw may touch: as far as its look reaches, or all of its clip when it has none.</summary>
    internal static SKRectI ReachOf(ref Listed listed)
    {
        if (listed.Reach is { } known)
            return known;

        var state = listed.State;
        var reach = listed.Look is { } look
            ? PixelsOf(look.Area.Inflated(Math.Max(Margin, look.Bleed)).Transformed(state.Matrix).Intersection(state.Clip))
            : PixelsOf(state.Clip);
        listed.Reach = reach;
        return reach;
    }

    internal enum ListedKind
    {
        Draw,

        /// <summary>A clip to the state's, until the end that matches it.</summary>
        BeginClip,
        EndClip,
    }

    /// <summary>One draw of the frame, or where a clip begins or ends.</summary>
    internal struct Listed(ListedKind kind, Graphic? graphic, Rect rect, Renderer.Inherited state, Look? look, int before)
    {
        public readonly ListedKind Kind = kind;
        public readonly Graphic? Graphic = graphic;
        public readonly Rect Rect = rect;
        public readonly Renderer.Inherited State = state;
        public readonly Look? Look = look;
        public readonly Color Color = graphic?.Color ?? default;
        public readonly int Symmetry = graphic?.Symmetry ?? 0;

        /// <summary>Where the graphic stood in the list of the frame before; -1 when it was not drawn then.</summary>
        public readonly int Before = before;

        /// <summary>The window's pixels that the draw may touch, once a comparison has needed to know.</summary>
        public SKRectI? Reach;

        /// <summary>Whether a draw of the next frame was found to be this one.</summary>
        public bool Seen;
    }
}
