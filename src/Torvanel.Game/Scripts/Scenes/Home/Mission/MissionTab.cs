using static Torvanel.Model.MasterDataParams_Mission;

namespace Torvanel.Game;

/// <summary>A tab of the mission list. It cannot be pressed while it is the current one, or while it is unavailable.</summary>
public sealed class MissionTab : Component
{
    public delegate void PushCallbackEvent(TYPE1 tabGroup);

    public event PushCallbackEvent? PushCallback;

    public required Button TabButton { get; init; }

    public required TYPE1 TabGroup { get; init; }

    /// <summary>The looks that the button was given for its selected and its disabled state.</summary>
    public Sprite? Sprite_Selected { get; private set; }

    public Sprite? Sprite_Unavailable { get; private set; }

    public bool flgSelected { get; private set; }

    public bool flgUnavailable { get; private set; }

    public void Refresh(TYPE1 currentTabId)
    {
        flgSelected = TabGroup == currentTabId;
        UpdateState();
    }

    public void SetUnavailable(bool flg)
    {
        flgUnavailable = flg;
        UpdateState();
    }

    public void Event_PushButton()
    {
        AudioControlModule.Instance.PlaySeSwitch();
        PushCallback?.Invoke(TabGroup);
    }

    protected override void OnCreated()
    {
        (Sprite_Selected, Sprite_Unavailable) = (TabButton.States.Selected, TabButton.States.Disabled);
        UpdateState();
    }

    private void UpdateState()
    {
        TabButton.Interactable = !flgUnavailable && !flgSelected;
        if (!TabButton.Interactable)
            TabButton.States = TabButton.States with { Disabled = flgUnavailable ? Sprite_Unavailable : Sprite_Selected };
    }
}
