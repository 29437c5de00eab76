using System.Globalization;

namespace Torvanel.Game;

/// <summary>
/// One value of a request. Its form is part of its type and never read from its text, so nothing that a player types
/// can turn into raw JSON.
/// </summary>
public readonly record struct PostValue(string Text, PostValue.Forms Form = PostValue.Forms.Plain)
{
    /// <summary>How a value is written into the request.</summary>
    public enum Forms
    {
        /// <summary>Quoted and escaped.</summary>
        Plain,

        /// <summary>Ready-made JSON, written after its key.</summary>
        RawValue,

        /// <summary>A ready-made JSON member, written in place of key and value.</summary>
        RawMember,
    }

    public static implicit operator PostValue(string? text) => new(text ?? "");

    public static implicit operator PostValue(long number) => new(number.ToString(CultureInfo.InvariantCulture));

    public static implicit operator PostValue(bool flag) => new(flag ? "1" : "0");
}
