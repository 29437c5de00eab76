/*
 * Checks how a battle's turns run: who acts next, how skills are planned, used and rested, and how
 * counters, berserk forms, effects and passives come in. Tests place units with Kenki and Enemy,
 * hand them effects with Give, and fix a skill with Plan before Act, which performs one action and
 * returns the unit that took it. FinalizeTurn closes a turn and moves the cool downs on. Unless a
 * test changes them, units deal 100 a hit and enemies have 1000 hp, and the expected numbers build
 * on that.
 */
namespace Torvanel.Game.Tests;

public sealed class TurnTests : BattleTest
{
    [Fact]
    public void Priority_beats_speed_ties_go_to_the_earlier_kenki_and_a_boss_acts_twice()
    {
        var (late, first, second) = (Kenki(y: 2, change: k => k.agile_total = 999), Kenki(), Kenki(y: 0));
        var (boss, early) = (Enemy(row => (row.is_boss, row.agile) = (1, 105)), Enemy(row => row.agile = 1, y: 0));
        var even = Enemy(y: 2);
        Give(late, Proc.ActLast, p2: 100);
        Give(early, Proc.ActFirst, p2: 100);
        Field.Units.ToList().ForEach(unit => unit.CalcUseSkillDecide());
        // ActFirst puts the slowest enemy in front and ActLast the fastest Kenki at the end. The
        // boss leads the rest with 105 and acts again after the three that tie, where the Kenki go
        // before the enemy. The eighth call finds nobody left and gives null.
        Assert.Equal([early, boss, first, second, even, boss, late, null], Enumerable.Range(0, 8).Select(_ => Act()).ToArray());
    }

    [Fact]
    public void A_used_skill_rests_for_its_cool_turns_after_the_turn_of_use()
    {
        var (kenki, enemy) = (Kenki(skill: Skill(row => (row.cool_turn, row.atk_times_min, row.atk_times_max) = (2, 3, 3)).id), Enemy());
        Plan(kenki);
        Act();
        // Three hits take 300 hp but count as one action.
        Assert.Equal((700, 1), (enemy.status.hp, kenki.status.actCount));
        // The first FinalizeTurn closes the turn of use and still leaves the full 2 turns; the
        // count falls only from the next one.
        foreach (var wait in (int[])[2, 1, 0])
        {
            kenki.FinalizeTurn();
            Assert.Equal(wait, kenki.GetActiveSkillList()[0].CoolTime);
        }
    }

    /// <summary>
    /// When stunned, the Kenki deals nothing. When the skill's range finds no enemy, a plain attack
    /// of 100 takes its place instead of the skill's 300. The action is spent in both cases, yet
    /// the skill stays usable.
    /// </summary>
    [Theory]
    [InlineData(100, GameConst.BtlRange.one, 1000)]
    [InlineData(0, GameConst.BtlRange.backward, 900)]
    public void A_stunned_or_unusable_plan_costs_the_action_but_no_cool_down(float stun, int range, int enemyHp)
    {
        var (kenki, enemy) = (Kenki(skill: Skill(row => (row.cool_turn, row.atk_corr, row.range) = (2, 300, range)).id), Enemy());
        Give(kenki, Proc.Stun, p2: stun);
        Plan(kenki);
        Act();
        Assert.Equal((enemyHp, false, true), (enemy.status.hp, kenki.IsLeftActCnt, kenki.GetActiveSkillList()[0].IsUsable));
    }

    [Fact]
    public void The_number_of_hits_is_picked_from_the_skills_rows_and_then_the_held_ones()
    {
        var kenki = Kenki(skill: Skill(null, Instant(Proc.HitCount, p3: 2)).id);
        Give(kenki, Proc.HitCount, p3: 5);
        Plan(kenki);
        // The roll is an index into the hit counts, the skill's own first: 0 would give 2 hits, 1
        // gives the held 5.
        Dice.Script(1);
        kenki.CalcCurrentActionInitialSetting();
        kenki.SetAttackAction();
        Assert.Equal((5, BattleActorBase.Action.ATTACK_WALK), (PuppetOf(kenki).Hits, PuppetOf(kenki).Motion));
    }

    [Fact]
    public void Counters_before_a_units_turn_have_hits_and_leave_its_plan_and_action()
    {
        var kenki = Kenki(skill: Skill(row => (row.cool_turn, row.atk_corr) = (2, 300)).id, change: k => k.rapid_fire_total = 2);
        // The higher agile lets the enemy strike first, so the Kenki counters before its own turn.
        var enemy = Enemy(row => row.agile = 200);
        Give(kenki, Proc.Counter, p2: 100);
        Give(kenki, Proc.FixedCounter, p2: 100, p3: 25);
        Give(enemy, Proc.Counter, p2: 100);
        Plan(kenki);

        Assert.Equal<BattleUnitBase?>([enemy, kenki], [Act(), Act()]);
        // The counter takes 125 hp in 2 hits. CounterTarget stays null although the enemy holds a
        // Counter too, so a counter is not answered by another.
        Assert.Equal((875, 2, null), (enemy.status.hp, kenki.status.actHitNum, enemy.CounterTarget));
        Assert.True(kenki.GetActiveSkillList()[0].IsUsable);
        Assert.Same(kenki, Act());
        // The planned skill is still there for the Kenki's own turn and takes its full 300 from
        // 875.
        Assert.Equal(575, enemy.status.hp);
    }

    [Fact]
    public void A_counter_on_the_fallen_is_forgotten_and_the_unit_acts_once()
    {
        var (kenki, fallen, other) = (Kenki(), Enemy(row => row.agile = 200), Enemy(row => row.agile = 1, y: 0));
        Give(kenki, Proc.FixedCounter, p2: 100, p3: 25);
        Act();
        // The attacker falls after its strike has called for a counter but before the Kenki can
        // give it. The next Act is therefore the Kenki's ordinary action, against the other enemy.
        fallen.status.hp = 0;
        Assert.Same(kenki, Act());
        Assert.Equal((900, false), (other.status.hp, kenki.IsLeftActCnt));
    }

    /// <summary>
    /// For an ordinary enemy, rolls up to 25 take skill_1 and 26 takes skill_2, while at 51 neither
    /// is planned. A boss whose skill_4 needs 1 turn is already charged and uses it whatever the
    /// roll; with 2 turns it has to draw.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 25, 0)]
    [InlineData(0, 1, 26, 1)]
    [InlineData(0, 1, 51, -1)]
    [InlineData(1, 2, 100, 1)]
    [InlineData(1, 1, 0, 2)]
    public void Enemies_draw_their_skills_and_only_bosses_use_a_full_charge(int isBoss, int chargeTurns, float roll, int planned)
    {
        int[] skills = [Skill().id, Skill().id, Skill(row => row.cool_turn = chargeTurns).id];
        var enemy = Enemy(row => (row.is_boss, row.skill_1, row.skill_2, row.skill_4) = (isBoss, skills[0], skills[1], skills[2]));
        Dice.Script(roll);
        enemy.CalcUseSkillDecide();
        // IndexOf gives -1 when the planned action is none of the three skills.
        Assert.Equal(planned, Array.IndexOf(skills, enemy.status.PlanActParam.ActionBaseParam.id));
    }

    [Theory]
    [InlineData(5000, 499)]
    [InlineData(300, 300)]
    public void A_berserk_form_keeps_the_charge_and_gains_no_hp(int formHp, int hp)
    {
        var form = EnemyRow(row => (row.hp, row.atk, row.skill_4) = (formHp, 300, Skill(skill => skill.cool_turn = 3).id));
        var boss = Enemy(row =>
            (row.mad_enemy_id, row.to_get_mad_hp, row.skill_4) = (form.enemy_id, 50, Skill(skill => skill.cool_turn = 4).id));
        boss.FinalizeTurn();
        Strike(Kenki(change: k => k.attack_total = 500), boss);
        // The first strike leaves 500 of 1000 hp, exactly the 50 percent mark, which does not yet
        // set off the change; hp has to fall below it.
        Assert.NotSame(form, boss.charaMasterData);
        Strike(Kenki(y: 0, change: k => k.attack_total = 1), boss);
        // The form takes the lower of the 499 hp left and its own hp, so 5000 gives 499 and 300
        // gives 300. The charge already gained counts towards the form's 3 turns and leaves 1.
        Assert.Equal((form, hp, 300, 1),
            (boss.charaMasterData, boss.status.hp, boss.status.atkParam.Value, boss.status.skillExtra!.CoolTime));
    }

    [Fact]
    public void An_enemy_whose_berserk_row_is_missing_fights_on_as_it_is()
    {
        // A mark of 100 percent makes the first damage set off the change, whose row 999 does not
        // exist.
        var enemy = Enemy(row => (row.mad_enemy_id, row.to_get_mad_hp) = (999, 100));
        Strike(Kenki(), enemy);
        Assert.Equal((900, 1000), enemy.HpValue);
    }

    [Fact]
    public void An_attacks_effects_land_only_on_those_it_hit()
    {
        var weaken = Lasting(Proc.StatFlat, 2, p3: -10);
        (weaken.target_camp, weaken.range) = (GameConst.BtlCamp.all, GameConst.BtlRange.all);
        var kenki = Kenki(skill: Skill(row =>
            (row.range, row.atk_times_min, row.atk_times_max) = (GameConst.BtlRange.all, 2, 2), weaken).id);
        var (hit, missed) = (Enemy(), Enemy(row => row.avoid = 999, y: 0));
        Plan(kenki);
        Act();
        // The effect's camp and range cover everyone, yet the Kenki and the enemy that avoided the
        // attack keep their 100. The enemy that was hit twice loses 10 once.
        Assert.Equal((100, 90, 100), (kenki.status.atk, hit.status.atk, missed.status.atk));
    }

    [Fact]
    public void Passives_are_given_to_the_team_in_the_first_wave_only_and_to_enemies_in_each()
    {
        var aura = Lasting(Proc.StatFlat, 2, p3: 10);
        (aura.target_camp, aura.range) = (GameConst.BtlCamp.all, GameConst.BtlRange.all);
        var (kenki, enemy) = (Kenki(skill: Skill(row => row.ap_kind = 0, aura).id), Enemy());
        Targeting.ApplyPassiveSkills(isPlayerSide: true, isFirstWave: true, null);
        Targeting.ApplyPassiveSkills(isPlayerSide: true, isFirstWave: false, null);
        // The aura covers both sides. The first call gives 10 to everyone, the second to the enemy
        // alone.
        Assert.Equal((110, 120), (kenki.status.atk, enemy.status.atk));
    }
}
