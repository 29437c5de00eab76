namespace Torvanel.Game;

/// <summary>The chibi who stands in one cell of the formation grid, with her range mark.</summary>
public sealed class FormationFigure : Component
{
    private string? wantedAddress;

    public required RawImage Chibi { get; init; }
    public required Image RangeMark { get; init; }
    public required Sprite?[] range_mark_sprite { get; init; }

    public void Show(UserDataParams_Player? kenki)
    {
        Node.Active = kenki is not null;
        var address = wantedAddress = kenki?.GetImageAddr_Chibi();
        if (kenki is null || address is null)
            return;

        RangeMark.Sprite = range_mark_sprite.ElementAtOrDefault(kenki.GetMasterData()?.range_id ?? -1);
        Chibi.Enabled = false;
        AssetLoaderModule.Instance.LoadRequest(address, _ => SetTexture(address), AssetLoaderModule.Slot.SCENE);
    }

    private void SetTexture(string address)
    {
        if (address != wantedAddress || AssetLoaderModule.Instance.GetSpriteAsset(address, AssetLoaderModule.Slot.SCENE) is not { } sheet)
            return;

        Chibi.Texture = sheet.Texture;
        Chibi.Enabled = true;
    }
}
