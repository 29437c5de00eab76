namespace Torvanel.Game;

/// <summary>Eases the ground to a place and drags up to three layers along, each more slowly than the one before.</summary>
public sealed class OffSetMov(params Node[] bg) : Component
{
    private const float ReferenceFrame = 0.016666668f;

    private readonly float[] offset_rate = [1, 0.75f, 0.5f];
    private readonly Vector2[] sub_base_position = new Vector2[bg.Length];

    private Vector2 MoveTarget;
    private float MoveSpeed;
    private bool MoveFlg;
    private float delta;
    private Vector2 base_position;

    /// <param name="targetPosition">A local position.</param>
    /// <param name="speed">How much of the remaining way is covered in a sixtieth of a second.</param>
    public void Move(Vector2 targetPosition, float speed)
    {
        base_position = Node.LocalPosition;
        for (var i = 0; i < bg.Length; i++)
            sub_base_position[i] = bg[i].LocalPosition;

        (MoveSpeed, MoveTarget, MoveFlg) = (speed, targetPosition, true);
    }

    protected override void Update()
    {
        if (!MoveFlg)
            return;

        var way = MoveTarget - Node.LocalPosition;
        if (way.Length() > 1)
        {
            MoveSpeed = Math.Min(MoveSpeed, 1);

            // Limited, or a long frame would overshoot by more than the way it had left.
            var step = way * Math.Min(1, SpeedAdjust() * MoveSpeed);
            Node.LocalPosition += step;
            foreach (var (layer, rate) in bg.Zip(offset_rate))
                layer.LocalPosition += step * rate;
            return;
        }

        // The layers end where the whole move takes them, whatever the steps added up to.
        Node.LocalPosition = MoveTarget;
        for (var i = 0; i < bg.Length; i++)
            bg[i].LocalPosition = sub_base_position[i] + (Node.LocalPosition - base_position) * offset_rate[i];

        MoveFlg = false;
    }

    /// <summary>The frame's length in sixtieths of a second; a whole one for the first frame, or after a frame that took no time.</summary>
    private float SpeedAdjust() => delta = delta == 0 ? 1 : Time.Delta / ReferenceFrame;
}
