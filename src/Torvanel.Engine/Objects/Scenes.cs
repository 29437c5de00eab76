namespace Torvanel.Engine;

/// <summary>The scenes that can be loaded, and those that are. Scenes load on top of one another.</summary>
public static class Scenes
{
    public static IReadOnlyList<Scene> Loaded => List.Loaded;

    private static SceneList List => App.Current.Scenes;

    /// <summary>Names a scene and the function that builds and wires its roots.</summary>
    public static void Register(string name, Func<IEnumerable<IElement>> build) => List.Builders[name] = build;

    /// <summary>Loads a registered scene in the next frame; fails when there is no such scene.</summary>
    public static Operation Load(string name) => List.Builders.TryGetValue(name, out var build)
        ? new Operation(Task.CompletedTask) { Finish = () => LoadNow(name, build()) }
        : new Operation(Task.FromException(new KeyNotFoundException($"There is no scene '{name}'.")));

    /// <summary>Makes a scene of these roots at once: the first scene of a run, or a test's.</summary>
    public static Scene LoadNow(string name, params IEnumerable<IElement> roots)
    {
        var scene = new Scene(name, roots);
        List.Loaded.Add(scene);
        scene.Screen.BecomeRootOf(scene);
        return scene;
    }

    /// <summary>Unloads a scene in the next frame.</summary>
    public static Operation Unload(string name) => new(Task.CompletedTask) { Finish = () => List.Unload(Get(name)) };

    public static Scene? Get(string name) => List.Loaded.Find(scene => scene.Name == name);

    /// <summary>The first shown node of this name, looking in the newest scene first.</summary>
    public static Node? Find(string nodeName) => Enumerable.Reverse(List.Loaded)
        .SelectMany(scene => scene.Screen.Subtree().Skip(1))
        .FirstOrDefault(node => node.ActiveInTree && node.Name == nodeName);
}

internal sealed class SceneList
{
    private readonly List<Node> roots = [];

    public Dictionary<string, Func<IEnumerable<IElement>>> Builders { get; } = [];

    public List<Scene> Loaded { get; } = [];

    /// <summary>The shown roots by layer, then by scene and sibling order. The list is reused.</summary>
    public List<Node> RootsInDrawOrder()
    {
        roots.Clear();
        foreach (var scene in Loaded)
        {
            foreach (var root in scene.Screen.ChildList)
            {
                var index = roots.Count;
                while (index > 0 && roots[index - 1].Layer > root.Layer)
                    index--;

                if (root.Active)
                    roots.Insert(index, root);
            }
        }

        return roots;
    }

    public void Unload(Scene? scene)
    {
        if (scene is null)
            return;

        scene.Screen.DestroyNow();
        Loaded.Remove(scene);
    }

    public void UnloadAll()
    {
        while (Loaded.Count > 0)
            Unload(Loaded[^1]);
    }

    public void NotifyQuitting()
    {
        foreach (var component in Loaded.SelectMany(scene => scene.Screen.FindAll<Component>()).ToList())
            component.NotifyQuitting();
    }
}
