namespace Torvanel.Game;

/// <summary>Sits on a slider and tells when the pointer that moved it is let go.</summary>
public sealed class SoundSliderListener : Component, IPointerHandler
{
    public Action? OnPointerUpCallback { get; set; }

    public void OnPointerUp() => OnPointerUpCallback?.Invoke();
}
