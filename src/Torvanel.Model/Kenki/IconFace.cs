namespace Torvanel.Model;

/// <summary>
/// Where every kenki's icon shows her eyes and mouth, in the picture's 128 × 128 units from its bottom left. The icons are drawn
/// so, and nothing that a list lays on an icon may lie on it.
/// </summary>
public static class IconFace
{
    public const float PictureSize = 128;
    public const float Left = 24;
    public const float Bottom = 30;
    public const float Width = 80;
    public const float Height = 42;
}
