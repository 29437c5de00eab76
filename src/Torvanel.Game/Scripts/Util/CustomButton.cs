namespace Torvanel.Game;

/// <summary>A button that carries a number and can be the selected one of a set, which cannot be pressed again.</summary>
public sealed class CustomButton : Button
{
    private CustomButtonPushDelegate? pushEvent;
    private int _buttonParameter;
    private StateSprites _spriteState;
    private bool _select;
    private bool _interactable = true;
    private bool ready;

    public delegate void CustomButtonPushDelegate(int buttonParameter);

    /// <summary>Defaults to the picture that the button has when it is created.</summary>
    public Sprite? sprMain { get; set; }

    public Sprite? sprSelect { get; set; }

    public int buttonParameter { get => _buttonParameter; init => _buttonParameter = value; }

    public StateSprites spriteState
    {
        get => _spriteState;
        set
        {
            _spriteState = value;
            UpdateInternalState();
        }
    }

    public bool select
    {
        get => _select;
        set
        {
            _select = value;
            UpdateInternalState();
        }
    }

    public bool interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            UpdateInternalState();
        }
    }

    public void SetButtonPushEvent(CustomButtonPushDelegate? pushEvent) => this.pushEvent = pushEvent;

    public void ButtonEvent_PushCustomButton() => pushEvent?.Invoke(buttonParameter);

    public void UpdateInternalState()
    {
        // Until the button is created its own pictures have not been taken, and must not be overwritten.
        if (!ready)
            return;

        States = _select && sprSelect is not null ? _spriteState with { Disabled = sprSelect } : _spriteState;
        Target?.Sprite = (_interactable && _select ? sprSelect : null) ?? sprMain;
        Interactable = _interactable && !_select;
    }

    protected override void OnCreated()
    {
        sprMain ??= Target?.Sprite;
        sprSelect ??= sprMain;
        if (_spriteState == default)
            _spriteState = States;

        Clicked += ButtonEvent_PushCustomButton;
        ready = true;
        UpdateInternalState();
    }
}
