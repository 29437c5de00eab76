namespace Torvanel.Game;

/// <summary>One of the four baths of the list.</summary>
public sealed class BathSlot : Component
{
    private string? wantedAddress;

    public required Node bathing_obj { get; init; }
    public required Node undeveloped_obj { get; init; }
    public required Node BuildableMark { get; init; }
    public required Node PurchaseButton { get; init; }
    public required RawImage Chibi { get; init; }
    public required Label ResidentName { get; init; }

    public void Show(BathSlotState state)
    {
        bathing_obj.Active = state == BathSlotState.Occupied;
        undeveloped_obj.Active = state is not (BathSlotState.Occupied or BathSlotState.Empty);
        BuildableMark.Active = state == BathSlotState.Buildable;
        PurchaseButton.Active = state == BathSlotState.PermitPurchase;
    }

    public void ShowResident(UserDataParams_Player kenki)
    {
        var address = wantedAddress = kenki.GetImageAddr_Chibi();
        ResidentName.Text = kenki.GetMasterData()?.name ?? "";
        Chibi.Enabled = false;
        AssetLoaderModule.Instance.LoadRequest(address, sheet =>
        {
            if (address == wantedAddress && sheet is Texture texture)
                (Chibi.Texture, Chibi.Enabled) = (texture, true);
        }, AssetLoaderModule.Slot.SCENE);
    }
}
