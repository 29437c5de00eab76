namespace Torvanel.Engine;

/// <summary>Turns the frame's raw input into the UI's events.</summary>
internal sealed class PointerDispatcher
{
    private const float DragThreshold = 10;

    private Node? dragTarget;
    private Vector2 dragPosition;
    private bool dragging;

    public Node? Pressed { get; private set; }

    public Node? Hovered { get; private set; }

    public void Dispatch(InputFeed input)
    {
        var hit = HitTest.At(input.Position);
        Hovered = HitTest.Rise<IPointerHandler>(hit);
        if (input.WentDown)
            Press(input, hit);
        else if (input.Held)
            Drag(input.Position);
        else if (input.WentUp)
            Release(input.Position);

        if (input.Wheel != 0)
            Send<IWheelHandler, float>(
                HitTest.Rise<IWheelHandler>(hit), input.Wheel, static (handler, notches) => handler.OnWheel(notches));
    }

    private void Press(InputFeed input, Node? hit)
    {
        if (input.Focus is { } field && field.Node != Hovered)
            App.Guard(field, static focus => focus.EndEdit());

        (Pressed, dragTarget, dragPosition, dragging) = (Hovered, HitTest.Rise<IDragHandler>(hit), input.Position, false);
        Send<IPointerHandler>(Pressed, static handler => handler.OnPointerDown());
    }

    private void Drag(Vector2 position)
    {
        if (dragTarget is null)
            return;

        // A slider follows at once; a list waits until the press is clearly not a tap on one of its cells.
        if (!dragging && dragTarget != Pressed)
        {
            if (Vector2.Distance(position, dragPosition) < DragThreshold)
                return;

            EndPress();
        }

        dragging = true;
        Send<IDragHandler, Vector2>(dragTarget, position - dragPosition, static (handler, delta) => handler.OnDrag(delta));
        dragPosition = position;
    }

    private void Release(Vector2 position)
    {
        // A quick flick has no frame between its press and its release.
        if (position != dragPosition)
            Drag(position);

        var clicked = Pressed == Hovered ? Pressed : null;
        EndPress();
        Send<IPointerHandler>(clicked, static handler => handler.OnClick());
        if (dragging)
            Send<IDragHandler>(dragTarget, static handler => handler.OnDragEnd());

        (dragTarget, dragging) = (null, false);
    }

    private void EndPress()
    {
        var pressed = Pressed;
        Pressed = null;
        Send<IPointerHandler>(pressed, static handler => handler.OnPointerUp());
    }

    private static void Send<THandler>(Node? node, Action<THandler> call) =>
        Send<THandler, Action<THandler>>(node, call, static (handler, call) => call(handler));

    private static void Send<THandler, TArgument>(Node? node, TArgument argument, Action<THandler, TArgument> call)
    {
        // Chosen before any is called: the first may hide the node, and the rest still get the event.
        foreach (var handler in node?.ComponentList.Where(static component => component.IsLive).OfType<THandler>().ToArray() ?? [])
            App.Guard((handler, argument, call), static sent => sent.call(sent.handler, sent.argument));
    }
}
