/*
 * Checks how text is split into phrases, wrapped into lines and measured. Expected pieces are
 * joined with a bar, so each case shows its breaks in place.
 */
namespace Torvanel.Engine.Tests;

public class TextTests : EngineTest
{
    /// <summary>
    /// At font size 20 a full-width letter is 20 wide, so the width is given in letters. A full
    /// stop may not begin a line, so in "アイウエオ。カ" the fifth letter moves down with it. Two letters
    /// of size 40 and one of 20 fill a line of five.
    /// </summary>
    [Theory]
    [InlineData("建築には浴場が足りません", 5, "建築には|浴場が|足りません")]
    [InlineData("しばらくお待ちください。", 8, "しばらく|お待ちください。")]
    [InlineData("ジュエルを使用してリスタートします", 8, "ジュエルを|使用して|リスタートします")]
    [InlineData("アイウエオカキ", 5, "アイウエオ|カキ")]
    [InlineData("アイウエオ。カ", 5, "アイウエ|オ。カ")]
    [InlineData("アイウエキャク", 5, "アイウエ|キャク")]
    [InlineData("アイウエ「オ」", 5, "アイウエ|「オ」")]
    [InlineData("あいうえTower", 5, "あいうえ|Tower")]
    [InlineData("あ\r\n\r\nい", 5, "あ||い")]
    [InlineData("ーーーーーーー", 5, "ーーーーー|ーー")]
    [InlineData("<size=40>あい</size>うえ", 5, "あいう|え")]
    public void Lines_break_between_phrases_and_by_the_Japanese_rules_inside_a_long_one(string text, int letters, string lines) =>
        Assert.Equal(lines, string.Join('|', new Label(text) { FontSize = 20, Wrap = true }.Sized(20 * letters, 100).Lines));

    [Theory]
    [InlineData("建築上限数に達しています", "建築上限数に|達しています")]
    [InlineData("魔塔の高さ10Fで解放", "魔塔の|高さ10Fで|解放")]
    [InlineData("アイウエオ", "アイウエオ")]
    [InlineData("", "")]
    public void Phrases_split_where_a_reader_pauses(string text, string phrases) =>
        Assert.Equal(phrases, string.Join('|', Phrases.Split(text)));

    /// <summary>
    /// The width is that of the widest line, with each letter at its own size: 30 + 30 + 20 = 80 in
    /// the second case. A closing tag that nothing opened is dropped from the plain text too.
    /// </summary>
    [Theory]
    [InlineData("<b>あ</b><color=#ff0000>い</color>", "あい", 40)]
    [InlineData("<size=30>あ<color=red>い</color></size>う", "あいう", 80)]
    [InlineData("あ\nいう</b>", "あ\nいう", 40)]
    [InlineData("", "", 0)]
    public void Tags_take_no_room_and_the_width_is_known_while_hidden(string text, string plain, float width)
    {
        var label = new Label(text) { FontSize = 20 }.Hidden();

        Assert.Equal(plain, label.PlainText);
        Assert.Equal(width, label.PreferredWidth, tolerance: 0.1f);
    }
}
