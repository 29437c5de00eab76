namespace Torvanel.Engine.Tests;

public class TextTests : EngineTest
{
    [Theory]
    [InlineData("あいうえおかき", "あいうえお|かき")]
    [InlineData("あいうえお。か", "あいうえ|お。か")]
    [InlineData("あいうえきゃく", "あいうえ|きゃく")]
    [InlineData("あいうえ「お」", "あいうえ|「お」")]
    [InlineData("あいうえTower", "あいうえ|Tower")]
    [InlineData("あ\r\n\r\nい", "あ||い")]
    [InlineData("ーーーーーーー", "ーーーーー|ーー")]
    [InlineData("<size=40>あい</size>うえ", "あいう|え")]
    public void Lines_break_by_the_Japanese_rules(string text, string lines) =>
        Assert.Equal(lines, string.Join('|', new Label(text) { FontSize = 20, Wrap = true }.Sized(100, 100).Lines));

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
