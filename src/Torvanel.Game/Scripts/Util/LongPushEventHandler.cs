namespace Torvanel.Game;

/// <summary>
/// Tells a short press on its node from a long one, which fires once while the pointer is still down: on the first frame by whose
/// end the press has lasted longer than <see cref="LongPushTimeBorder"/>.
/// </summary>
public sealed class LongPushEventHandler : Component, IPointerHandler
{
    // A press of exactly the border is not yet long. Frame times summed in floats miss the border by a rounding error either way,
    // and that must not decide it.
    private const float RoundingSlack = 1e-4f;

    private bool LongPushTimeCounting;
    private float LongPushTimeCounter;
    private bool LongPushCompleted;
    private bool listening = true;

    public event Action? ShortPushEvent;

    public event Action? LongPushEvent;

    public float LongPushTimeBorder { get; init; } = 0.625f;

    public void ManageEventTrigger(bool addMode) => listening = addMode;

    public void Event_LongPushStart()
    {
        if (LongPushEvent is not null)
            (LongPushTimeCounter, LongPushTimeCounting) = (LongPushTimeBorder, true);

        LongPushCompleted = false;
    }

    // The release comes before the click, so the mark of a long press is kept until the next press: it must not also count as short.
    public void Event_LongPushEnd() => LongPushTimeCounting = false;

    public void Event_ShortPush()
    {
        if (!LongPushCompleted)
            ShortPushEvent?.Invoke();
    }

    void IPointerHandler.OnPointerDown()
    {
        if (listening)
            Event_LongPushStart();
    }

    void IPointerHandler.OnPointerUp() => Event_LongPushEnd();

    void IPointerHandler.OnClick()
    {
        if (listening)
            Event_ShortPush();
    }

    protected override void OnHidden() => Event_LongPushEnd();

    protected override void LateUpdate()
    {
        if (!LongPushTimeCounting || (LongPushTimeCounter -= TimeKeeperModule.DeltaTime) > -RoundingSlack)
            return;

        (LongPushCompleted, LongPushTimeCounting) = (true, false);
        LongPushEvent?.Invoke();
    }
}
