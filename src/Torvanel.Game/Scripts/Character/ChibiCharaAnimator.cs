/*
 * Controls one chibi figure: its motion, sheet, tint and facing, each of which can be changed
 * without touching the others. The clips come from ChibiLayout, which names them through the same
 * ClipName.
 */
namespace Torvanel.Game;

/// <summary>Plays the motions of a chibi sheet.</summary>
public sealed class ChibiCharaAnimator : Component
{
    public static readonly Color Darkened = Color.Grey(0.3f);

    /// <summary>
    /// The numbers become clip names, so READY has to stay 0 for it to be anim00.
    /// </summary>
    public enum Motion { INIT = -1, READY, WALK, WORK, THINK, DOWN, ATTACK1, ATTACK2, ATTACK3 }

    public required ClipPlayer animController { get; init; }
    public required RawImage componentRawImage { get; init; }

    /// <summary>
    /// WALK is 1 and gives anim01.
    /// </summary>
    public static string ClipName(Motion mot) => mot == Motion.INIT ? "Default" : $"anim{(int)mot:00}";

    public bool SetAnimation(Motion mot)
    {
        var playing = animController.Play(ClipName(mot));
        if (!playing)
            Log.Warning("animation play failure");

        return playing;
    }

    /// <summary>The sheets face left; reversed, the figure faces right.</summary>
    public void SetDirection(bool reverse) => Node.Scale = Node.Scale with { X = MathF.CopySign(Node.Scale.X, reverse ? -1 : 1) };

    public void SetTexture(Texture? texture) => componentRawImage.Texture = texture;

    public void SetImageDarken(bool darken) => componentRawImage.Color = darken ? Darkened : Color.White;

    /// <summary>
    /// The player ignores the time scale, so the game speed reaches it only through this line.
    /// </summary>
    protected override void Update() => animController.Speed = TimeKeeperModule.GameSpeed;
}
