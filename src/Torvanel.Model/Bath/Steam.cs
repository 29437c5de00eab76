namespace Torvanel.Model;

/// <summary>The steam over a kenki's bath picture in the book, by level. Each bath lifts one cover of it.</summary>
public static class Steam
{
    public const int Thickest = 1;

    /// <summary>The level at which there is nothing left to blow away.</summary>
    public const int ClearAir = 4;
}
