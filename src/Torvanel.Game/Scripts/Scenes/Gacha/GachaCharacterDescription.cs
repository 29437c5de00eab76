namespace Torvanel.Game;

/// <summary>The full-screen entrance of a new or top-rarity kenki.</summary>
public sealed class GachaCharacterDescription : Component
{
    public required Node[] BGObjs { get; init; }
    public required Node[] RarityObjs { get; init; }
    public required Image CharacterImage { get; init; }
    public required Label NamePlateText { get; init; }
    public required Node NewObj { get; init; }

    public void Init(int rarity, Sprite? char_sprite, string name_text, bool is_new)
    {
        BGObjs.ShowOnly(rarity);
        RarityObjs.ShowOnly(rarity);
        CharacterImage.Sprite = char_sprite;
        NamePlateText.Text = name_text;
        NewObj.Active = is_new;
    }
}
