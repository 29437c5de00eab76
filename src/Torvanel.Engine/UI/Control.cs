namespace Torvanel.Engine;

/// <summary>The pictures that replace a control's own in each state. For a state without one the control is toned instead.</summary>
public readonly record struct StateSprites(
    Sprite? Hovered = null, Sprite? Pressed = null, Sprite? Selected = null, Sprite? Disabled = null);

/// <summary>Something that answers to the pointer. It needs a graphic that takes hits, on its node or below.</summary>
public abstract class Control : Component, IPointerHandler
{
    /// <summary>When false the control still catches the pointer, does nothing, and looks disabled.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The image that shows the state pictures.</summary>
    public Image? Target
    {
        get;
        set
        {
            field = value;
            value?.Owner = this;
        }
    }

    public StateSprites States { get; set; }

    /// <summary>Whether the control tones itself in a state that has no picture. Turn off for a tap area over a whole scene.</summary>
    public bool Tones { get; set; } = true;

    /// <summary>Whether a press would be answered now: live, interactable, and in no locked group.</summary>
    public bool IsUsable
    {
        get
        {
            for (var node = Node; node is not null; node = node.Parent)
            {
                if (node.Group is { Enabled: true, Interactable: false })
                    return false;
            }

            return IsLive && Interactable;
        }
    }

    private bool IsPressed => App.Current.Pointer.Pressed == Node && IsUsable;

    private bool IsHovered => App.Current.Pointer.Hovered == Node && IsUsable;

    internal Sprite? StateSprite => !Interactable ? States.Disabled
        : (IsPressed ? States.Pressed : IsHovered ? States.Hovered : null) ?? (IsSelected ? States.Selected : null);

    internal Shade Shade => !Tones ? Shade.None
        : !Interactable ? States.Disabled is null ? Shade.Greyed : Shade.None
        : IsPressed ? States.Pressed is null ? Shade.Pressed : Shade.None
        : IsHovered && States.Hovered is null ? Shade.Lit : Shade.None;

    private protected virtual bool IsSelected => false;

    void IPointerHandler.OnPointerDown()
    {
        if (IsUsable)
            OnPress();
    }

    void IPointerHandler.OnPointerUp() => OnRelease();

    void IPointerHandler.OnClick()
    {
        if (IsUsable)
            OnClick();
    }

    protected virtual void OnPress() { }

    protected virtual void OnRelease() { }

    protected virtual void OnClick() { }
}

/// <summary>Passes the pointer events of its node on, whatever the state of a control beside it.</summary>
public sealed class PointerEvents : Component, IPointerHandler
{
    public event Action? Down;

    public event Action? Up;

    public event Action? Clicked;

    void IPointerHandler.OnPointerDown() => Down?.Invoke();

    void IPointerHandler.OnPointerUp() => Up?.Invoke();

    void IPointerHandler.OnClick() => Clicked?.Invoke();
}
