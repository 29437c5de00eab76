/*
 * Checks the episode script language and its rewards. EpisodeScript turns text into commands that
 * Next hands out one by one, EpisodeVariables runs formulas and conditions on named numbers, and
 * EventEpisodeParam scales what was earned.
 */
namespace Torvanel.Game.Tests;

public sealed class ScriptLanguageTests : LocalDataTest
{
    /// <summary>
    /// Neighbouring text lines join into one TXT, while blank lines, notes, unclosed brackets and a
    /// command with ten arguments vanish. A written-out line break code is turned into a real break
    /// inside a command but stays as it is in plain text.
    /// </summary>
    [Theory]
    [InlineData("Hello\r\n\r\n// note\rWorld\n[PAGE]\nlast", "TXT,Hello\nWorld|PAGE|TXT,last")]
    [InlineData("// [GOTO,3]\n[SE,7]// note\n[unfinished\n[A,1,2,3,4,5,6,7,8,9,10]\n[12]", "12")]
    [InlineData("[TXT,one\\ntwo]\none\\ntwo\n a[B, c]", "TXT,one\ntwo|TXT,one\\ntwo| aB, c")]
    public void Lines_become_commands(string text, string commands) => Assert.Equal(commands, Rest(new EpisodeScript(text)));

    [Fact]
    public void A_jump_drops_what_was_read_ahead_and_a_missing_label_starts_over()
    {
        var script = new EpisodeScript(string.Join('\n', Enumerable.Range(1, 45).Select(label => $"[{label}]")));
        script.JumpToLebel(43);
        // Reading goes on after the label, so 43 itself is not returned.
        Assert.Equal("44|45", Rest(script));
        script.JumpToLebel(99);
        Assert.Equal(string.Join('|', Enumerable.Range(1, 45)), Rest(script));
    }

    /// <summary>
    /// The first row runs 5, 7, 4, 16, 5, 2. A bare x=9 changes nothing, division cuts towards zero
    /// (-5/2 is -2), and x=x+j*3 with j at 2 gives 6, not 11.
    /// </summary>
    [Theory]
    [InlineData("x+=2 x-=3 x*=4 x/=3 x%=3", 2)]
    [InlineData("x++ ++x ++x x-- --x", 6)]
    [InlineData("j++ y=j+3 x=y*x", 20)]
    [InlineData("x=9 12 x", 5)]
    [InlineData("x*=-1 x/=2", -2)]
    [InlineData("j++ j++ x=x+j*3", 6)]
    public void Formulas_change_variables(string formulas, int x)
    {
        var variables = new EpisodeVariables();
        variables.Define("x", "5");
        Array.ForEach(formulas.Split(' '), variables.VariableCalculation);
        Assert.Equal(x, variables.IntParse("x"));
        Assert.All([$"x=={x}", $"x>={x}", $"x<={x}", "x!=j", $"x<{x + 1}"], condition => Assert.True(variables.JudgeCondition(condition)));
        Assert.All([$"x>{x}", $"x<{x}", "x"], condition => Assert.False(variables.JudgeCondition(condition)));
        Assert.Throws<EpisodeScriptException>(() => variables.JudgeCondition("x=>2"));
        // The name j can be used without being defined, starting from 0, but defining it throws.
        Assert.Throws<EpisodeScriptException>(() => variables.Define("j", "1"));
    }

    [Fact]
    public void Event_rewards_are_scaled_in_single_precision()
    {
        var earned = new EventEpisodeParam(0, new() { event_item_1 = 1, event_item_2 = 2 }, 10, 3, 0, 10000);
        Assert.Equal([15, 4], earned.ScaledItems(1.5f).Select(item => item.intNum));
        // As a float 1.3 lies slightly below its decimal value, and 10 items come to 12, not 13.
        Assert.Equal(12, earned.ScaledItems(1.3f)[0].intNum);
        // Halves go to the even neighbour: 12.5 becomes 12 and 13.5 becomes 14.
        Assert.Equal([12, 14],
            ((int[])[25, 27]).Select(rate => (earned with { eventPointMultiplyPermyriad = rate }).ScaledMultiplier(0.5f)));
    }

    /// <summary>
    /// Reads the script to its end through recursion, which uses it up; the trim removes the bar
    /// left after the last command.
    /// </summary>
    private static string Rest(EpisodeScript script) => script.Next() is { } command ? $"{command}|{Rest(script)}".TrimEnd('|') : "";
}
