/*
 * Gathers the Japanese texts of the baked output as pairs of source name and text, for the tests
 * to check. The JSON tables are walked recursively for strings, and the text files are cut into
 * lines and then comma fields. Both ways keep only what IsJapanese accepts and pass it through
 * Shown, so the tests see one form of line break.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Torvanel.Testing;

namespace Torvanel.Game.Tests;

/// <summary>Every Japanese text that the build baked: the master tables' strings and the lines of the text files.</summary>
static partial class BakedTexts
{
    /// <summary>
    /// Read from disk once, when the class is first used, and shared from then on. A pair that
    /// repeats within one source is kept once, while the same text from two sources stays twice.
    /// </summary>
    public static IReadOnlyList<(string Source, string Text)> All { get; } = [.. Tables().Concat(TextFiles()).Distinct()];

    public static bool IsJapanese(string text) => Japanese().IsMatch(text);

    static IEnumerable<(string, string)> Tables() =>
        from file in Directory.EnumerateFiles(Path.Combine(Artifacts.Baked, "master"), "*.json").Order()
        from text in Strings(JsonDocument.Parse(File.ReadAllText(file)).RootElement)
        where IsJapanese(text)
        select (Path.GetFileNameWithoutExtension(file), Shown(text));

    /// <summary>
    /// Only values are returned, at whatever depth they lie: property names are dropped, and
    /// numbers, booleans and nulls give nothing.
    /// </summary>
    static IEnumerable<string> Strings(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => [element.GetString()!],
        JsonValueKind.Array => element.EnumerateArray().SelectMany(Strings),
        JsonValueKind.Object => element.EnumerateObject().SelectMany(property => Strings(property.Value)),
        _ => [],
    };

    // Scripts hold commands in brackets, comments after // or #, and tables separate their fields with commas.
    static IEnumerable<(string, string)> TextFiles() =>
        from shelf in (string[])["builtin", "remote"]
        from file in Directory.EnumerateFiles(Path.Combine(Artifacts.Baked, shelf), "*.txt").Order()
        from line in File.ReadLines(file)
        where !line.StartsWith('[') && !line.StartsWith('#') && !line.Contains("//")
        from field in line.Split(',')
        where IsJapanese(field)
        select (Path.GetFileName(file), Shown(field));

    /// <summary>
    /// A backslash written before an n becomes a real newline first, and then the other line
    /// endings become that same newline.
    /// </summary>
    static string Shown(string text) => text.Replace("\\n", "\n").ReplaceLineEndings("\n");

    [GeneratedRegex(@"[\p{IsHiragana}\p{IsKatakana}\p{IsCJKUnifiedIdeographs}]")]
    private static partial Regex Japanese();
}
