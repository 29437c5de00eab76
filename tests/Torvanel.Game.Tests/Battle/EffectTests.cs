/*
 * Follows effects and unit state over time: stat changes, cleansing, cool-downs, poison, guts,
 * instant death, saving and continuing. A test gives effects to a unit, moves it on with Strike,
 * FinalizeTurn or CalcTurnEndEffect, and reads its status or what its Puppet noted. Effects given
 * as passive and timed effects obey different rules, so the flag passed to AddEffect matters in
 * several tests.
 */
namespace Torvanel.Game.Tests;

public sealed class EffectTests : BattleTest
{
    // Two kenki of the same attribute stand; the one asked is in the front column, with attack 100 + 5 + 12.
    [Theory]
    [InlineData(Proc.StatFlat, 2, 0, 3.9f, 120, 50)]
    [InlineData(Proc.StatPercent, 2, 0, 25, 142, 50)]
    [InlineData(Proc.StatPercent, 11, 0, 50, 167, 50)]
    [InlineData(Proc.StatPercent, 8, 0, 50, 117, 75)]
    [InlineData(Proc.StatRandomPercent, 2, 20, 30, 142, 50)]
    [InlineData(Proc.StatPerAttribute, 2, Fire, 25, 167, 50)]
    [InlineData(Proc.StatAtHeadcount, 2, 2, 25, 142, 50)]
    [InlineData(Proc.StatAtHeadcount, 2, 1, 25, 117, 50)]
    [InlineData(Proc.StatInColumn, 2, 1, 25, 142, 50)]
    [InlineData(Proc.StatInColumn, 2, 3, 25, 117, 50)]
    public void Stat_effects_scale_the_base_alone(int proc, int stat, float p2, float p3, int attack, int luck)
    {
        // The second kenki shares the attribute, so StatPerAttribute counts two and adds 2 x 25.
        // Percentages are taken of the base 100, not of 117: 25 per cent gives 142. The flat 3.9
        // counts as 3. Columns are counted from the front, so x 2 is column 1.
        Kenki(x: 0);
        var kenki = Kenki(change: k => (k.attack_add, k.attack_mtpl) = (5, 12));
        Give(kenki, proc, stat, p2, p3);
        // StatRandomPercent drew 25, the middle of 20 and 30, when it was given. The scripted 0
        // would show as 117 if the refresh drew again.
        Dice.Script(0);
        kenki.RefreshEffect(false);
        Assert.Equal((attack, luck), (kenki.status.atk, kenki.status.luk));
    }

    [Theory]
    [InlineData(501, 0, 100)]
    [InlineData(500, 0, 90)]
    [InlineData(250, 0, 80)]
    [InlineData(250, 50, 90)]
    public void The_wounded_fight_worse(int hp, float relief, int attack)
    {
        // Attack drops by 10 at exactly half HP and by 20 at a quarter; relief of 50 per cent
        // halves that loss to 10. Luck is not touched.
        var kenki = Kenki();
        Give(kenki, Proc.LowHpRelief, p3: relief);
        kenki.status.hp = hp;
        Assert.Equal((attack, 50), (kenki.status.atk, kenki.status.luk));
    }

    [Theory]
    [InlineData(1, 101, 101)]
    [InlineData(1000, 1100, 1000)]
    [InlineData(0, 0, 0)]
    public void A_raised_maximum_lifts_only_the_living(int hp, int raised, int afterwards)
    {
        // The 100 extra points are added to current HP too, so 1 becomes 101. When the effect ends
        // HP is only cut to the maximum of 1000, so the 101 stays. At 0 HP nothing is added, or
        // the effect would revive the dead.
        var kenki = Kenki();
        kenki.status.hp = hp;
        kenki.AddEffect(Lasting(Proc.StatFlat, 1, p3: 100, turns: 1), false);
        Assert.Equal(raised, kenki.status.hp);
        kenki.FinalizeTurn();
        Assert.Equal(afterwards, kenki.status.hp);
    }

    [Fact]
    public void Timed_effects_stack_and_run_out_while_passives_stay()
    {
        var (kenki, row) = (Kenki(), Lasting(Proc.StatFlat, 2, p3: 10, turns: 2));
        kenki.AddEffect(row, isPassive: true);
        kenki.AddEffect(row, isPassive: false);
        // The ExtendTurns row does not lengthen the timed copy, which still ends with the second
        // FinalizeTurn. The passive copy of the same row keeps its 10.
        kenki.AddEffect(Instant(Proc.ExtendTurns, Proc.StatFlat, p3: 5), false);
        kenki.FinalizeTurn();
        Assert.Equal(120, kenki.status.atk);
        kenki.FinalizeTurn();
        Assert.Equal(110, kenki.status.atk);
    }

    [Theory]
    [InlineData(Proc.RemoveBuffs, 81)]
    [InlineData(Proc.RemoveDebuffs, 111)]
    [InlineData(Proc.RemoveAll, 101)]
    public void Cleansing_spares_passives(int proc, int attack)
    {
        // The passive 1 survives each cleansing. RemoveBuffs leaves 100 + 1 - 20, RemoveDebuffs
        // 100 + 1 + 10, and RemoveAll 101.
        var kenki = Kenki();
        kenki.AddEffect(Lasting(Proc.StatFlat, 2, p3: 1), isPassive: true);
        kenki.AddEffect(Lasting(Proc.StatFlat, 2, p3: 10), false);
        kenki.AddEffect(Lasting(Proc.StatFlat, 2, p3: -20, buff: false), false);
        kenki.AddEffect(Instant(proc), false);
        Assert.Equal(attack, kenki.status.atk);
    }

    [Theory]
    [InlineData(Proc.CoolDownShorter, 2.9f, 1)]
    [InlineData(Proc.CoolDownShorter, 9, 0)]
    [InlineData(Proc.CoolDownLonger, 1, 4)]
    [InlineData(Proc.CoolDownLonger, 9, 5)]
    public void Cool_downs_move_within_the_skills_span(int proc, float turns, int wait)
    {
        var skill = Skill(row => row.cool_turn = 5).id;
        var boss = Enemy(row => (row.skill_1, row.skill_4) = (skill, skill));
        BattleUnitBase.SkillSlotData[] slots = [boss.GetActiveSkillList()[0], boss.status.skillExtra!];
        // A charge of 2 out of 5 leaves a wait of 3. Shortening by 2.9 counts as 2 and gives 1;
        // larger changes stop at 0 and at 5.
        Array.ForEach(slots, slot => slot.OverwriteCharge(2));
        boss.AddEffect(Instant(proc, p3: turns), false);
        Assert.All(slots, slot => Assert.Equal(wait, slot.CoolTime));
    }

    [Fact]
    public void Poison_and_regeneration_add_their_flat_and_per_cent_parts()
    {
        var kenki = Kenki();
        Give(kenki, Proc.PoisonFlat, p3: 7);
        Give(kenki, Proc.PoisonPercent, p3: 20);
        Give(kenki, Proc.RegenerationFlat, p3: 5);
        Give(kenki, Proc.RegenerationPercent, p3: 10);
        int HpAfter(int phase)
        {
            kenki.CalcTurnEndEffect(phase);
            kenki.SetMoveResult();
            return kenki.status.hp;
        }

        // At full HP there is nothing to heal, and the call reports that with false.
        Assert.False(kenki.CalcTurnEndEffect(BattleUnitBase.TurnEndHealing));
        // The phases run from left to right on the same HP: poison takes 7 + 200, regeneration
        // gives 5 + 100, and the second healing stops at 1000 instead of 1003.
        Assert.Equal([793, 898, 1000], [HpAfter(0), HpAfter(1), HpAfter(1)]);
    }

    [Fact]
    public void Each_guts_saves_once_and_the_passive_goes_first()
    {
        var (kenki, enemy) = (Kenki(), Enemy(row => row.atk = 5000));
        var timed = Lasting(Proc.Guts);
        kenki.AddEffect(timed, isPassive: false);
        kenki.AddEffect(Lasting(Proc.Guts), isPassive: true);
        Strike(enemy, kenki);
        // Only the timed row is left, so the passive was spent first. The second blow then spends
        // that one, and the third kills.
        Assert.Equal([timed], kenki.GetSpecialEffectManager.HeldRows(Proc.Guts));
        Strike(enemy, kenki);
        Assert.Equal((1, 0), (kenki.status.hp, enemy.KillScore));
        Strike(enemy, kenki);
        Assert.Equal((0, 1), (kenki.status.hp, enemy.KillScore));
    }

    [Fact]
    public void Instant_death_empties_the_gauge_on_the_last_hit_and_spares_bosses()
    {
        var (kenki, enemy, boss) = (Kenki(change: k => k.attack_total = 10), Enemy(), Enemy(row => row.is_boss = 1, y: 0));
        Give(kenki, Proc.InstantDeath, p3: 100);
        Damage(kenki, enemy);
        Damage(kenki, boss);
        // Setup may have noted values already; the test wants only those of the three hits.
        PuppetOf(enemy).Gauge.Clear();
        for (var hit = 1; hit <= 3; hit++)
            Field.SendAttackHitEvent(hit, 3, BattleFieldEffectMgr.FieldEffectType.StandardAttack);
        ApplyMove();

        // The 10 damage is split into 3, 3 and 4, and the last hit empties the gauge instead of
        // showing 990. The boss just loses 10. The kill score stays 0, as an instant death earns
        // none.
        Assert.Equal([997, 994, 0], PuppetOf(enemy).Gauge);
        Assert.Equal([3, 3, 4, 10], PuppetOf(enemy).Numbers);
        Assert.Equal((BattleActorBase.Action.KO, 0, 990, 0), (PuppetOf(enemy).Motion, enemy.status.hp, boss.status.hp, kenki.KillScore));
    }

    [Fact]
    public void A_saved_kenki_comes_back_as_she_was_without_rows_that_are_gone()
    {
        var (skill, gone) = (Skill(row => row.cool_turn = 4), Lasting(Proc.Guts));
        var kenki = Kenki(x: 0, y: 2, skill.id);
        Give(kenki, Proc.StatRandomPercent, 2, 10, 37);
        kenki.AddEffect(gone, false);
        kenki.GetActiveSkillList()[0].SetSkillUsed();
        Strike(Enemy(row => row.atk = 500), kenki);
        var battle = new BattleMain.SuspendData { fid = 2 };
        battle.CreateSuspendData(Field.UnitListKenki, Field.UnitListEnemy);

        // MakeData returns members without the outer braces, so they are added here to make an
        // object that can be read.
        var text = WireJson.Read<BattleMain.SuspendDataPackage>($"{{{BattleMain.SuspendDataPackage.MakeData(battle)}}}").battle_data;
        Assert.StartsWith("""{"fid":2,"wav":0,"trn":0,"k00":{"st":{"hp":0,"prm":[],"sklP":[],"sklA":[],"sklX":{"apB":0,""", text);
        var saved = BattleMain.SuspendDataPackage.ReadData(text)!;
        // The order is that of the stat numbers that effects use, counted from 1: attack is 2 and
        // building power is 7.
        Assert.Equal([1000, 100, 0, 100, 0, 100, 40, 50, 1, 1], saved.k02.st.prm.Select(param => param.BaseFix));
        // Removes one effect row and adds a saved skill with an id that no row has; both must be
        // dropped quietly on return.
        Tables.btlSkillEffect = [.. Tables.btlSkillEffect!.Except([gone])];
        saved.k02.st.sklA = [.. saved.k02.st.sklA, new() { apB = 999 }];
        // Would change the random bonus if it were drawn again on return; the saved draw has to be
        // kept.
        Dice.Script(10);

        // The attack of 1 shows that the stats come from the save and not from the player's
        // present data.
        var back = Kenki(x: 0, y: 2, change: k => k.attack_total = 1, saved: saved);
        Assert.Equal((500, kenki.status.atk, true), (back.status.hp, back.status.atk, back.isInjuried));
        Assert.Equal(4, Assert.Single(back.GetActiveSkillList()).CoolTime);
        Assert.Empty(back.GetSpecialEffectManager.HeldRows(Proc.Guts));
    }

    [Fact]
    public void A_continue_restores_a_kenki_but_remembers_her_injury()
    {
        var kenki = Kenki(skill: Skill(row => row.cool_turn = 4).id);
        kenki.GetActiveSkillList()[0].SetSkillUsed();
        Give(kenki, Proc.StatFlat, 2, p3: -50);
        // The blow exceeds her 1000 HP, so she is dead before the continue.
        Strike(Enemy(row => row.atk = 5000), kenki);
        kenki.GetActorObject.Active = false;
        kenki.Resurrection_Status();
        kenki.Resurrection_Performance();
        // The continue clears the -50 and the cool-down along with the damage, but the injury flag
        // stays.
        Assert.Equal((true, 1000, 100, true), (kenki.IsAliveUnit, kenki.status.hp, kenki.status.atk, kenki.isInjuried));
        Assert.True(kenki.GetActiveSkillList()[0].IsUsable);
    }
}
