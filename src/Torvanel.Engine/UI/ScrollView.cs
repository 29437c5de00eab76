namespace Torvanel.Engine;

/// <summary>Moves a taller child up and down by drag and wheel. Its node clips, and catches the pointer between the child's controls.</summary>
public sealed class ScrollView : Component, IDragHandler, IWheelHandler
{
    private const float UnitsPerNotch = 64;
    private const float SpeedKeptAfterASecond = 0.02f;
    private const float SlowestGlide = 20;
    private const float SmallestThumb = 0.1f;

    private float reportedOffset;
    private float speed;
    private float draggedThisFrame;
    private bool dragging;

    /// <summary>The content hangs from the top edge; give it a layout that fits its children, or a height.</summary>
    public ScrollView(IElement content)
    {
        Content = content.Node.AlongTop(content.Node.Height);
        this.Also(new Image { Color = Color.Clear, TakesHits = true }).Also(new ClipMask()).Holding(Content);
    }

    /// <summary>Fires with <see cref="Position"/> in each frame in which the content moved.</summary>
    public event Action<float>? Changed;

    public Node Content { get; }

    /// <summary>Stretched over the part of its parent that stands for what is in view; the parent hides when all is.</summary>
    public Node? Thumb { get; set; }

    /// <summary>1 is the top and 0 the bottom.</summary>
    public float Position
    {
        get => Range <= 0 ? 1 : 1 - Offset / Range;
        set
        {
            Content.Find<Layout>()?.Arrange();
            Offset = (1 - value) * Range;
            speed = 0;
        }
    }

    /// <summary>How far the content has moved up from its start, in layout units.</summary>
    public float Offset
    {
        get => Content.Y;
        set => Content.Y = Math.Clamp(value, 0, Range);
    }

    /// <summary>The largest offset.</summary>
    public float Range => Math.Max(0, Content.Height - Node.Height);

    void IDragHandler.OnDrag(Vector2 delta)
    {
        var moved = delta.Y / Node.WorldScale.Y;
        (dragging, draggedThisFrame) = (true, draggedThisFrame + moved);
        Offset += moved;
    }

    void IDragHandler.OnDragEnd() => dragging = false;

    void IWheelHandler.OnWheel(float notches)
    {
        speed = 0;
        Offset -= notches * UnitsPerNotch;
    }

    protected override void OnHidden() => (dragging, speed) = (false, 0);

    protected override void LateUpdate()
    {
        Glide(Time.UnscaledDelta);
        ShowThumb();
        if (Offset == reportedOffset)
            return;

        reportedOffset = Offset;
        Changed?.Invoke(Position);
    }

    private void Glide(float seconds)
    {
        if (dragging && seconds > 0)
            speed = float.Lerp(speed, draggedThisFrame / seconds, 0.35f);
        else
            speed = Input.PointerDown || Math.Abs(speed) < SlowestGlide ? 0 : speed * MathF.Pow(SpeedKeptAfterASecond, seconds);

        // Assigned even at rest: the content may have shrunk.
        Offset += dragging ? 0 : speed * seconds;
        draggedThisFrame = 0;
    }

    private void ShowThumb()
    {
        Thumb?.Parent?.Active = Range > 0;
        if (Thumb is null || Range <= 0)
            return;

        var length = Math.Max(SmallestThumb, Node.Height / Content.Height);
        Thumb.AnchorMin = Thumb.AnchorMin with { Y = Position * (1 - length) };
        Thumb.AnchorMax = Thumb.AnchorMax with { Y = Position * (1 - length) + length };
    }
}
