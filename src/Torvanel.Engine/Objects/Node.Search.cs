namespace Torvanel.Engine;

public sealed partial class Node
{
    /// <summary>The node's first component of this type.</summary>
    public T? Find<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>As <see cref="Find{T}"/>, for a component that the layout is known to have put there.</summary>
    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    /// <summary>The first such component on this node or an ancestor.</summary>
    public T? FindAbove<T>() where T : class => Find<T>() ?? Parent?.FindAbove<T>();

    /// <summary>Every such component on this node and below it, hidden ones included, in draw order.</summary>
    public IEnumerable<T> FindAll<T>() where T : class => Subtree().SelectMany(node => node.components).OfType<T>();

    /// <summary>The first node of this name from here down, hidden or not.</summary>
    public Node? Find(string name) => Subtree().FirstOrDefault(node => node.Name == name);

    /// <summary>This node and all below it, in draw order.</summary>
    public IReadOnlyList<Node> Subtree()
    {
        var nodes = new List<Node>();
        Collect(nodes);
        return nodes;
    }

    private void Collect(List<Node> nodes)
    {
        nodes.Add(this);
        foreach (var child in children)
            child.Collect(nodes);
    }
}
