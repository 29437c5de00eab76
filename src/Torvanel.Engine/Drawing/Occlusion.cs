using System.Runtime.InteropServices;

namespace Torvanel.Engine;

/// <summary>
/// Leaves out what a solid picture drawn later covers: the kenki under a full window, the town behind a panel. What covers what is
/// learnt from the frames before, so a frame must prove it: if something that was counted on to cover no longer does, in the same
/// place and drawn after all that it hid, the frame is drawn again in full (<see cref="EndFrame"/>).
/// </summary>
internal sealed class Occlusion
{
    // Smaller covers cost more in clipping than they save.
    private const int SmallestCover = 160 * 160;

    private List<Cover> usable = [];
    private List<Cover> previous = [];
    private List<Cover> current = [];
    private long frame;
    private int sequence;

    /// <summary>Whether covers are used in this pass; a pass drawn again in full leaves them out.</summary>
    public bool Enabled { get; private set; }

    public void BeginFrame(bool enabled)
    {
        frame++;
        (sequence, Enabled) = (0, enabled);
        current.Clear();

        // What has gone or faded since is plainly no cover; finding that out only after the frame would cost a second drawing.
        usable.RemoveAll(static cover => !Shows(cover.Graphic));
    }

    /// <summary>
    /// Numbers the graphic's draw in this frame and gives the covers that lie on top of it: last frame, each was drawn after it and
    /// in the same place as the frame before. Empty when nothing covers it.
    /// </summary>
    public Span<Cover> Above(Graphic graphic, out int order)
    {
        order = ++sequence;
        var (lastOrder, lastFrame) = (graphic.DrawOrder, graphic.DrawFrame);
        (graphic.DrawOrder, graphic.DrawFrame) = (order, frame);
        if (!Enabled || usable.Count == 0 || lastFrame != frame - 1)
            return [];

        // The covers are in the order they were drawn.
        var all = CollectionsMarshal.AsSpan(usable);
        for (var i = 0; i < all.Length; i++)
        {
            if (all[i].Order > lastOrder)
                return all[i..];
        }

        return [];
    }

    /// <summary>Numbers a draw that comes before every graphic's, and gives every cover, for all lie on top of it.</summary>
    public Span<Cover> AboveAll(out int order)
    {
        order = ++sequence;
        return Enabled ? CollectionsMarshal.AsSpan(usable) : [];
    }

    /// <summary>A part of the screen that the graphic painted solid, without blending, in device pixels.</summary>
    public void Solid(Graphic graphic, int order, SKRectI pixels)
    {
        if (pixels.Width <= 0 || pixels.Height <= 0)
            return;

        // A picture comes in bands; a run that goes on from the band above joins it.
        for (var i = current.Count - 1; i >= 0 && current[i].Order == order; i--)
        {
            var above = current[i].Pixels;
            if (above.Left == pixels.Left && above.Right == pixels.Right && above.Bottom == pixels.Top)
            {
                current[i] = current[i] with { Pixels = new SKRectI(above.Left, above.Top, above.Right, pixels.Bottom) };
                return;
            }
        }

        current.Add(new Cover(graphic, order, pixels));
    }

    /// <summary>Whether the frame stands; false when a cover it counted on failed it, and the frame must be drawn again in full.</summary>
    public bool EndFrame()
    {
        current.RemoveAll(static cover => cover.Pixels.Width * (long)cover.Pixels.Height < SmallestCover);
        foreach (var cover in usable)
        {
            if (cover.LastHidden > 0 && !Holds(current, cover))
            {
                (usable, previous, current) = ([], [], []);
                return false;
            }
        }

        // What stood still for two frames is counted on in the next; what moves never is, or every frame would be drawn twice.
        usable.Clear();
        foreach (var cover in current)
        {
            if (Holds(previous, cover with { LastHidden = 0 }))
                usable.Add(cover);
        }

        (previous, current) = (current, previous);
        return true;
    }

    private static bool Shows(Graphic graphic)
    {
        if (!graphic.IsLive || graphic.Color.A < 1)
            return false;

        for (var node = graphic.Node; node is not null; node = node.Parent)
        {
            if (node.Group is { Enabled: true, Alpha: < 1 })
                return false;
        }

        return true;
    }

    // Drawn in the same place and after all that it was counted on to hide.
    private static bool Holds(List<Cover> drawn, Cover cover)
    {
        foreach (var now in drawn)
        {
            if (now.Graphic == cover.Graphic && now.Pixels == cover.Pixels && now.Order > cover.LastHidden)
                return true;
        }

        return false;
    }

    internal record struct Cover(Graphic Graphic, int Order, SKRectI Pixels)
    {
        /// <summary>The latest draw in this frame that the cover hid, or 0.</summary>
        public int LastHidden { get; set; }
    }
}
