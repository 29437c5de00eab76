namespace Torvanel.Engine;

/// <summary>
/// A push button. The layout binds <see cref="Clicked"/>; code that refills a button uses the listeners, which can be replaced.
/// </summary>
public class Button : Control
{
    private Action? listeners;

    public event Action? Clicked;

    /// <summary>The text on the button, when it has one.</summary>
    public Label? Caption { get; set; }

    public void AddListener(Action listener) => listeners += listener;

    /// <summary>Makes this the only run-time listener. What is bound to <see cref="Clicked"/> stays.</summary>
    public void SetListener(Action listener) => listeners = listener;

    protected override void OnClick()
    {
        var runTime = listeners;
        Clicked?.Invoke();
        runTime?.Invoke();
    }
}
