namespace Torvanel.Model;

/// <summary>
/// A field that its record gained after records of it were first stored. <see cref="WireJson.ReadWhole"/> gives a record written
/// without it the field's initial value, where any other field that is missing makes the record not whole.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AddedLaterAttribute : Attribute;
