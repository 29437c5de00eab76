namespace Torvanel.Testing;

// Things are named by a node's name or by the whole text of a label, and may be sought within another named thing.
public partial class Player
{
    private static readonly Rect Screen = new(0, 0, App.ScreenSize.X, App.ScreenSize.Y);
    private const string DigitName = "Digit ";

    /// <summary>The texts that are shown, in draw order. One that is scrolled out of view counts.</summary>
    public IReadOnlyList<string> Texts(string? within = null) =>
        [.. Shown(within).Select(TextOf).OfType<string>().Where(text => text.Length > 0)];

    /// <summary>Whether a node of this name, or a text that contains it, is shown.</summary>
    public bool Sees(string what, string? within = null) =>
        Shown(within).Any(node => node.Name == what || TextOf(node)?.Contains(what) == true);

    public void WaitFor(string what, string? within = null, float seconds = Patience) =>
        WaitUntil(() => Sees(what, within), seconds, $"'{what}'");

    public void WaitUntilGone(string what, string? within = null, float seconds = Patience) =>
        WaitUntil(() => !Sees(what, within), seconds, $"'{what}' to go");

    /// <summary>Every shown node of this name or text, in draw order.</summary>
    public IReadOnlyList<Node> FindAll(string what, string? within = null) => [.. Shown(within).Where(node => Is(node, what))];

    /// <summary>Waits for a node of this name or text.</summary>
    public Node Find(string what, string? within = null)
    {
        WaitUntil(() => FindAll(what, within).Count > 0, what: $"'{what}'");
        return FindAll(what, within)[0];
    }

    /// <summary>The texts on the named node, joined by spaces.</summary>
    public string Read(string name, string? within = null) =>
        string.Join(' ', ShownBelow(Find(name, within)).Select(TextOf).OfType<string>());

    /// <summary>The number that a row of digit pictures shows: each digit's node is named after the character it draws.</summary>
    public string ReadDigits(string name, string? within = null) =>
        string.Concat(ShownBelow(Find(name, within)).Select(node => node.Name).Where(shown => shown.StartsWith(DigitName, StringComparison.Ordinal))
            .Select(shown => shown[DigitName.Length..]));

    /// <summary>
    /// The shown texts whose letters reach into the area, each with the box that its letters take. A text that a solid picture drawn
    /// later covers whole, such as one behind a dialog, is not seen; nor is anything under the named node, which is the one looking.
    /// </summary>
    public IReadOnlyList<(string Text, Rect Letters)> TextsOver(Rect area, string? apartFrom = null)
    {
        var shown = Shown(within: null).Where(node => apartFrom is null || !Within(node, apartFrom)).ToList();
        return
        [
            .. from place in Enumerable.Range(0, shown.Count)
               let label = shown[place].Find<Label>()
               where label is { Enabled: true, Alpha: > 0 } && label.PlainText.Trim().Length > 0
               let letters = LettersOf(label)
               where letters.Overlaps(area) && !shown.Skip(place + 1).Any(later => Covers(later, letters))
               select (label.PlainText.ReplaceLineEndings(" "), letters),
        ];

        static bool Within(Node node, string name)
        {
            for (var above = node; above is not null; above = above.Parent)
            {
                if (above.Name == name)
                    return true;
            }

            return false;
        }

        // The box of the letters is a little larger than the letters, so a picture over most of it hides them.
        static bool Covers(Node node, Rect letters) =>
            node.Find<Image>() is { Enabled: true, Alpha: > 0 } image && image.Color.A > 0.99f
            && (image.ShownSprite is not null || !image.BlankWithoutSprite)
            && node.WorldRect.Intersection(letters) is var over && over.Width * over.Height >= 0.75f * letters.Width * letters.Height;
    }

    /// <summary>Whether a tap on it would be answered now: shown, enabled and not covered.</summary>
    public bool CanTap(string what, string? within = null) => FindAll(what, within).Any(node => Reach(node) is not null);

    /// <summary>Everything that would answer a tap now, each with a point to aim at.</summary>
    public IReadOnlyList<(Node Node, Vector2 Point)> WithinReach() =>
    [
        .. from node in Shown(within: null)
           where node.Find<IPointerHandler>() is Component { IsLive: true }
           let point = Reach(node)
           where point is not null
           select (node, point.Value),
    ];

    /// <summary>
    /// Where a label's letters lie in its node, by its alignment: a squeezed line is no wider than the node, and the space between lines
    /// is left out.
    /// </summary>
    private static Rect LettersOf(Label label)
    {
        var box = label.Node.WorldRect;
        var scale = label.Node.WorldScale;
        var width = Math.Min(label.PreferredWidth * Math.Abs(scale.X), box.Width);
        var lines = Math.Min(label.PreferredHeight * Math.Abs(scale.Y), box.Height);
        var height = lines / label.LineHeight;
        return new Rect(
            box.X + (box.Width - width) * label.Align.X, box.Y + (box.Height - lines) * label.Align.Y + (lines - height) / 2, width, height);
    }

    private static bool Is(Node node, string what) => node.Name == what || TextOf(node) == what;

    private static string? TextOf(Node node) => node.Find<Label>() is { Enabled: true, Alpha: > 0 } label ? label.PlainText : null;

    private static IEnumerable<Node> Shown(string? within)
    {
        var all = Scenes.Loaded.SelectMany(scene => scene.Roots).OrderBy(root => root.Layer).SelectMany(ShownBelow);
        return within is null ? all : all.Where(node => Is(node, within)).SelectMany(ShownBelow).Distinct();
    }

    private static List<Node> ShownBelow(Node top)
    {
        var shown = new List<Node>();
        Collect(top);
        return shown;

        void Collect(Node node)
        {
            if (!node.Active || node.IsDoomed || node.Find<Group>() is { Enabled: true, Alpha: <= 0 })
                return;

            shown.Add(node);
            for (var i = 0; i < node.ChildCount; i++)
                Collect(node[i]);
        }
    }

    /// <summary>A point at which a press goes to this node, to the control that it lies on, or to one on it.</summary>
    private static Vector2? Reach(Node node)
    {
        var rect = InView(node);
        if (rect.Width <= 0 || rect.Height <= 0)
            return null;

        var own = (node.FindAbove<IPointerHandler>() as Component)?.Node;
        Vector2[] spots = [new(0.5f, 0.5f), new(0.2f, 0.5f), new(0.8f, 0.5f), new(0.5f, 0.15f), new(0.5f, 0.85f), new(0.05f, 0.05f)];
        foreach (var spot in spots)
        {
            var point = new Vector2(rect.X, rect.Y) + rect.Size * spot;
            if (HitTest.HandlerAt(point) is { } handler && (handler == own || (own != node && handler.IsWithin(node)))
                && handler.Find<Control>() is null or { IsUsable: true })
                return point;
        }

        return null;
    }

    private static Rect InView(Node node)
    {
        var rect = node.WorldRect.Intersection(Screen);
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            if (above.Find<ClipMask>() is { Enabled: true })
                rect = rect.Intersection(above.WorldRect);
        }

        return rect;
    }
}
