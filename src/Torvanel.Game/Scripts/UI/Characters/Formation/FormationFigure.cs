namespace Torvanel.Game;

/// <summary>The chibi who stands in one cell of the formation grid, with her range mark.</summary>
public sealed class FormationFigure : Component
{
    public required RawImage Chibi { get; init; }
    public required Image RangeMark { get; init; }
    public required Sprite?[] range_mark_sprite { get; init; }

    public void Show(UserDataParams_Player? kenki)
    {
        Node.Active = kenki is not null;
        RangeMark.Sprite = range_mark_sprite.ElementAtOrDefault(kenki?.GetMasterData()?.range_id ?? -1);
        AssetLoaderModule.Instance.LoadAndSetTexture(kenki?.GetImageAddr_Chibi(), Chibi);
    }
}
