namespace Torvanel.Game;

/// <summary>Tells a short press on its node from a long one, which fires once while the pointer is still down.</summary>
public sealed class LongPushEventHandler : Component, IPointerHandler
{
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
        if (!LongPushTimeCounting || (LongPushTimeCounter -= TimeKeeperModule.DeltaTime) > 0)
            return;

        (LongPushCompleted, LongPushTimeCounting) = (true, false);
        LongPushEvent?.Invoke();
    }
}
