namespace Torvanel.Engine;

/// <summary>The raw state of the pointer and the back key in this frame. It ignores every blocker.</summary>
public static class Input
{
    /// <summary>In layout units from the bottom left of the screen, which is also world space.</summary>
    public static Vector2 PointerPosition => App.Current.Input.Position;

    public static bool PointerDown => App.Current.Input.WentDown;

    public static bool PointerHeld => App.Current.Input.Held;

    public static bool PointerUp => App.Current.Input.WentUp;

    /// <summary>Notches turned in this frame; positive is away from the player.</summary>
    public static float Wheel => App.Current.Input.Wheel;

    public static bool EscapeHeld => App.Current.Input.EscapeHeld;
}

/// <summary>A component that takes the presses of its node and of what lies on it. The order is down, up, click.</summary>
public interface IPointerHandler
{
    void OnPointerDown() { }

    /// <summary>Goes to the pressed node wherever the pointer is, and when a drag that scrolls ends the press.</summary>
    void OnPointerUp() { }

    void OnClick() { }
}

internal interface IDragHandler
{
    void OnDrag(Vector2 delta);

    void OnDragEnd() { }
}

internal interface IWheelHandler
{
    void OnWheel(float notches);
}
