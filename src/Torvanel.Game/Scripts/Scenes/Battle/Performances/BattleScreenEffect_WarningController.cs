namespace Torvanel.Game;

/// <summary>Moves a part of the boss warning: flashes a sign between the two halves of its picture, or runs a tape sideways.</summary>
public sealed class BattleScreenEffect_WarningController : Component
{
    private const float SwitchSeconds = 0.3f;
    private const float LoopSpeed = 275;
    private const float LoopEnd = 1200;
    private const float LoopSpan = 2400;

    private float timer;

    public bool modeRawImageSwitch { get; init; }

    /// <summary>A picture whose lower and upper halves are the two looks of the sign.</summary>
    public RawImage? rawImage { get; init; }

    public bool modeLoopMoveL { get; init; }

    public bool modeLoopMoveR { get; init; }

    protected override void Update()
    {
        var delta = Tween.Delta;
        if (modeRawImageSwitch && rawImage is not null)
        {
            for (timer += delta; timer >= SwitchSeconds; timer -= SwitchSeconds)
                rawImage.Uv = rawImage.Uv with { Y = rawImage.Uv.Y < 0.25f ? 0.5f : 0 };
        }

        if (!modeLoopMoveL && !modeLoopMoveR)
            return;

        // The tape is longer than the screen by the span, so the jump back does not show.
        var x = Node.X + (modeLoopMoveL ? -LoopSpeed : LoopSpeed) * delta;
        if (modeLoopMoveL && x < -LoopEnd)
            x += LoopSpan;
        else if (!modeLoopMoveL && x > LoopEnd)
            x -= LoopSpan;
        Node.X = x;
    }
}
