/*
 * Holds two flags, on/off and enabled, and redraws the button's picture, shade and caption from
 * both whenever one changes. The property setters only redraw, while PushButton also plays the
 * switch sound and tells the callback. From connects a button's click to PushButton; the look
 * follows the flags from the first call of UpdateButtonStatus on.
 */
namespace Torvanel.Game;

/// <summary>An on/off switch made of a button and its picture.</summary>
public sealed class ToggleButton : Component
{
    private const float DimmedWhenOff = 0.75f;
    private const float DimmedWhenDisabled = 0.5f;

    private ButtonPushCallback? buttonPushCallback;
    private (string? On, string? Off) captions;
    private bool flgToggleState;
    private bool flgButtonEnableState = true;

    public delegate void ButtonPushCallback(ToggleButton btn);

    public Image? componentImage { get; init; }
    public required Button componentButon { get; init; }
    public Sprite? sprOff { get; init; }
    public Sprite? sprOn { get; init; }
    public Sprite? sprDisable { get; init; }

    public bool toggleState
    {
        get => flgToggleState;
        set
        {
            flgToggleState = value;
            UpdateButtonStatus();
        }
    }

    public bool buttonEnableState
    {
        get => flgButtonEnableState;
        set
        {
            flgButtonEnableState = value;
            UpdateButtonStatus();
        }
    }

    /// <summary>Makes a switch of a kit button: it wears the main tone while on, and may change its caption too.</summary>
    public static ToggleButton From(Button button, string? on = null, string? off = null)
    {
        var toggle = button.With(new ToggleButton
        {
            componentImage = button.Target, componentButon = button, sprOff = Tone.Other.Button, sprOn = Tone.Main.Button,
            sprDisable = Tone.Grey.Button,
            captions = (on, off),
        });
        button.Caption?.OutlineColor = Palette.Ink;
        button.Clicked += toggle.PushButton;
        return toggle;
    }

    public void SetCallback(ButtonPushCallback? cb) => buttonPushCallback = cb;

    public void PushButton()
    {
        // The flag is turned and drawn before the callback runs, so the callback reads the new
        // state from toggleState.
        flgToggleState = !flgToggleState;
        UpdateButtonStatus();
        AudioControlModule.Instance.PlaySeSwitch();
        buttonPushCallback?.Invoke(this);
    }

    public void UpdateButtonStatus()
    {
        componentButon.Enabled = flgButtonEnableState;
        // Off is dimmed to 0.75 only when both states share one sprite, since nothing else in the
        // picture would then tell them apart. Disabled shows sprDisable at full strength or,
        // without one, the on sprite (else the off one) at 0.5.
        var (picture, level) = (flgButtonEnableState, flgToggleState) switch
        {
            (true, true) => (sprOn, 1f),
            (true, false) => (sprOff, sprOn == sprOff ? DimmedWhenOff : 1),
            _ => sprDisable is null ? (sprOn ?? sprOff, DimmedWhenDisabled) : (sprDisable, 1),
        };
        // A state without a caption of its own leaves the present text standing.
        if ((flgToggleState ? captions.On : captions.Off) is { } caption)
            componentButon.Caption?.Text = caption;

        componentImage?.Sprite = picture;
        componentImage?.Color = Color.Grey(level, alpha: level);
    }
}
