/*
 * Drives one category tab: its click, its selected look and a pulsing light for new pages. The
 * callback decides whether the tab is alive, so SetButtonPushCallback has to come before
 * SetNewMark and SetSelecting.
 */
namespace Torvanel.Game;

/// <summary>A tab of the gacha menu. Without a callback it is inert.</summary>
public sealed class GachaCategoryButton : Component
{
    private const float DimmestLight = 0.5f;

    private SimpleDelegate? buttonPushEvent;
    /// <summary>
    /// Change of alpha per second, with the sign as direction: from 1 down to 0.5 takes half a
    /// second.
    /// </summary>
    private int newMarkLightAlphaVelocity = -1;

    public required Button buttonComponent { get; init; }
    public required Image buttonImage { get; init; }
    public required Node selectingSymbol { get; init; }
    public required Image newMarkLight { get; init; }

    public void SetButtonPushCallback(SimpleDelegate? cbFunc)
    {
        buttonPushEvent = cbFunc;
        buttonComponent.Interactable = cbFunc is not null;
        // Clears what an earlier use may have left lit, since SetSelecting ignores a tab without a
        // callback.
        if (cbFunc is null)
            newMarkLight.Node.Active = selectingSymbol.Active = false;
    }

    public void SetNewMark(bool flg) => newMarkLight.Node.Active = flg && buttonPushEvent is not null;

    public void SetSelecting(bool flg)
    {
        if (buttonPushEvent is null)
            return;

        selectingSymbol.Active = flg;
        // The selected tab cannot be pushed again, and the overlay replaces its face.
        buttonImage.Enabled = buttonComponent.Enabled = !flg;
    }

    public void ButtonEvent_Push()
    {
        if (buttonPushEvent is null)
            return;

        AudioControlModule.Instance.PlaySeSwitch();
        buttonPushEvent();
    }

    protected override void Update()
    {
        if (!newMarkLight.Node.Active)
            return;

        newMarkLight.Alpha = Math.Clamp(newMarkLight.Alpha + TimeKeeperModule.DeltaTime * newMarkLightAlphaVelocity, DimmestLight, 1);
        // Turns at either end; between them the direction is kept.
        if (newMarkLight.Alpha is >= 1 or <= DimmestLight)
            newMarkLightAlphaVelocity = newMarkLight.Alpha >= 1 ? -1 : 1;
    }
}
