namespace Torvanel.Game;

/// <summary>A slot of a building crew: remembers who stands in it, and can be tapped only while somebody does.</summary>
public sealed class ChibiKenkiIconData : Component
{
    public required Button SlotButton { get; init; }

    public MasterDataParams_Chara? selected_chara { get; private set; }

    public void Activation(bool active, MasterDataParams_Chara? mst_chara)
    {
        SlotButton.Interactable = active;
        selected_chara = mst_chara;
    }
}
