/*
 * Writes a caption and a value into two optional labels; the overloads all end in the string
 * setters, where a missing label skips the write and nothing is thrown.
 */
namespace Torvanel.Game;

/// <summary>A caption and its value; either may be left out.</summary>
public sealed class LabelAndValue : Component
{
    public Label? Label { get; init; }

    public Label? Value { get; init; }

    public void SetLabel(string label) => Label?.Text = label;

    public void SetValue(string value) => Value?.Text = value;

    public void SetValue(int value) => SetValue($"{value}");

    public void Set(string label, string value)
    {
        SetLabel(label);
        SetValue(value);
    }

    public void Set(string label, int value) => Set(label, $"{value}");
}
