namespace Torvanel.Engine;

/// <summary>A node or one of its components: whatever a layout can place and nest.</summary>
public interface IElement
{
    Node Node { get; }

    bool IsDestroyed { get; }
}
