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

/// <summary>A texture, or a part of one given in UV (0 to 1, origin bottom left).</summary>
public sealed class TextureSprite(Texture texture, Rect? uv = null) : Sprite
{
    public Rect Uv { get; } = uv ?? Rect.Unit;

    /// <summary>Slices the picture: this many units along each edge keep their size when it is stretched.</summary>
    public float Border { get; init; }

    public override Vector2 Size => texture.Size * Vector2.Abs(Uv.Size);

    public override Texture Texture => texture;

    public override void Paint(SKCanvas canvas, SKSize size)
    {
        if (Border <= 0)
        {
            TexturePainter.Paint(canvas, texture, Uv, SKRect.Create(size), paint: null);
            return;
        }

        var inset = new Vector2(Border) / texture.Size;
        ReadOnlySpan<float> xs = [0, Border, size.Width - Border, size.Width], ys = [0, Border, size.Height - Border, size.Height];
        ReadOnlySpan<float> us = [Uv.X, Uv.X + inset.X, Uv.Right - inset.X, Uv.Right];
        ReadOnlySpan<float> vs = [Uv.Top, Uv.Top - inset.Y, Uv.Y + inset.Y, Uv.Y];
        for (var cell = 0; cell < 9; cell++)
        {
            var (row, column) = Math.DivRem(cell, 3);
            var part = new Rect(us[column], vs[row + 1], us[column + 1] - us[column], vs[row] - vs[row + 1]);
            TexturePainter.Paint(canvas, texture, part, new SKRect(xs[column], ys[row], xs[column + 1], ys[row + 1]), paint: null);
        }
    }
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
