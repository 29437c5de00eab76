namespace Torvanel.Testing;

public partial class Player
{
    private const int DragFrames = 12;

    /// <summary>Waits until a control of this name or text can be reached, scrolling to it if need be, and clicks it.</summary>
    public void Tap(string what, string? within = null, float seconds = Patience) => TapAt(Aim(() => FindAll(what, within), what, seconds));

    public void Tap(Node node) => TapAt(Aim(() => [node], node.Path, Patience));

    /// <summary>Clicks a point, whatever is there.</summary>
    public void TapAt(Vector2 point) => HoldAt(point, seconds: 0);

    public void TapAt(float x, float y) => TapAt(new Vector2(x, y));

    public void LongPress(string what, string? within = null) => HoldAt(Aim(() => FindAll(what, within), what, Patience), seconds: 1);

    public void LongPress(Node node) => HoldAt(Aim(() => [node], node.Path, Patience), seconds: 1);

    /// <summary>Each point pressed, as it is pressed.</summary>
    public event Action<Vector2>? Pressing;

    public void HoldAt(Vector2 point, float seconds)
    {
        Pressing?.Invoke(point);
        App.Input.MoveTo(point);
        SetButton(true);
        Wait(seconds);
        SetButton(false);
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        App.Input.MoveTo(from);
        SetButton(true);
        for (var frame = 1; frame <= DragFrames; frame++)
        {
            App.Input.MoveTo(Vector2.Lerp(from, to, (float)frame / DragFrames));
            Frames(1);
        }

        // Resting before letting go keeps a list from gliding on.
        Frames(DragFrames);
        SetButton(false);
    }

    /// <summary>Turns the wheel over a point; negative notches scroll down.</summary>
    public void Wheel(Vector2 point, float notches)
    {
        App.Input.MoveTo(point);
        App.Input.TurnWheel(notches);
        Frames(1);
    }

    /// <summary>Clicks a text field, found by its name or placeholder, and types over what it holds.</summary>
    public void Type(string field, string text)
    {
        Tap(field);
        foreach (var _ in App.Input.Focus?.Text ?? "")
            App.Input.Type(new TextInput(TextInputKind.Backspace));

        App.Input.Type(new TextInput(TextInputKind.Text, text));
        Frames(1);
    }

    public void PressEscape()
    {
        App.Input.SetEscape(true);
        App.Input.SetEscape(false);
        Frames(2);
    }

    private void SetButton(bool held)
    {
        App.Input.SetButton(held);
        Frames(1);
    }

    private Vector2 Aim(Func<IReadOnlyList<Node>> candidates, string what, float seconds)
    {
        Vector2? point = null;
        if (!TryWait(HasSettled, seconds))
            Fail($"'{what}' could not be tapped: {Obstacle(candidates())}.");

        return point!.Value;

        // Within reach two frames running: a control that has only just appeared may yet be covered or moved.
        bool HasSettled()
        {
            var (before, nodes) = (point, candidates());
            point = nodes.Select(Reach).FirstOrDefault(found => found is not null);
            if (point is null && nodes.Count > 0)
                ScrollTowards(nodes[0]);

            return (point - before)?.Length() < 2;
        }
    }

    private void ScrollTowards(Node node)
    {
        if (node.Parent?.FindAbove<ScrollView>() is not { } view)
            return;

        var away = node.WorldRect.Center - view.Node.WorldRect.Center;
        App.Input.MoveTo(view.Node.WorldRect.Center);
        if (!view.Node.WorldRect.Contains(node.WorldRect.Center))
            App.Input.TurnWheel(Math.Sign(away.Y));
    }

    private static string Obstacle(IReadOnlyList<Node> nodes) => nodes switch
    {
        [] => "nothing of that name or text is shown",
        [var node, ..] when node.FindAbove<Control>() is { IsUsable: false } => $"{node.Path} is disabled",
        [var node, ..] => $"at {node.Path} the pointer meets {HitTest.At(node.WorldRect.Center)?.Path ?? "nothing"}",
    };
}
