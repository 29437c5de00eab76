namespace Torvanel.Engine;

/// <summary>An on/off control. While on it shows its selected picture and its mark.</summary>
public sealed class Toggle : Control
{
    private bool isOn;

    /// <summary>Fires after the flip, also for changes made by code.</summary>
    public event Action<bool>? Changed;

    /// <summary>Shown exactly while the toggle is on.</summary>
    public Node? Mark
    {
        get;
        set
        {
            field = value;
            value?.Active = isOn;
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            value?.Members.Add(this);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    private protected override bool IsSelected => isOn;

    public void SetWithoutNotice(bool on) => Set(on, notify: false);

    protected override void OnClick()
    {
        // In a group, the one that is on stays on.
        if (!isOn || Group is null)
            IsOn = !isOn;
    }

    protected override void OnDestroyed() => Group = null;

    private void Set(bool on, bool notify)
    {
        if (isOn == on)
            return;

        isOn = on;
        Mark?.Active = on;
        if (on)
            Group?.Members.FindAll(other => other != this).ForEach(other => other.Set(false, notify));

        if (notify)
            Changed?.Invoke(on);
    }
}

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup
{
    internal List<Toggle> Members { get; } = [];
}
