/*
 * Pins down the arithmetic of a single blow: attack against defence, the effects of attacker and
 * target, rounding, the order of the dice and what the blow does to the attacker. Most tests call
 * Damage, which leaves HP alone, so one pair of units can be struck repeatedly; Strike is used
 * where HP or scores matter. Without a script each roll is the middle of its range, so a chance is
 * rolled as 50 and the spread changes nothing.
 */
namespace Torvanel.Game.Tests;

public sealed class DamageTests : BattleTest
{
    /// <summary>
    /// Defence 100 halves a blow of 100, while ignoring 150 per cent of it turns it into a bonus
    /// and gives 150. A negative attack percentage heals and passes defence untouched, hence -80.
    /// With amplitude 0 the result is still 1 or -1, never 0.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 0, 100, 50)]
    [InlineData(0, 100, 0, 100, 100)]
    [InlineData(100, 100, 150, 100, 150)]
    [InlineData(70, 133, 25, 120, 114)]
    [InlineData(0, 100, 0, 0, 1)]
    [InlineData(100, -80, 0, 100, -80)]
    [InlineData(100, -80, 0, 0, -1)]
    public void The_core_weighs_attack_against_defence(int defence, int attackPercent, int ignored, int amplitude, int expected)
    {
        var skill = Skill(row => (row.atk_corr, row.def_corr, row.amp_corr) = (attackPercent, ignored, amplitude));
        Assert.Equal(expected, Damage(Kenki(), Enemy(row => row.def = defence), skill));
    }

    /// <summary>
    /// An attack of 100,000 multiplied by itself is 10,000,000,000, far beyond an int. The range
    /// leaves one point each way for rounding.
    /// </summary>
    [Fact]
    public void A_huge_attack_does_not_overflow() =>
        Assert.InRange(Damage(Kenki(change: k => k.attack_total = 100_000), Enemy()), 99_999, 100_001);

    // The attacker is at 80 % of her HP, the target has 1000 HP and the attribute 7.
    [Theory]
    [InlineData(Proc.CriticalChance, 0, 0, 95, 150)]
    [InlineData(Proc.LowHpDamage, 0, 0, 52, 110)]
    [InlineData(Proc.HighHpDamage, 0, 0, 50, 140)]
    [InlineData(Proc.AttributeDamage, 0, Fire, 30, 130)]
    [InlineData(Proc.AttributeDamage, 0, Fire + 1, 30, 100)]
    [InlineData(Proc.ChanceDamage, 0, 51, 25, 125)]
    [InlineData(Proc.ChanceDamage, 0, 50, 25, 100)]
    [InlineData(Proc.AttackFromTargetStat, 1, 0, 25, 350)]
    [InlineData(Proc.AttackFromOwnStat, 7, 0, 150, 60)]
    [InlineData(Proc.AttackFromOwnStat, 9, 0, 150, 100)]
    [InlineData(Proc.ExtraDamage, 0, 30, 25, 130)]
    [InlineData(Proc.ExtraDamage, 0, 300, 25, 350)]
    public void An_attackers_effect_counts_the_same_held_or_in_her_skill(int proc, int p1, float p2, float p3, int expected)
    {
        // For LowHpDamage 52 per cent of the missing fifth is 10.4, which adds 10; for
        // HighHpDamage 50 per cent of the remaining 80 adds 40. A chance of 51 beats the roll of
        // 50, but a chance of 50 does not. Own stat 7 is 40, and 150 per cent of it replaces the
        // attack with 60, while a quarter of the target's 1000 HP is added to it. ExtraDamage adds
        // the smaller of p2 and 25 per cent of 1000 HP: 30, or 250 when p2 is 300.
        var (kenki, enemy) = (Kenki(), Enemy());
        kenki.status.hp = 800;
        Assert.Equal(expected, Damage(kenki, enemy, Skill(null, Instant(proc, p1, p2, p3))));
        // Given only after the first blow; the second uses the plain attack, so the effect counts
        // once in both.
        Give(kenki, proc, p1, p2, p3);
        Assert.Equal(expected, Damage(kenki, enemy));
    }

    [Theory]
    [InlineData(Proc.FlatReduction, 0, 30, 70, -130)]
    [InlineData(Proc.FlatReduction, 0, 500, 1, -600)]
    [InlineData(Proc.DamageCut, 0, 25, 75, -75)]
    [InlineData(Proc.DamageTakenUp, 0, 25, 125, -125)]
    [InlineData(Proc.AttributeResistance, Fire, 25, 100, -100)]
    [InlineData(Proc.Absorb, 100, 50, -50, -100)]
    public void A_targets_effect_changes_blows_and_healing(int proc, float p2, float p3, int blow, int healing)
    {
        // FlatReduction is subtracted from healing as well, so -100 becomes -130, but a blow never
        // falls below 1. DamageCut and DamageTakenUp scale both, whereas AttributeResistance and
        // Absorb leave healing as it is.
        var (kenki, enemy) = (Kenki(), Enemy());
        Give(enemy, proc, 0, p2, p3);
        Assert.Equal((blow, healing), (Damage(kenki, enemy), Damage(kenki, enemy, Skill(row => row.atk_corr = -100))));
    }

    [Fact]
    public void Some_processes_work_only_from_the_skill_or_with_one_skill()
    {
        var (kenki, enemy, favourite) = (Kenki(), Enemy(), Skill());
        Give(kenki, Proc.SkillDamage, p2: favourite.id, p3: 40);
        Give(kenki, Proc.Multiplier, Proc.SkillDamage, p3: 100);
        // The held Multiplier is ignored: if it doubled the 40, the favourite skill would deal
        // 180.
        Assert.Equal((140, 100), (Damage(kenki, enemy, favourite), Damage(kenki, enemy)));
        Assert.Equal(75, Damage(kenki, enemy, Skill(null, Instant(Proc.AttributeResistance, p3: 25))));

        Give(kenki, Proc.HighHpDamage, p3: 20);
        // At full HP the held effect adds 20, and the skill's Multiplier raises that by half to
        // 30.
        Assert.Equal(130, Damage(kenki, enemy, Skill(null, Instant(Proc.Multiplier, Proc.HighHpDamage, p3: 50))));
        Give(kenki, Proc.Spread, p3: 50);
        Damage(kenki, enemy, Skill(null, Instant(Proc.Spread, p3: 5)));
        // Only the skill's 5 widens the spread; the held 50 would make the range far wider.
        Assert.Equal("85..115", Dice.Asked[^1]);
    }

    [Fact]
    public void Each_step_is_truncated_before_the_next()
    {
        // The stage favours attribute 7, which the kenki has, and this brings in the stage bonus.
        Field.SetStageData(new() { type = 1, attribute_id_2 = Fire });
        var (kenki, enemy) = (Kenki(), Enemy());
        kenki.status.rateByRngBase = 10;
        Give(kenki, Proc.CriticalChance, p3: 100);
        Give(kenki, Proc.CriticalDamage, p3: 27);
        Give(kenki, Proc.AttributeDamage, p2: Fire, p3: 15);
        Give(kenki, Proc.StageBonusBoost, p3: 5);
        Give(enemy, Proc.CriticalResistance, p3: 10);
        Give(enemy, Proc.DamageCut, p3: 33);
        Give(enemy, Proc.FlatReduction, p3: 7.9f);
        // The only scripted number has to reach the spread, so a critical chance of 100 must not
        // use up a roll. The critical is 150 + 27 - 10 per cent, and the stage adds 30 + 5 per
        // cent of 134, which is 46.9 cut to 46. Without cutting at each step the result would be
        // about 166.
        Dice.Script(93);

        // 167 critical, +25 attribute, -63 cut, -7 flat, +12 range, +46 stage, -12 spread.
        Assert.Equal(168, Damage(kenki, enemy));
    }

    [Fact]
    public void Chances_are_drawn_in_a_fixed_order()
    {
        var (kenki, enemy) = (Kenki(change: k => k.luck_total = 61), Enemy(row => row.avoid = 141));
        Give(kenki, Proc.SureHit, p2: 10);
        Give(enemy, Proc.SureEvasion, p2: 20);
        Give(kenki, Proc.AttackFromOwnStat, 7, p3: 100);
        Give(kenki, Proc.AttackFromOwnStat, 1, p3: 25);
        Give(kenki, Proc.ChanceDamage, p2: 30, p3: 100);
        Give(kenki, Proc.InstantDeath, p3: 1);
        Give(enemy, Proc.Counter, p2: 40);
        // A roll equal to its chance fails: 10, 20, 30 and the second 1 meet chances of the same
        // size. The 39 is below 40, so the counter succeeds. The first 1 picks the second replaced
        // attack, 25 per cent of 1000 HP; 250 becomes 375 by the critical, and a spread of 110
        // gives 412.
        Dice.Script(10, 20, 19.9f, 7.9f, 1, 10.4f, 30, 110, 1, 39);

        Assert.Equal(412, Damage(kenki, enemy));
        const string chance = "0..100";
        Assert.Equal([chance, chance, chance, chance, "[0,2)", chance, chance, "95..110", chance, chance], Dice.Asked);
        Assert.Equal((kenki, false), (enemy.CounterTarget, enemy.curActResult.flgKO));
    }

    [Theory]
    [InlineData(0, 0, 101, true)]
    [InlineData(0, 0, 300, false)]
    [InlineData(100, 0, 300, true)]
    [InlineData(0, 100, 0, false)]
    [InlineData(100, 100, 0, true)]
    [InlineData(100, 100, 300, false)]
    public void A_sure_hit_and_a_sure_evasion_cancel_out(float sureHit, float sureEvasion, int avoidance, bool hits)
    {
        // When both are certain they drop out and avoidance decides: 0 is hit and 300 is missed.
        var (kenki, enemy) = (Kenki(), Enemy(row => row.avoid = avoidance));
        Give(kenki, Proc.SureHit, p2: sureHit);
        Give(enemy, Proc.SureEvasion, p2: sureEvasion);
        Assert.Equal(hits, enemy.CalcActionResult_GetDamage(kenki, Plain));
    }

    [Fact]
    public void A_replaced_attack_comes_back_when_the_effect_ends()
    {
        var (kenki, enemy) = (Kenki(), Enemy());
        kenki.AddEffect(Lasting(Proc.AttackFromOwnStat, 1, p3: 25, turns: 1), false);
        Assert.Equal(250, Damage(kenki, enemy));
        kenki.FinalizeTurn();
        Assert.Equal(100, Damage(kenki, enemy));
        // Zero per cent still replaces the attack, so the blow falls to the minimum of 1 instead
        // of going back to 100.
        Assert.Equal(1, Damage(kenki, enemy, Skill(null, Instant(Proc.AttackFromOwnStat, 1, p3: 0))));
    }

    [Theory]
    [InlineData(Proc.Drain, 1000, 650)]
    [InlineData(Proc.Drain, 40, 620)]
    [InlineData(Proc.Recoil, 40, 550)]
    public void Drain_stops_at_the_targets_hp_and_recoil_does_not(int proc, int targetHp, int hpAfter)
    {
        var (kenki, enemy) = (Kenki(), Enemy(row => row.hp = targetHp));
        kenki.status.hp = 600;
        Give(kenki, proc, p3: 50);
        Strike(kenki, enemy);
        // Drain returns half of the HP really taken, so a target with 40 gives 20. Recoil takes
        // half of the full 100, and the damage score also counts all 100.
        Assert.Equal((hpAfter, 100, targetHp < 100 ? 1 : 0), (kenki.status.hp, kenki.DamageScore, kenki.KillScore));
    }

    [Fact]
    public void On_a_building_stage_kenki_strike_with_their_building_power_and_the_target_never_acts()
    {
        // The stage type must be set before the units are made, since setup may depend on it.
        Field.SetStageData(new() { type = 2 });
        var (kenki, site) = (Kenki(), Enemy());
        Assert.Equal((40, false), (Damage(kenki, site), site.IsLeftActCnt));
    }
}
