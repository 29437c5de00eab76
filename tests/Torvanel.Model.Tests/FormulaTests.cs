/*
 * Checks the arithmetic behind levels, event bonuses, tower building and kenki against results
 * worked out beforehand. Formulas are tested alone first and then through MasterData, where table
 * rows link a stat or an experience need to its formula. Much of it pins the direction of rounding
 * and the caps, since a change of number type or order of operations can move a result by one.
 */
using static Torvanel.Model.MasterDataParams_Formula;

namespace Torvanel.Model.Tests;

public class FormulaTests
{
    /// <summary>
    /// The rows agree with 10 × √(16 + 9) + 5 = 55 and 2 × (4 + 1) + 10 = 20. CalcRev has to lead
    /// from y back to x with the same constants.
    /// </summary>
    [Theory]
    [InlineData(SquareRoot, 10, 9, 5, 16, 55)]
    [InlineData(Logarithm, 10, 1, 5, 1005, 2)]
    [InlineData(Linear, 2, 1, 10, 4, 20)]
    public void A_curve_reads_both_ways(int type, float a, float b, float c, double x, double y)
    {
        var curve = new MasterDataParams_Formula { formula_type = type, const_a = a, const_b = b, const_c = c };

        Assert.Equal(y, curve.Calc(x, PostProc.NONE), 9);
        Assert.Equal(x, curve.CalcRev(y, PostProc.NONE), 9);
    }

    [Fact]
    public void Stats_are_cut_and_experience_is_rounded_up()
    {
        // Soldier type 4 takes its experience from the square root and its fondness from the line;
        // the user level shares formula 1.
        var master = Tables.Of(
            ("mst_system", [new { level_calc_formula_id = 1 }]),
            ("mst_char_soldier_type", [new { id = 4, lv_exp_formula = 1, like_exp_formula = 2 }]),
            ("mst_formula",
                [new { id = 1, formula_type = SquareRoot, const_a = 10 }, new { id = 2, formula_type = Linear, const_a = 0.7 }]));

        // The line leaves a fraction here, and rounding up would give 107.
        Assert.Equal(106, master.StatAtLevel(100, formulaId: 2, level: 10));
        // 10 × √x reaches 41 at 16.81, so 17 are needed; 0.7 × x reaches 2 at 2.86, so 3 are.
        Assert.Equal((17, 3), (master.GetRequiredEXP(41, 4), master.GetRequiredLikeExp(2, 4)));
        // (1,000,000 / 10)² is ten thousand million, which does not fit in an int.
        Assert.Equal(10_000_000_000, master.GetRequiredUserExp(1_000_000));
    }

    /// <summary>
    /// The result is the part above 1 in ten-thousandths, so "0.8" gives -2000. Empty text and "0"
    /// mean no bonus, not -10000. "1.15" has to give a full 1500, which binary fractions can miss
    /// by one, and the fifth decimal of "1.23456" is dropped.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("0", 0)]
    [InlineData("2", 10000)]
    [InlineData("1.15", 1500)]
    [InlineData("1.23456", 2345)]
    [InlineData("0.8", -2000)]
    public void An_event_bonus_is_read_exactly(string text, int permyriad) =>
        Assert.Equal(permyriad, new MasterDataParams_EventBonusCharacter { event_boost = text }.eventBoostPermyriad);

    /// <summary>
    /// 12399 is 1.2399 and is cut to 1.23. The decimals are left out for a whole 10000 but kept for
    /// 10001, though they are both zero.
    /// </summary>
    [Theory]
    [InlineData(15000, "1.5")]
    [InlineData(12399, "1.23")]
    [InlineData(10000, "1")]
    [InlineData(10001, "1.00")]
    [InlineData(-15000, "-1")]
    public void A_multiplier_is_cut_not_rounded(int value, string text) =>
        Assert.Equal(text, MasterDataParams_EventBonusCharacter.eventBoostString_Multiply(value, 2));

    [Fact]
    public void A_crew_adds_up_its_power_and_skills_and_cuts_are_capped()
    {
        // Effect 5 is overridden by its link, 10 in place of 99, while effect 6 keeps its own 45.
        // The third link names an effect that has no row.
        var master = Tables.Of(
            ("mst_character", [new { id = 1, skill_4 = 9 }]),
            ("mst_skill_arch_effect", [new { id = 6, param3 = 45 }, new { id = 5, param3 = 99 }]),
            ("mst_skill_arch_effect_list",
            [
                new { skill_arch_id = 9, skill_arch_effect_id = 6 },
                new { skill_arch_id = 9, skill_arch_effect_id = 5, ow_param = 1, param3 = 10 },
                new { skill_arch_id = 9, skill_arch_effect_id = 9, ow_param = 1, param3 = 10 },
            ]));
        UserDataParams_Player?[] crew =
            [new() { character_id = 1, arch_total = 200, condition = 0 }, null, new() { character_id = 1, arch_total = 41, condition = 3 }];

        var skills = BuildMath.GetSkillPoint(crew, master);

        // The plain sum would be 241; the members' condition brings it down to 201. The empty
        // place adds nothing.
        Assert.Equal(201, BuildMath.GetBuildPoint(crew));
        // Two members share the skill: 2 × 10 gives 20, and 2 × 45 would give 90 but is capped at
        // 75.
        Assert.Equal([100, 100, 100, 100, 20, 75, 0, 100], skills);
        // 201 raised by 20 percent is 241.2, cut to 241. The raise counts for the renovation but
        // not for the new floor below, and the facility 5021 earns no points.
        Assert.Equal(241, BuildMath.GetArchPointGain(2011, isRenovation: true, 201, skills));
        Assert.Equal(201, BuildMath.GetArchPointGain(2011, isRenovation: false, 201, skills));
        Assert.Equal(0, BuildMath.GetArchPointGain(5021, isRenovation: false, 201, skills));
    }

    /// <summary>
    /// A cut of 40 percent leaves 60 on paper, but in single precision slightly more, which rounds
    /// up to 61. The seconds start from 10 minutes, so 600 becomes 360. A negative cut is taken as
    /// none and does not raise the cost.
    /// </summary>
    [Theory]
    [InlineData(40, 61, 360)]
    [InlineData(30, 70, 420)]
    [InlineData(-20, 100, 600)]
    public void Cuts_round_up_in_single_precision(float cut, int quantity, int seconds)
    {
        float[] skills = [0, 0, 0, 0, 0, cut, cut, 0];

        Assert.Equal(quantity, BuildMath.GetMaterialQuantity(100, skills));
        Assert.Equal(seconds, BuildMath.GetBuildSeconds(new() { required_time = 10 }, skills));
    }

    [Theory]
    [InlineData(0, 120, false)]
    [InlineData(1, 119, false)]
    [InlineData(1, 120, true)]
    public void Only_a_tipsy_kenki_on_top_form_has_had_enough_to_drink(int status, int condition, bool hasHadEnough) =>
        Assert.Equal(hasHadEnough, KenkiMath.HasHadEnough(new UserDataParams_Player { status = status, condition_val = condition }));

    /// <summary>
    /// Null means that she is not owned yet, so the first copy hires her and four more awaken her.
    /// </summary>
    [Theory]
    [InlineData(null, 5)]
    [InlineData(0, 4)]
    [InlineData(3, 1)]
    [InlineData(KenkiMath.MaxAwakeLevel, 0)]
    public void Copies_of_a_kenki_hire_her_and_then_awaken_her_to_the_top(int? awakeLevel, int copies) =>
        Assert.Equal(copies, KenkiMath.CopiesLeft(awakeLevel));
}
