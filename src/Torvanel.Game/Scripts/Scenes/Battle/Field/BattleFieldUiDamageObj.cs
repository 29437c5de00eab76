/*
 * Lays out a number or a miss picture on reusable images and moves it until its clip ends.
 * SetValue and SetMiss both go through Show for the images and then SetAnim for clip and motion.
 * Update does the moving, and finally deactivates the node, which is how the pool recognises a
 * free number.
 */
namespace Torvanel.Game;

/// <summary>One floating number. That of a single hit flies off in an arc; a total or a miss stays where it appeared.</summary>
public sealed class BattleFieldUiDamageObj : Component
{
    public const string AnimKeyNormal = OneShot.Default;
    public const string AnimKeySub = "Sub";

    private const float DigitOverlap = 3;
    private const float Gravity = -800;
    private const float SubScale = 1.05f;

    private readonly List<RawImage> digitObjList = [];
    private Vector2 velocity;
    private Vector2 velocityAccelerate;

    public required ClipPlayer spriteAnimation { get; init; }
    public required Node digitAnchor { get; init; }
    public required Label subMessageArea { get; init; }

    /// <summary>No sign is drawn: the colour tells damage from healing.</summary>
    public void SetValue(Texture texture, int value, bool totalMode, string? subMessage)
    {
        // Widened to long because Math.Abs throws on the lowest int. Reversed to suit Show, which
        // fills places from the right: 120 is passed as 0, 2, 1.
        var digits = $"{Math.Abs((long)value)}".Reverse().Select(digit => Lettering.DigitUv(digit - '0'));
        Show(texture, [.. digits], subMessage);
        SetAnim(totalMode ? AnimKeyNormal : AnimKeySub);
    }

    public void SetMiss(Texture texture)
    {
        // The whole texture counts as a single place, so the digit layout serves for the miss
        // picture too.
        Show(texture, [Rect.Unit], caption: null);
        SetAnim(AnimKeyNormal);
    }

    protected override void Update()
    {
        if (spriteAnimation.HasEnded)
        {
            Node.Active = false;
            return;
        }

        spriteAnimation.Speed = TimeKeeperModule.GameSpeed;
        Node.Position += velocity * Tween.Delta;
        velocity += velocityAccelerate * Tween.Delta;
    }

    // The places run from right to left.
    private void Show(Texture texture, Rect[] places, string? caption)
    {
        // Images are only ever added; those left over from a longer number are hidden below.
        while (digitObjList.Count < places.Length)
            digitObjList.Add(digitAnchor.Add(new RawImage().Named("Digit")));

        // The first place sets the size for all, so the places of one call must be equally large.
        var size = texture.Size * places[0].Size;
        var step = size.X - DigitOverlap;
        foreach (var (index, image) in digitObjList.Index())
        {
            image.Node.Active = index < places.Length;
            (image.Texture, image.Uv) = (texture, places.ElementAtOrDefault(index));
            image.Centered(-step * (index + 0.5f), 0, size.X, size.Y);
        }

        // Centres the row: three places with a step of 20 sit at -10, -30 and -50, and moving the
        // anchor by 30 puts them at 20, 0 and -20.
        digitAnchor.X = step * places.Length / 2;
        subMessageArea.Text = caption ?? "";
        subMessageArea.Node.Active = !string.IsNullOrEmpty(caption);
        Node.Active = true;
    }

    private void SetAnim(string key)
    {
        // Motion and scale are reset on each use, or a pooled total would fly off with the speed
        // of an earlier hit.
        spriteAnimation.Play(key);
        (velocity, velocityAccelerate, Node.Scale) = (Vector2.Zero, Vector2.Zero, Vector2.One);
        if (key != AnimKeySub)
            return;

        // Within 30 degrees of straight up; at a speed of 330 and a pull of 800, an upright shot
        // turns downward after about 0.4 seconds.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Rng.Range(60f, 120f)));
        (velocity, velocityAccelerate, Node.Scale) =
            (new Vector2(cos, sin) * Rng.Range(300f, 360f), new Vector2(0, Gravity), new Vector2(SubScale));
    }
}
