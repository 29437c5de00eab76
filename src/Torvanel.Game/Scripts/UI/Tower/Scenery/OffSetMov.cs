namespace Torvanel.Game;

/// <summary>Eases the ground to a place and drags up to three layers along, each more slowly than the one before.</summary>
public sealed class OffSetMov(params Node[] bg) : Component
{
    private const float ReferenceFrame = 1 / 60f;

    private static readonly float[] offset_rate = [1, 0.75f, 0.5f];

    private Vector2? target;
    private float speed;

    /// <param name="targetPosition">A local position.</param>
    /// <param name="share">How much of the remaining way is covered in a sixtieth of a second.</param>
    public void Move(Vector2 targetPosition, float share) => (target, speed) = (targetPosition, share);

    protected override void Update()
    {
        if (target is not { } goal)
            return;

        var way = goal - Node.LocalPosition;
        var arrives = way.Length() <= 1;
        // Limited, or a long frame would overshoot by more than the way it had left.
        var step = arrives ? way : way * Math.Min(1, speed * Time.Delta / ReferenceFrame);
        Node.LocalPosition = arrives ? goal : Node.LocalPosition + step;
        foreach (var (layer, rate) in bg.Zip(offset_rate))
            layer.LocalPosition += step * rate;
        if (arrives)
            target = null;
    }
}
