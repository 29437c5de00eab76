namespace Torvanel.Engine;

/// <summary>A value along a line from left to right. With no graphic that takes hits it is a gauge.</summary>
public sealed class Slider : Control, IDragHandler
{
    private float current;

    /// <summary>Also fires for changes made by code.</summary>
    public event Action<float>? Changed;

    /// <summary>Stretched from its parent's left edge up to the value, and hidden at the minimum.</summary>
    public Node? Filled
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    /// <summary>Anchored at the value within its parent, which is also the track that the pointer is measured on.</summary>
    public Node? Handle
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    public bool WholeNumbers { get; set; }

    public float Min
    {
        get;
        set
        {
            field = value;
            Value = current;
        }
    }

    public float Max
    {
        get;
        set
        {
            field = value;
            Value = current;
        }
    } = 1;

    public float Value
    {
        get => current;
        set
        {
            var before = current;
            SetWithoutNotice(value);
            if (current != before)
                Changed?.Invoke(current);
        }
    }

    /// <summary>The value as a share of the range.</summary>
    private float Share => Max > Min ? (current - Min) / (Max - Min) : 0;

    public void SetWithoutNotice(float value)
    {
        var clamped = float.IsNaN(value) ? Min : Math.Max(Min, Math.Min(value, Max));
        current = WholeNumbers ? MathF.Round(clamped) : clamped;
        Show();
    }

    void IDragHandler.OnDrag(Vector2 delta)
    {
        if (IsUsable)
            OnPress();
    }

    protected override void OnPress()
    {
        var track = Handle?.Parent ?? Node;
        var share = (track.ToLocal(Input.PointerPosition).X - track.Rect.X) / track.Width;
        Value = float.Lerp(Min, Max, Math.Clamp(share, 0, 1));
    }

    private void Show()
    {
        Filled?.AnchorMax = Filled.AnchorMax with { X = Share };
        Filled?.Active = Share > 0;
        Handle?.AnchorMin = Handle.AnchorMin with { X = Share };
        Handle?.AnchorMax = Handle.AnchorMax with { X = Share };
    }
}
