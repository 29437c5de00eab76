/*
 * Holds the wording rules of the game and checks them against the baked texts and the string
 * literals in its source. Each rule is a theory case of its own: a text is a fault when it matches
 * the forbidden pattern and none of the kept ones. The literals are found by a regular expression,
 * line by line, so they are compared as they are written in the code, with their escapes and
 * interpolation holes.
 */
using System.Text.RegularExpressions;
using Torvanel.Testing;

namespace Torvanel.Game.Tests;

/// <summary>One word for one thing, in every baked text and every string of the game's code.</summary>
public sealed partial class TermTests
{
    // Each rule: what may not be written, and the texts that the game's own wording keeps as they are.
    private static readonly Dictionary<string, (string Forbidden, string[] Kept)> Rules = new()
    {
        ["a count is written with ×, as the rewards write it"] = (@"(?<![\w:])x(?=\d|\{)",
            [@"^\{slot\.strName\}x\{present\.item_num\}$", @"^\{cost\.Name\}x\{cost\.Required(:#,0)?\}$", @"^x\{Reward\.qty_min(:#,0)?\}"]),
        ["a count follows its name with no space"] = (@"\S\s+×(?=\d|\{)", []),
        ["a level is written Lv before its number"] = (@"レベル\s*(\d|\{)", []),
        ["the player's level is the オヤカタランク, as the home top writes it"] =
            (@"オヤカタ\s*(Lv|LV|レベル|\d|\{)|(プレイヤー|ユーザー)\s*(ランク|レベル|Lv)", []),
        ["jewels are 有償 or 無償"] = ("有料|無料",
            [@"^ジュエル（有料）を\{0(:#,0)?\}個消費して", "^ジュエル（有料）が不足しています", @"^ジュエル\(有料\)$", "^有料ジュエル$", @"^無料でガチャ\{0\}回分", "^無料$"]),
        ["the nomination ticket is 指名券"] = ("指名チケット|ご指名券", ["^ご指名券$"]),
        ["a tap goes on with タップして次へ"] = ("^(画面を)?タップ(で|して)(次へ|進む|続ける|ください)[。！]?$", ["^タップして次へ$"]),
        ["a tap closes with タップして閉じる"] = ("^(画面を)?タップ(で|すると)閉じ", []),
        ["Japanese exclaims with ！"] = (@"[\p{IsHiragana}\p{IsKatakana}\p{IsCJKUnifiedIdeographs}]!", []),
        ["an amount from 1,000 groups its digits"] = (@"(?<![\d,.:/#\w{-])\d{4,}(?![\d:/年-])", ["^を1000個追加出来ます$"]),
        ["a gift is 入手しました"] = ("もらいました", [@"×\{bonus\.bonus_item_num\}\\r\\nをもらいました$"]),
        ["the tower is 魔塔"] = ("(?<!魔)塔", []),
        ["a kenki's traits are 特徴, raised with カギ"] = ("特性|引き出す鍵|鍵の交換", []),
        ["a continue is コンテニュー, as the game's own dialogs write it"] = ("コンティニュー", []),
        ["the reward of a first clear is 初回報酬, as the drops write it"] = ("初回(ボーナス|クリア報酬)", []),
        ["the notice of the commercial law is 特定商取引法の表記, as its window writes it"] = ("特定商取引法(?!の表記)", []),
        ["the items that the player holds are in the 倉庫"] = ("持ち?物", ["^持物$"]),
        ["the enemies are ガラクタ, but in the battle's log lines"] = ("モンスター|魔物|エネミー|怪物|化け物", [@"^エネミー\[\{0\}\]"]),
        ["the battle's button is バトル開始, as it reads"] = ("戦闘開始", []),
        ["a level is Lv, but on the team icons of the expedition"] = (@"(?<![A-Za-z_])(?!Lv)[Ll][Vv](?![A-Za-z_])", [@"^LV\{kenki\.level\}$"]),
    };

    /// <summary>
    /// Only the rule's name is handed to the theory, which looks the patterns up again, so a new
    /// entry in Rules becomes a new case by itself.
    /// </summary>
    public static TheoryData<string> RuleNames => [.. Rules.Keys];

    [Theory]
    [MemberData(nameof(RuleNames))]
    public void Every_text_keeps_the_term(string rule)
    {
        var (forbidden, kept) = Rules[rule];
        // A kept pattern excuses the whole text, not just the part that it matches. For the Lv
        // rule, "LV{kenki.level}" is forbidden but kept, while "LV{level}" would be reported. A
        // kept pattern without $ at its end also excuses whatever follows.
        var faults = Texts()
            .Where(text => Regex.IsMatch(text.Text, forbidden) && !kept.Any(keep => Regex.IsMatch(text.Text, keep)))
            .Select(text => $"{text.Source}: {text.Text}")
            .ToList();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// Guards the theory against passing because nothing was read: with no texts there would be no
    /// faults. The second check needs a text whose source is mst_item, which shows that the master
    /// tables were among those read.
    /// </summary>
    [Fact]
    public void The_texts_are_found() => Assert.Multiple(
        () => Assert.Contains(Texts(), text => text.Text == "タップして次へ"),
        () => Assert.Contains(Texts(), text => text.Text.Contains("指名券") && text.Source == "mst_item"));

    private static IEnumerable<(string Source, string Text)> Texts() => BakedTexts.All.Concat(CodeStrings.Value);

    /// <summary>
    /// Lazy, so the source tree is read once and shared by the theory's cases. A line that begins
    /// with // is skipped, but a comment after code on the same line is not, so quoted words there
    /// are checked too.
    /// </summary>
    private static readonly Lazy<List<(string, string)>> CodeStrings = new(() =>
    [
        .. from file in Directory.EnumerateFiles(Path.Combine(Artifacts.Root, "..", "src", "Torvanel.Game"), "*.cs", SearchOption.AllDirectories).Order()
           from line in File.ReadLines(file)
           where !line.TrimStart().StartsWith("//")
           from Match literal in Literal().Matches(line)
           select (Path.GetFileName(file), literal.Groups[1].Value),
    ]);

    /// <summary>
    /// Group 1 is the text between the quotes. An escaped quote does not end it, so "a\"b" is one
    /// literal, and the looks for an apostrophe on both sides pass over the character '"'. Holes
    /// such as {count} stay in the text, which is why some rules look for { as well as for digits.
    /// </summary>
    [GeneratedRegex("""(?<!')"((?:[^"\\]|\\.)*)"(?!')""")]
    private static partial Regex Literal();
}
