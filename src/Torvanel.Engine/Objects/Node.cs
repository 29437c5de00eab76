namespace Torvanel.Engine;

/// <summary>
/// A named rectangle in the object tree, carrying components. Sibling order is draw, layout and hit order.
/// A node sleeps until it is active inside a loaded scene, so a tree can be built and wired before any hook runs.
/// </summary>
public sealed partial class Node : IElement
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private Scene? ownScene;

    // Trails ActiveInTree while the hooks of the ancestors run.
    private bool activeToComponents;

    public Node(string name = "Node", params ReadOnlySpan<IElement> children)
    {
        Name = name;
        foreach (var child in children)
            Add(child);
    }

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    public Scene? Scene => ownScene ?? Parent?.Scene;

    /// <summary>Among the roots of all loaded scenes, a higher layer is drawn later and hit first.</summary>
    public int Layer { get; set; }

    /// <summary>The node's own flag; see <see cref="ActiveInTree"/> for the inherited one.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            RefreshActivity();
        }
    } = true;

    public bool ActiveInTree { get; private set; }

    /// <summary>True from <see cref="Destroy"/> on, while the node still holds its place until the frame ends.</summary>
    public bool IsDoomed { get; private set; }

    public bool IsDestroyed { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public int ChildCount => children.Count;

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not { children: var siblings })
                return;

            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    /// <summary>The names from the root down, for messages.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    Node IElement.Node => this;

    internal Graphic? Graphic { get; private set; }
    internal Group? Group { get; private set; }
    internal ClipMask? Mask { get; private set; }
    internal Layout? Layout { get; private set; }
    internal Control? Control { get; private set; }
    internal List<Node> ChildList => children;
    internal List<Component> ComponentList => components;

    public Node this[int childIndex] => children[childIndex];

    /// <summary>A node that fills its parent.</summary>
    public static Node Filling(string name, params ReadOnlySpan<IElement> children) => new Node(name, children).Fill();

    /// <summary>
    /// Makes <paramref name="child"/> the last child, keeping its local values. In a live tree it is created inside this call.
    /// </summary>
    public T Add<T>(T child) where T : IElement
    {
        var node = child.Node;
        if (IsWithin(node))
            throw new InvalidOperationException($"{node.Path} cannot become its own descendant.");

        node.Parent?.children.Remove(node);
        node.Parent = this;
        children.Add(node);
        node.RefreshActivity();
        return child;
    }

    public T Attach<T>(T component) where T : Component
    {
        component.Bind(this);
        components.Add(component);
        switch (component)
        {
            case Graphic graphic:
                Graphic = Graphic is null ? graphic : throw new InvalidOperationException($"{Path} already has a graphic; use a child.");
                break;
            case Group group:
                Group = group;
                break;
            case ClipMask mask:
                Mask = mask;
                break;
            case Layout layout:
                Layout = layout;
                break;
            case Control control:
                Control = control;
                break;
        }

        component.Refresh();
        return component;
    }

    public void MoveToFirst() => SiblingIndex = 0;

    public void MoveToLast() => SiblingIndex = int.MaxValue;

    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Destroys the node at the end of the frame; child indexes stay as they are until then.</summary>
    public void Destroy()
    {
        if (IsDoomed || IsDestroyed)
            return;

        IsDoomed = true;
        App.Current.Lifecycle.Doom(this);
    }

    public void DestroyChildren()
    {
        foreach (var child in children)
            child.Destroy();
    }

    public void DestroyNow()
    {
        if (IsDestroyed)
            return;

        IsDoomed = true;
        Active = false;
        RunDestroyHooks();
        Parent?.children.Remove(this);
        Parent = null;
    }

    public override string ToString() => Path;

    internal void BecomeRootOf(Scene scene)
    {
        ownScene = scene;
        RefreshActivity();
    }

    private void RefreshActivity()
    {
        // Flags first, hooks second: a hook must see the whole subtree in its new state.
        SpreadActivity();
        RefreshComponents();
    }

    private void SpreadActivity()
    {
        var active = Active && !IsDestroyed && (Parent?.ActiveInTree ?? ownScene is not null);
        if (active == ActiveInTree)
            return;

        ActiveInTree = active;
        foreach (var child in children)
            child.SpreadActivity();
    }

    private void RefreshComponents()
    {
        if (activeToComponents == ActiveInTree)
            return;

        activeToComponents = ActiveInTree;
        for (var i = 0; i < components.Count; i++)
            components[i].Refresh();

        // A hook may add, move, hide or destroy children.
        foreach (var child in children.ToArray())
            child.RefreshComponents();
    }

    private void RunDestroyHooks()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        foreach (var component in components.ToArray())
            component.NotifyDestroyed();

        foreach (var child in children.ToArray())
            child.RunDestroyHooks();
    }
}
