namespace Torvanel.Game;

/// <summary>
/// What the home scene's windows are built into, before the scene itself: its layers, the dialogs that they share and the
/// home top. The scene is made from the finished windows, so a window reaches it through <see cref="Scene"/>, which answers
/// from the moment the layout has returned.
/// </summary>
public sealed class HomeFrame
{
    private readonly List<Node> switchedWindows = [];

    public required Func<SceneHome> Scene { get; init; }

    public required HomeMenu home_menu { get; init; }

    /// <summary>Full-screen layers: behind the menus; between the home top and the side menu; above everything.</summary>
    public required Node TowerLayer { get; init; }

    public required Node WindowLayer { get; init; }
    public required Node DialogLayer { get; init; }

    /// <summary>The help pages and the item question, shared by all windows.</summary>
    public required HelpWindow Help { get; init; }

    public required ConfirmationDialog Confirmation { get; init; }

    /// <summary>The windows that the scene hides before it shows another.</summary>
    public IReadOnlyList<Node> SwitchedWindows => switchedWindows;

    /// <summary>Adds a window, hidden, to those that the scene switches between.</summary>
    public T AddWindow<T>(T window, Node? layer = null) where T : IElement
    {
        switchedWindows.Add(window.Hidden().Node);
        return (layer ?? WindowLayer).Add(window);
    }
}
