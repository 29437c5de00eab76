namespace Torvanel.Game;

/// <summary>Tells a list which of its icons the pointer went down on.</summary>
public sealed class IconDownListener : Component, IPointerHandler
{
    public delegate void DownFanc(int index, MasterDataParams_Chara select_chara);

    public required DownFanc fanc { get; init; }
    public required int index { get; init; }
    public required MasterDataParams_Chara select_chara { get; init; }

    public void OnPointerDown() => fanc(index, select_chara);
}
