/*
 * Puts effects on both sides before the first turn of a battle and watches them take hold on
 * screen. The effects are given within Game.Inside while the battle waits at its first command, so
 * they are in place when the turn begins.
 */
namespace Torvanel.Journeys;

public sealed class EffectJourneys : SortieJourney
{
    private const int Stage = 100101;

    private static BattleUnitKenki Kenki => BattleUtil.FieldInfo.I.UnitListKenki[0];
    private static BattleUnitEnemy Enemy => BattleUtil.FieldInfo.I.UnitListEnemy[0];

    [Fact]
    public void A_fight_with_stun_guts_counters_regeneration_and_poison_runs_to_its_victory()
    {
        StartAtHome();
        DepartInStory(Stage);
        Game.WaitFor("BattleStart");
        Game.Inside(() =>
        {
            // With 1 HP left the next blow would be fatal, which is what brings out guts. Taunt
            // and the enemy's sure hit see to it that the blow reaches her.
            Kenki.status.hp = 1;
            BattleUtil.FieldInfo.I.UnitListKenki.ToList().ForEach(unit => Give(unit, Proc.Stun));
            Give(Kenki, Proc.Taunt, Proc.Guts, Proc.Counter, Proc.RegenerationPercent);
            Give(Enemy, Proc.SureHit, Proc.ActLast, Proc.PoisonPercent, Proc.DamageCut);
        });
        Game.Tap("BattleStart");
        Game.WaitFor("ぼーっとしている。");
        Game.Shot("battle/stunned", settle: 0.3f);
        Game.WaitFor("食いしばり");
        Game.Shot("battle/guts", settle: 0.2f);

        Game.WaitFor("WAVE 2/3");
        // By the second wave the regeneration has filled her HP from 1 to its full rate, and her
        // damage score is exactly 1.
        Assert.Equal((1, 1f), Game.Inside(() => (Kenki.DamageScore, Kenki.HpRate)));
        Assert.Equal(Won, FightUntil(Won, Lost));
    }

    // Each is certain, at full strength, and lasts for this turn only.
    private static void Give(BattleUnitBase unit, params int[] processes)
    {
        foreach (var process in processes)
            unit.AddEffect(new() { proc_number = process, is_state_change = 1, duration_turn = 1, param2 = 100, param3 = 100 }, false);
    }
}
