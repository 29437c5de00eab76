namespace Torvanel.Game;

/// <summary>Tells of every click on its node. Attached after a toggle, it fires once that has flipped.</summary>
public sealed class ToggleListener : Component, IPointerHandler
{
    public event Action? OnPointerClickCallback;

    void IPointerHandler.OnClick() => OnPointerClickCallback?.Invoke();
}
