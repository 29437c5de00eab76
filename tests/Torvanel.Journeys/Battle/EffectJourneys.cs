namespace Torvanel.Journeys;

public sealed class EffectJourneys : IDisposable
{
    private const int Stage = 100101;

    private readonly Journey journey = new();

    private static BattleUnitKenki Kenki => BattleUtil.FieldInfo.I.UnitListKenki[0];
    private static BattleUnitEnemy Enemy => BattleUtil.FieldInfo.I.UnitListEnemy[0];

    public void Dispose() => journey.Dispose();

    [Fact]
    public void A_fight_with_stun_guts_counters_regeneration_and_poison_runs_to_its_victory()
    {
        var game = journey.StartAtHome();
        game.Inside(() => SceneControlModule.MoveScene(SceneNames.Battle, SceneBattle.CreateSceneArguments(Stage, -1)));
        game.WaitFor("BattleStart");
        game.Inside(() =>
        {
            Kenki.status.hp = 1;
            BattleUtil.FieldInfo.I.UnitListKenki.ToList().ForEach(unit => Give(unit, Proc.Stun));
            Give(Kenki, Proc.Taunt, Proc.Guts, Proc.Counter, Proc.RegenerationPercent);
            Give(Enemy, Proc.SureHit, Proc.ActLast, Proc.PoisonPercent, Proc.DamageCut);
        });
        game.Tap("BattleStart");
        game.WaitFor("ぼーっとしている。");
        game.Shot("battle/stunned", settle: 0.3f);
        game.WaitFor("食いしばり");
        game.Shot("battle/guts", settle: 0.2f);

        game.WaitFor("WAVE 2/3");
        Assert.Equal((1, 1f), game.Inside(() => (Kenki.DamageScore, Kenki.HpRate)));
        game.WaitFor("BattleStart");
        game.Tap("オート開始");
        game.Tap("BattleStart");
        game.WaitFor("WAVE 3/3");
        for (var taps = 0; taps < 100 && game.Scene == "battle"; taps++)
        {
            game.TapAt(568, 320);
            game.Wait(0.5f);
        }
        Assert.NotEqual("battle", game.Scene);
        Assert.True(game.Inside(() => UserDataManager.GetBattleStageStat().IsCleared(Stage)));
    }

    // Each is certain, at full strength, and lasts for this turn only.
    private static void Give(BattleUnitBase unit, params int[] processes)
    {
        foreach (var process in processes)
            unit.AddEffect(new() { proc_number = process, is_state_change = 1, duration_turn = 1, param2 = 100, param3 = 100 }, false);
    }
}
