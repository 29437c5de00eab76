/*
 * Checks for a table of situations which voice lines can be heard and how many random numbers one
 * call uses. Each row becomes a test of its own, found again by its name. The first call is
 * compared with a second generator of the same seed, and many more calls then collect the lines
 * that occur.
 */
using static Torvanel.Model.GameConst;

namespace Torvanel.Game.Tests;

public sealed class VoiceSelectorTests : LocalDataTest
{
    /// <summary>
    /// Enough for rows of two or three lines: the chance that 300 even draws miss one of three is
    /// practically nil.
    /// </summary>
    private const int Tries = 300;

    /// <summary>
    /// Each row gives the name, the call, the random numbers that it uses and the possible lines. A
    /// draw does not imply several lines: an unknown step of improvement draws once and still gives
    /// only 78.
    /// </summary>
    private static readonly Situation[] Situations =
    [
        new("title, evolved, with a seasonal voice", () => VoiceId.Home_StartSceneFromTitle(2, ItemId.decoration_season_dec_voice), 0, [5]),
        new("title, evolved once, with a skin", () => VoiceId.Home_StartSceneFromTitle(1, ItemId.decoration_season_sep_skin), 0, [97]),
        new("tapped again, sober", () => VoiceId.Home_TapKenki(1, 0, false, true), 0, [99]),
        new("tapped again, of no known step", () => VoiceId.Home_TapKenki(7, ItemId.decoration_season_aug_voice, true, true), 0, [10]),
        new("tapped, no seasonal voice", () => VoiceId.Home_TapKenki(0, ItemId.decoration_season_aug_skin, false, false), 1, [10, 11]),
        new("tapped, drunk, seasonal", () => VoiceId.Home_TapKenki(2, ItemId.decoration_season_aug_voice, true, false), 1, [24, 29, 109]),
        new("build decided, drunk", () => VoiceId.Home_DecideArch(true), 0, [42]),
        new("build decided, sober", () => VoiceId.Home_DecideArch(false), 1, [35, 36]),
        new("battle decided, drunk", () => VoiceId.Home_DecideBattle(true), 0, [48]),
        new("ether drunk", () => VoiceId.Home_UseDrinkItem(true), 1, [87, 88]),
        new("coffee drunk", () => VoiceId.Home_UseDrinkItem(false), 0, [86]),
        new("status shown", VoiceId.Home_StatusIntroduction, 1, [74, 75, 76]),
        new("improved, of no known step", () => VoiceId.Home_Enforcement(5, false), 1, [78]),
        new("improved, drunk, evolved once", () => VoiceId.Home_Enforcement(1, true), 1, [80, 105]),
        new("attack skill of no known step", () => VoiceId.Battle_AttackSkill(3), 1, [55]),
        new("support skill, evolved twice", () => VoiceId.Battle_SupportSkill(2), 1, [57, 112]),
        new("floor raised in rank, drunk", () => VoiceId.Home_EndArch_RankUp(true), 0, [44]),
    ];

    /// <summary>
    /// The names must differ, because the lookup takes the first match and would leave a second row
    /// of the same name untested.
    /// </summary>
    public static TheoryData<string> Names => [.. Situations.Select(situation => situation.Name)];

    // A seeded run is replayed draw by draw, so a line that needs no choice must use no random number.
    [Theory]
    [MemberData(nameof(Names))]
    public void Each_situation_has_its_lines_and_draws_only_when_it_chooses(string name)
    {
        var (_, call, draws, lines) = Array.Find(Situations, situation => situation.Name == name)!;
        var reference = new Random(1);

        var heard = new SortedSet<int> { call() };
        for (var i = 0; i < draws; i++)
            reference.Next();
        // Both generators must be at the same place in the sequence of seed 1. One draw too many
        // or too few in the call shifts Rng and gives another number.
        Assert.Equal(reference.Next(0, 1 << 30), Rng.Range(0, 1 << 30));

        for (var i = 1; i < Tries; i++)
            heard.Add(call());
        // The set is sorted, so the rows must list their lines in ascending order. It fails for a
        // line too many as well as for one never heard.
        Assert.Equal(lines, heard);
    }

    private sealed record Situation(string Name, Func<int> Call, int Draws, int[] Lines);
}
