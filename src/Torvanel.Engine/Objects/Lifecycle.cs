/*
 * Component.Refresh enlists a component each time it becomes live, and Enlist puts it in the
 * rosters that its type needs. Hiding takes nothing out; the next pass over a roster drops
 * whatever is no longer live. Rosters skip a component until RunFirstFrames has reached it, so
 * that call has to precede the updates for a newcomer to be updated in the same frame.
 */
using System.Reflection;

namespace Torvanel.Engine;

/// <summary>Calls the per-frame hooks of the live components, in the order in which they became live.</summary>
internal sealed class Lifecycle
{
    private readonly Queue<Component> newcomers = [];
    private readonly Roster updating = new();
    private readonly Roster lateUpdating = new();
    private readonly Roster layouts = new();
    private readonly Queue<Node> doomed = [];
    private readonly Dictionary<Type, (bool Update, bool LateUpdate)> hooks = [];

    public void Enlist(Component component)
    {
        var type = component.GetType();
        if (!hooks.TryGetValue(type, out var has))
            hooks[type] = has = (Overrides(type, "Update"), Overrides(type, "LateUpdate"));

        // Hidden and shown again before its first frame, a component is queued twice;
        // RunFirstFrame ignores the repeat.
        if (!component.HadFirstFrame)
            newcomers.Enqueue(component);
        if (has.Update)
            updating.Add(component);
        if (has.LateUpdate)
            lateUpdating.Add(component);
        if (component is Layout)
            layouts.Add(component);
    }

    public void Doom(Node node) => doomed.Enqueue(node);

    public void RunFirstFrames()
    {
        while (newcomers.TryDequeue(out var component))
        {
            if (component.IsLive)
                App.Guard(component, static self => self.RunFirstFrame());
        }
    }

    public void RunUpdates() => updating.Run(static component => component.RunUpdate());

    public void RunLateUpdates() => lateUpdating.Run(static component => component.RunLateUpdate());

    public void ArrangeLayouts() => layouts.Run(static component => ((Layout)component).Arrange());

    public void DestroyDoomed()
    {
        while (doomed.TryDequeue(out var node))
            node.DestroyNow();
    }

    /// <summary>
    /// The lookup finds the most derived declaration, so one still on Component is the empty hook
    /// and needs no pass.
    /// </summary>
    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);

    private sealed class Roster
    {
        private readonly List<Component> order = [];
        private readonly HashSet<Component> members = [];

        public void Add(Component component)
        {
            // A component hidden and shown again between two passes is still a member, and keeps
            // its old place.
            if (members.Add(component))
                order.Add(component);
        }

        public void Run(Action<Component> hook)
        {
            var kept = 0;
            // Count is read anew each turn because a hook may enlist more. As kept never exceeds
            // i, moving survivors down overwrites no unread entry.
            for (var i = 0; i < order.Count; i++)
            {
                var component = order[i];
                if (!component.IsLive)
                {
                    members.Remove(component);
                    continue;
                }

                order[kept++] = component;
                if (component.HadFirstFrame)
                    App.Guard(component, hook);
            }

            order.RemoveRange(kept, order.Count - kept);
        }
    }
}
