/*
 * Checks whom an action is aimed at and which cells it reaches. RefreshCurrentTarget chooses a foe
 * and an ally and leaves them in currentTargetAway and currentTargetOnes; CheckRange then measures
 * from the actor or from those targets, so the refresh has to come first. Dice.Script fixes the
 * roll wherever the choice is random.
 */
namespace Torvanel.Game.Tests;

public sealed class TargetingTests : BattleTest
{
    // Cells are written as column and row. The actor stands in k11 and aims at e20; her strongest ally is k00.
    [Theory]
    [InlineData(2, 1, "e20")]
    [InlineData(1, 1, "k00")]
    [InlineData(3, 2, "k11")]
    [InlineData(3, 3, "k21")]
    [InlineData(3, 4, "k01")]
    [InlineData(3, 5, "k10 k12")]
    [InlineData(3, 6, "k01 k10 k12 k21")]
    [InlineData(2, 7, "e20 e21 e22")]
    [InlineData(1, 8, "k10 k11 k12")]
    [InlineData(2, 9, "e00 e01 e02")]
    [InlineData(3, 11, "k00 k10 k20 e00 e10 e20")]
    [InlineData(3, 12, "k00 k01 k02 e20 e21 e22")]
    [InlineData(3, 10, "")]
    [InlineData(3, 16, "")]
    public void A_range_reaches_its_cells(int camp, int range, string cells)
    {
        var names = new Dictionary<BattleUnitBase, string>();
        for (var cell = 0; cell < 9; cell++)
        {
            // The quotient is the column and the remainder the row, so cell 5 becomes x 1, y 2.
            var (x, y) = Math.DivRem(cell, 3);
            names[Kenki(x, y)] = $"k{x}{y}";
            names[Enemy(null, x, y)] = $"e{x}{y}";
        }
        // Lookup positions are centred on the middle cell: (0, 0) is k11, and (1, -1) is e20.
        var actor = Field.GetUnitByPosition(true, 0, 0)!;
        Targeting.RefreshCurrentTarget(actor, null, Field.GetUnitByPosition(false, 1, -1));
        // The expected texts rely on Field.Units listing the Kenki before the enemies, although
        // the loop creates them in turns.
        Assert.Equal(cells,
            string.Join(' ', Field.Units.Where(unit => Targeting.CheckRange(actor, unit, camp, range)).Select(unit => names[unit])));
    }

    [Theory]
    [InlineData(0, 0, 150, 0, "0..325")]
    [InlineData(0, 0, 151, 1, "0..325")]
    [InlineData(30, 0, 180, 0, "0..355")]
    [InlineData(0, 50, 251, 2, "0..325")]
    [InlineData(0, 120, 271, 2, "0..345")]
    public void Enemies_aim_by_weight_and_cover_takes_weight_from_a_neighbour(float lure, float cover, float roll, int target, string range)
    {
        // The weights are 150 at x 2, 100 at x 1 and 75 at x 0, 325 in all. A roll goes to the
        // first unit whose running total reaches it, so 150 still hits the first and 151 the
        // second.
        BattleUnitKenki[] team = [Kenki(x: 2), Kenki(x: 1), Kenki(x: 0)];
        Give(team[0], Proc.TargetWeight, p3: lure);
        // Cover moves weight from the unit at x 1 to this one, and the giver stops at 0. With 50
        // the weights are 200, 50 and 75; with 120 they are 270, 0 and 75, which lifts the total
        // to 345.
        Give(team[0], Proc.Cover, p2: 2, p3: cover);
        var enemy = Enemy();
        Dice.Script(roll);
        Targeting.RefreshCurrentTarget(enemy, null, null);
        Assert.Equal((team[target], range), (Targeting.currentTargetAway, Dice.Asked.Single()));
    }

    [Fact]
    public void Taunt_beats_confusion_which_beats_the_players_choice()
    {
        var kenki = Kenki();
        BattleUnitEnemy[] foes = [Enemy(y: 2), Enemy(y: 1), Enemy(y: 0), Enemy(x: 0)];
        int Aim()
        {
            // The roll is scripted again for each aim, so that a confused pick lands on index 2.
            Dice.Script(2);
            Targeting.RefreshCurrentTarget(kenki, null, foes[3]);
            return Array.IndexOf(foes, Targeting.currentTargetAway);
        }

        Assert.Equal(3, Aim());
        // Once the chosen foe has no hp, the choice is dropped and the aim falls back to foes[0].
        foes[3].status.hp = 0;
        Assert.Equal(0, Aim());
        Give(kenki, Proc.Confusion, p2: 100);
        Assert.Equal(2, Aim());
        Give(foes[1], Proc.Taunt, p2: 100);
        Assert.Equal(1, Aim());
    }

    [Fact]
    public void Kenki_heal_the_weakest_and_enemies_their_boss()
    {
        // A negative atk_corr makes the skill a heal.
        var heal = Skill(row => row.atk_corr = -100);
        var (healer, weak, minion, boss) = (Kenki(), Kenki(y: 0), Enemy(), Enemy(row => row.is_boss = 1, y: 0));
        weak.status.hp = minion.status.hp = 10;
        Targeting.RefreshCurrentTarget(healer, heal, null);
        Assert.Same(weak, Targeting.currentTargetOnes);
        Targeting.RefreshCurrentTarget(minion, heal, null);
        // The minion has 10 hp and the boss is unhurt, so hp does not decide the enemy's choice.
        Assert.Same(boss, Targeting.currentTargetOnes);
    }

    /// <summary>
    /// Both moves deal 100. Without slip they land on the aimed enemy, 1000 - 200 = 800; with slip
    /// the second goes to the other one, which leaves 900.
    /// </summary>
    [Theory]
    [InlineData(0, 800)]
    [InlineData(1, 900)]
    public void Later_moves_keep_their_target_unless_the_skill_scatters(int slip, int aimedHp)
    {
        var kenki = Kenki(skill: Skill(row => (row.slip, row.atk_times_min, row.atk_times_max) = (slip, 2, 2)).id);
        var (_, aimed) = (Enemy(), Enemy(y: 0));
        Plan(kenki);
        Act(selected: aimed);
        Assert.Equal(aimedHp, aimed.status.hp);
    }
}
