namespace Torvanel.Game;

/// <summary>Swaps the pictures of a performance: the digits of the wave number, the figures of the injury cut-in.</summary>
public sealed class BattleScreenEffect_ImageReplacer : Component
{
    public required Image[] imageList { get; init; }

    /// <summary>The pictures to choose from, such as the digits 0 to 9 at their own indices.</summary>
    public Sprite[] subSpriteList { get; init; } = [];

    public int imageListSize => imageList.Length;

    public int subSpriteListSize => subSpriteList.Length;

    /// <summary>Shows the picture opaque, or makes the image fully transparent when there is none.</summary>
    public void SetSprite(int imageIndex, Sprite? picture)
    {
        if ((uint)imageIndex >= (uint)imageList.Length)
            return;
        var image = imageList[imageIndex];
        image.Sprite = picture;
        image.Color = picture is null ? Color.Clear : Color.White;
    }

    public void SetSprite(int imageIndex, int subSpriteIndex)
    {
        if ((uint)subSpriteIndex < (uint)subSpriteList.Length)
            SetSprite(imageIndex, subSpriteList[subSpriteIndex]);
    }
}
