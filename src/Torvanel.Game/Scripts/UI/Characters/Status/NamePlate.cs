namespace Torvanel.Game;

/// <summary>The name of a skill or an attribute on its plate.</summary>
public sealed class NamePlate : Component
{
    public required Label Caption { get; init; }

    /// <summary>The picture beside the name, on plates that have one.</summary>
    public Image? Glyph { get; init; }

    /// <summary>Without a name the whole plate goes.</summary>
    public void Show(string? name)
    {
        Node.Active = name is not null;
        Caption.Text = name ?? "";
    }

    public void Show(string? name, string glyph)
    {
        Show(name);
        Glyph?.Sprite = Kit.GlyphSprite(glyph);
    }
}
