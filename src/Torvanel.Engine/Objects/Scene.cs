namespace Torvanel.Engine;

/// <summary>A loaded scene: ordered roots, each placed against the whole screen.</summary>
public sealed class Scene
{
    /// <summary>While a scene's root of this name is hidden, that scene's UI still blocks the pointer but gets no events.</summary>
    public const string EventSystemName = "EventSystem";

    private readonly Node? eventSystem;

    internal Scene(string name, IEnumerable<IElement> roots)
    {
        Screen = new Node(name).Centered(App.ScreenSize.X / 2, App.ScreenSize.Y / 2, App.ScreenSize.X, App.ScreenSize.Y).Holding(roots);
        eventSystem = Roots.FirstOrDefault(root => root.Name == EventSystemName);
    }

    public string Name => Screen.Name;

    public IReadOnlyList<Node> Roots => Screen.Children;

    /// <summary>The parent of the roots.</summary>
    public Node Screen { get; }

    public bool TakesInput => eventSystem?.Active ?? true;
}
