/*
 * Finds the node under a point by walking the scenes' roots from last drawn to first, and each
 * tree depth first, so that the topmost hit wins. At yields the node whose graphic is hit; Rise
 * climbs from it to the nearest node with a live handler of the kind asked for.
 */
namespace Torvanel.Engine;

/// <summary>What the pointer would meet at a point of the screen.</summary>
public static class HitTest
{
    /// <summary>The node of the topmost graphic that takes hits there.</summary>
    public static Node? At(Vector2 point)
    {
        if (!new Rect(0, 0, App.ScreenSize.X, App.ScreenSize.Y).Contains(point))
            return null;

        var roots = App.Current.Scenes.RootsInDrawOrder();
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            if (Search(roots[i], App.ScreenSize, point - App.ScreenSize / 2) is { } hit)
                return hit;
        }

        return null;
    }

    /// <summary>The node that a press there would go to.</summary>
    public static Node? HandlerAt(Vector2 point) => Rise<IPointerHandler>(At(point));

    internal static Node? Rise<THandler>(Node? hit)
    {
        // A hit in a scene that takes no input ends here; nothing beneath it is tried.
        if (hit?.Scene is not { TakesInput: true })
            return null;

        for (var node = hit; node is not null; node = node.Parent)
        {
            foreach (var component in node.ComponentList)
            {
                if (component is THandler && component.IsLive)
                    return node;
            }
        }

        return null;
    }

    private static Node? Search(Node node, Vector2 parentSize, Vector2 pointInParent, bool cell = false)
    {
        // Drops the node with its whole subtree; a matrix without an inverse, as at zero scale,
        // cannot map the point back.
        if (!node.Active || node.Group is { Enabled: true, Blocks: false }
            || !Matrix3x2.Invert(node.LocalMatrix(parentSize), out var inverse))
            return null;

        var point = Vector2.Transform(pointInParent, inverse);
        var size = node.SizeWithin(parentSize);
        var rect = node.RectOf(size);
        var inside = rect.Contains(point);
        // With neither mask nor clipped cell, children may stick out of their parent, so a miss
        // here still searches them.
        if (!inside && (node.Mask is { Enabled: true } || (cell && !Layout.Reach(rect).Contains(point))))
            return null;

        var cells = Layout.HoldsClippedCells(node);
        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            if (Search(node[i], size, point, cells) is { } hit)
                return hit;
        }

        // Reached only when no child was hit.
        return inside && node.Graphic is { Enabled: true, TakesHits: true } ? node : null;
    }
}
