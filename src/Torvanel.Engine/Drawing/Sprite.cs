namespace Torvanel.Engine;

/// <summary>A picture that an <see cref="Image"/> shows at any size.</summary>
public abstract class Sprite : IPicture
{
    /// <summary>The natural size in layout units.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>The bitmap behind the picture; a vector picture has none.</summary>
    public virtual Texture? Texture => null;

    public virtual float Bleed => 0;

    /// <summary>Paints the rectangle from (0, 0) to <paramref name="size"/>, with y down.</summary>
    public abstract void Paint(SKCanvas canvas, SKSize size);
}

/// <summary>
/// A picture drawn by code. It is painted once for each size and window scale, so it is always sharp, and its corners
/// keep their shape at any size as a sliced bitmap's would.
/// </summary>
public sealed class VectorSprite(Vector2 naturalSize, Action<SKCanvas, SKSize> paint, float bleed = 0) : Sprite
{
    public override Vector2 Size => naturalSize;

    public override float Bleed => bleed;

    public override void Paint(SKCanvas canvas, SKSize size) => paint(canvas, size);
}

/// <summary>
/// A texture, or a part of one given in UV (0 to 1, origin bottom left). Two for the same part are one picture, so that what
/// was painted for one image is kept for the next that shows it.
/// </summary>
public sealed class TextureSprite(Texture texture, Rect? uv = null) : Sprite
{
    public Rect Uv { get; } = uv ?? Rect.Unit;

    public override Vector2 Size => texture.Size * Vector2.Abs(Uv.Size);

    public override Texture Texture => texture;

    public override void Paint(SKCanvas canvas, SKSize size) => TexturePainter.Paint(canvas, texture, Uv, SKRect.Create(size), paint: null);

    public override bool Equals(object? other) => other is TextureSprite sprite && sprite.Texture == texture && sprite.Uv == Uv;

    public override int GetHashCode() => HashCode.Combine(texture, Uv);
}

/// <summary>What the renderer can paint once and keep.</summary>
internal interface IPicture
{
    /// <summary>How far the painting may reach beyond its rectangle, as shadows and outlines do.</summary>
    float Bleed { get; }

    void Paint(SKCanvas canvas, SKSize size);
}

internal static class TexturePainter
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    public static void Paint(SKCanvas canvas, Texture texture, Rect uv, SKRect target, SKPaint? paint)
    {
        const float slack = 1e-4f;
        var image = texture.Image;
        var source = new SKRect(uv.X * image.Width, (1 - uv.Top) * image.Height, uv.Right * image.Width, (1 - uv.Y) * image.Height);
        if (uv is { Width: > 0, Height: > 0, X: > -slack, Y: > -slack, Right: < 1 + slack, Top: < 1 + slack })
        {
            canvas.DrawImage(image, source, target, Smooth, paint);
            return;
        }

        if (uv.Width == 0 || uv.Height == 0)
            return;

        // A rectangle that leaves the texture repeats it; one of negative size mirrors it.
        float scaleX = target.Width / source.Width, scaleY = target.Height / source.Height;
        var mapping = SKMatrix.CreateScaleTranslation(scaleX, scaleY, target.Left - source.Left * scaleX, target.Top - source.Top * scaleY);
        using var shader = image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Smooth, mapping);
        using var tiled = paint?.Clone() ?? new SKPaint();
        tiled.Shader = shader;
        canvas.DrawRect(target, tiled);
    }
}
