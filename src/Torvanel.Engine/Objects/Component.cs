namespace Torvanel.Engine;

/// <summary>A behaviour on a node. Its hooks are listed in the order of its life.</summary>
public abstract class Component : IElement
{
    private Node? node;
    private bool created;
    private List<Routine>? routines;

    /// <summary>A component that was attached to nothing gets a node of its own, so that it can be placed directly.</summary>
    public Node Node => node ?? new Node(GetType().Name).Attach(this).node!;

    /// <summary>A disabled component gets no updates, input or drawing; its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Enabled, on a node that is active in a loaded scene.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed => node?.IsDestroyed ?? false;

    internal bool HadFirstFrame { get; private set; }

    /// <summary>Runs the iterator to its first wait, and from then on once a frame. On a hidden node it does nothing.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        if (node is not { ActiveInTree: true })
            return Routine.Finished;

        var routine = new Routine(steps);
        routines ??= [];
        routines.RemoveAll(static old => old.IsDone);
        routines.Add(routine);
        App.Current.Routines.Start(routine);
        return routine;
    }

    public void StopAllRoutines()
    {
        routines?.ForEach(static routine => routine.Stop());
        routines?.Clear();
    }

    /// <summary>Once, when the node first becomes active in a loaded scene.</summary>
    protected virtual void OnCreated() { }

    /// <summary>Each time the component becomes live.</summary>
    protected virtual void OnShown() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void Update() { }

    /// <summary>After all updates and routines of the frame.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>Each time the component stops being live, also because an ancestor was hidden or destroyed.</summary>
    protected virtual void OnHidden() { }

    /// <summary>When the game quits, before any hide or destroy hook.</summary>
    protected virtual void OnQuitting() { }

    protected virtual void OnDestroyed() { }

    internal void Bind(Node owner) =>
        node = node is null ? owner : throw new InvalidOperationException($"{GetType().Name} is already attached to {node.Path}.");

    internal void Refresh()
    {
        if (node is null)
            return;

        if (!node.ActiveInTree)
        {
            StopAllRoutines();
        }
        else if (!created)
        {
            created = true;
            App.Guard(this, static self => self.OnCreated());
        }

        // Read after the hook above, which may have hidden the node again.
        var live = Enabled && node.ActiveInTree;
        if (live == IsLive)
            return;

        IsLive = live;
        if (live)
        {
            App.Current.Lifecycle.Enlist(this);
            App.Guard(this, static self => self.OnShown());
        }
        else
        {
            App.Guard(this, static self => self.OnHidden());
        }
    }

    internal void RunFirstFrame()
    {
        if (HadFirstFrame)
            return;

        HadFirstFrame = true;
        OnFirstFrame();
    }

    internal void RunUpdate() => Update();

    internal void RunLateUpdate() => LateUpdate();

    internal void NotifyQuitting()
    {
        if (created)
            App.Guard(this, static self => self.OnQuitting());
    }

    internal void NotifyDestroyed()
    {
        if (created)
            App.Guard(this, static self => self.OnDestroyed());
    }
}
