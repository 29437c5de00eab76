namespace Torvanel.Game;

/// <summary>Fills in the texts of a performance: a stage title, a skill name, a message.</summary>
public sealed class BattleScreenEffect_TextReplacer : Component
{
    public required Label[] textFieldList { get; init; }

    /// <summary>Each label's horizontal scale when the performance was made, which a squeezed text narrows.</summary>
    public List<float> textOriginScaleX { get; } = [];

    public int textFieldListSize => textFieldList.Length;

    /// <summary>Shows the message; with widthScaleAdjust a text wider than its label is narrowed to fit, and a shorter one keeps its scale.</summary>
    public void SetText(int textFieldIndex, string message, bool widthScaleAdjust)
    {
        if ((uint)textFieldIndex >= (uint)textFieldList.Length)
            return;
        var label = textFieldList[textFieldIndex];
        label.Text = message;
        if (widthScaleAdjust && label.PreferredWidth > 0)
        {
            var origin = textFieldIndex < textOriginScaleX.Count ? textOriginScaleX[textFieldIndex] : label.Node.Scale.X;
            label.Node.Scale = label.Node.Scale with { X = origin * Math.Min(1, label.Node.Width / label.PreferredWidth) };
        }
    }

    protected override void OnCreated() => textOriginScaleX.AddRange(textFieldList.Select(label => label.Node.Scale.X));
}
