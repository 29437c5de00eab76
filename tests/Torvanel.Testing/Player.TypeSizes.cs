namespace Torvanel.Testing;

// Every screenshot also checks that no text on it is set too small to read on the screen of 1136 × 640.
public partial class Player
{
    /// <summary>The smallest type size, in layout units, that a shown text may be drawn at.</summary>
    public const float SmallestType = 14;

    /// <summary>A squeezed text may lose this share of its width before its letters count as too narrow.</summary>
    private const float MostSqueeze = 0.2f;

    /// <summary>Texts that may be smaller, each with the reason. A text matches when it contains the key.</summary>
    private static readonly Dictionary<string, string> SmallTypeAllowed = new()
    {
        // The challenge window's continue count carries this note in a size that the game's rules give.
        ["ノーコンテニュー報酬獲得済み"] = "its size tag is a fixed text",
    };

    /// <summary>The shown texts that are drawn smaller than <see cref="SmallestType"/>, each with the size it has.</summary>
    public IReadOnlyList<string> SmallTexts() =>
    [
        .. from node in Shown(within: null)
           let label = node.Find<Label>()
           where label is { Enabled: true, Alpha: > 0 } && label.PlainText.Trim().Length > 0
           let rect = InView(node)
           where rect.Width > 0 && rect.Height > 0
           let size = DrawnSize(label)
           where size < SmallestType - 0.01f
           let text = label.PlainText.ReplaceLineEndings(" ")
           where !SmallTypeAllowed.Keys.Any(text.Contains)
           select FormattableString.Invariant($"'{text}' ({node.Name}) at {size:0.#}"),
    ];

    /// <summary>The size of the smallest letters as drawn: scaled with the node, and narrowed when squeezed hard.</summary>
    private static float DrawnSize(Label label)
    {
        var scale = label.Node.WorldScale;
        var size = label.SmallestSize * Math.Min(Math.Abs(scale.X), Math.Abs(scale.Y));
        var width = label.Node.Width;
        if (!label.Squeeze || label.Wrap || width <= 0 || label.PreferredWidth <= width)
            return size;

        var kept = width / label.PreferredWidth;
        return kept < 1 - MostSqueeze ? size * kept : size;
    }

    private void CheckTypeSizes(string screen)
    {
        if (SmallTexts() is { Count: > 0 } small)
            Fail($"Texts on {screen} are smaller than {SmallestType} units: {string.Join(", ", small)}.");
    }
}
