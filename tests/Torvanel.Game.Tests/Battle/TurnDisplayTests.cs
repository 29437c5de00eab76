/*
 * Checks the turn counter of BattleTurnDisplay, which counts up for type 1 and down from
 * forced_termination_turn for type 2. InitData sets the start, from a suspended battle if there is
 * one, and ProgTurn then moves on a turn and tells whether the limit is used up.
 */
namespace Torvanel.Game.Tests;

public sealed class TurnDisplayTests : BattleTest
{
    private const int Battle = 1, Building = 2;

    [Theory]
    [InlineData(Battle, null, "1ターン", "2ターン", "3ターン", true)]
    [InlineData(Battle, 5, "5ターン", "6ターン", "7ターン", false)]
    [InlineData(Building, null, "残り3ターン", "残り2ターン", "残り3ターン", true)]
    [InlineData(Building, 2, "残り2ターン", "残り1ターン", "残り3ターン", false)]
    public void Turns_count_up_or_down_to_the_limit_which_a_continue_restores(
        int type, int? saved, string first, string second, string afterContinue, bool isFirstTurn)
    {
        Field.SetStageData(new() { type = type, forced_termination_turn = 3 });
        var text = Kit.Text();
        var display = new BattleTurnDisplay { alphaGroup = new Group(), turnText = text };

        display.InitData(saved is { } turn ? new BattleMain.SuspendData { trn = turn } : null);
        display.SetDisp(true);
        var shown = new List<string> { text.Text };
        Assert.Equal(isFirstTurn, display.isFirstTurn);
        // Turns 6 and 7 pass the limit of 3 without ending a battle of type 1.
        Assert.False(display.ProgTurn());
        shown.Add(text.Text);
        display.ContinueReset();
        // The restored limit shows after the next ProgTurn: a count down returns to 3, while a
        // count up simply goes on.
        Assert.False(display.ProgTurn());
        shown.Add(text.Text);

        Assert.Equal([first, second, afterContinue], shown);
        Assert.False(display.isFirstTurn);
    }

    [Fact]
    public void The_last_turn_of_a_limit_ends_the_battle()
    {
        Field.SetStageData(new() { type = Building, forced_termination_turn = 2 });
        var display = new BattleTurnDisplay { alphaGroup = new Group(), turnText = Kit.Text() };
        display.InitData(null);

        // The tuple calls ProgTurn from left to right: 2 to 1 goes on, 1 to 0 ends the battle.
        Assert.Equal((false, true), (display.ProgTurn(), display.ProgTurn()));
        Assert.Equal(("残り0ターン", true), (display.turnText.Text, display.IsOverLimit()));
    }
}
