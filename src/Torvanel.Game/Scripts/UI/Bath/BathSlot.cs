/*
 * Shows one bath card in the state chosen by BathRules, and puts a resident's name and chibi on it
 * when the window asks for that after showing it as occupied.
 */
namespace Torvanel.Game;

/// <summary>One of the four baths of the list.</summary>
public sealed class BathSlot : Component
{
    public required Node bathing_obj { get; init; }
    public required Node undeveloped_obj { get; init; }
    public required Node BuildableMark { get; init; }
    public required Node PurchaseButton { get; init; }
    public required RawImage Chibi { get; init; }
    public required Label ResidentName { get; init; }

    /// <summary>
    /// An empty bath turns both groups off and leaves the bare pool. The mark and the button lie
    /// inside the undeveloped group, so Locked shows that group with neither.
    /// </summary>
    public void Show(BathSlotState state)
    {
        bathing_obj.Active = state == BathSlotState.Occupied;
        undeveloped_obj.Active = state is not (BathSlotState.Occupied or BathSlotState.Empty);
        BuildableMark.Active = state == BathSlotState.Buildable;
        PurchaseButton.Active = state == BathSlotState.PermitPurchase;
    }

    public void ShowResident(UserDataParams_Player kenki)
    {
        ResidentName.Text = kenki.GetName();
        AssetLoaderModule.Instance.LoadAndSetTexture(kenki.GetImageAddr_Chibi(), Chibi);
    }
}
