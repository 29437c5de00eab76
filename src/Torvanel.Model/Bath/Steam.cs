namespace Torvanel.Model;

/// <summary>The steam over a kenki's bath picture in the book, by level. Each bath lifts one cover of it.</summary>
public static class Steam
{
    public const int Thickest = 1;

    /// <summary>The level at which there is nothing left to blow away.</summary>
    public const int ClearAir = 4;

    // Where every bath picture shows her face, from the eyes down to the water, in the picture's 517 × 720 layout units from
    // its bottom left. The pictures are drawn so, and no steam, in the book or in the bath, may lie on it.
    public const float FaceLeft = 168;
    public const float FaceBottom = 252;
    public const float FaceWidth = 190;
    public const float FaceHeight = 94;
}
