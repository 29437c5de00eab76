using System.Diagnostics.CodeAnalysis;

namespace Torvanel.Engine;

/// <summary>The words that layouts are written in. Each returns its element, so that a tree reads as one expression.</summary>
public static class Placement
{
    extension<T>(T element) where T : IElement
    {
        /// <summary>A rectangle measured from the parent's bottom left corner, with its pivot in the middle.</summary>
        public T At(float x, float y, float width, float height) =>
            element.Anchored(Anchor.BottomLeft, Anchor.BottomLeft, Anchor.Center, new(x + width / 2, y + height / 2), new(width, height));

        /// <summary>The node's middle at an offset from the parent's middle.</summary>
        public T Centered(float x, float y, float width, float height) => element.Pin(Anchor.Center, x, y, width, height);

        /// <summary>
        /// Pins one of the node's nine points to the same point of the parent. From an edge the offset runs inwards;
        /// from a middle, to the right and up.
        /// </summary>
        public T Pin(Vector2 anchor, float x, float y, float width, float height) =>
            element.Anchored(anchor, anchor, anchor, new(anchor.X == 1 ? -x : x, anchor.Y == 1 ? -y : y), new(width, height));

        public T Fill(float margin = 0) => element.Fill(margin, margin, margin, margin);

        public T Fill(float left, float top, float right, float bottom) => element.Anchored(
            Vector2.Zero, Vector2.One, Anchor.Center, new((left - right) / 2, (bottom - top) / 2), new(-left - right, -top - bottom));

        /// <summary>A band across the parent, <paramref name="offset"/> below its top edge.</summary>
        public T AlongTop(float height, float offset = 0, float sides = 0) =>
            element.Anchored(Anchor.TopLeft, Anchor.TopRight, Anchor.Top, new(0, -offset), new(-2 * sides, height));

        /// <summary>A band across the parent, <paramref name="offset"/> above its bottom edge.</summary>
        public T AlongBottom(float height, float offset = 0, float sides = 0) =>
            element.Anchored(Anchor.BottomLeft, Anchor.BottomRight, Anchor.Bottom, new(0, offset), new(-2 * sides, height));

        /// <summary>Only a size: for the children of a row or column.</summary>
        public T Sized(float width, float height) => element.Centered(0, 0, width, height);

        public T Anchored(Vector2 min, Vector2 max, Vector2 pivot, Vector2 position, Vector2 extraSize)
        {
            var node = element.Node;
            (node.AnchorMin, node.AnchorMax, node.Pivot, node.Position, node.ExtraSize) = (min, max, pivot, position, extraSize);
            return element;
        }

        public T Scaled(float x, float y)
        {
            element.Node.Scale = new Vector2(x, y);
            return element;
        }

        public T Rotated(float degrees)
        {
            element.Node.Rotation = degrees;
            return element;
        }

        public T Named(string name)
        {
            element.Node.Name = name;
            return element;
        }

        public T Hidden()
        {
            element.Node.Active = false;
            return element;
        }

        /// <summary>Sets the draw layer of a scene's root.</summary>
        public T OnLayer(int layer)
        {
            element.Node.Layer = layer;
            return element;
        }

        /// <summary>Adds children.</summary>
        public T Holding(params IEnumerable<IElement> children)
        {
            foreach (var child in children)
                element.Node.Add(child);

            return element;
        }

        /// <summary>Attaches a further component and goes on with the element.</summary>
        public T Also(Component component)
        {
            element.Node.Attach(component);
            return element;
        }
    }

    /// <summary>Attaches a component and goes on with that component.</summary>
    public static T With<T>(this IElement element, T component) where T : Component => element.Node.Attach(component);

    /// <summary>False for null and for whatever has been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this IElement? element) => element is { IsDestroyed: false };
}
