namespace Torvanel.Bench;

/// <summary>Five kenki against a boss and eight followers, on auto and sped up. It should hold 16.7 ms a frame.</summary>
internal sealed class BossWave : BenchScene
{
    private const int Boss = 20100;
    private const int Follower = 10400;

    private readonly Journey journey = Played();

    public BossWave()
    {
        StageAnEndlessFight(journey.Backstage);
        var game = journey.StartAtHome(account => account.ReadyForBoss(level: 20));
        game.EnterBattle(BattleMoves.BossStage);
        game.Tap("オート開始");
        game.Tap("オートスキル");
        game.WaitFor("Warning");
    }

    public override void Dispose() => journey.Dispose();

    // The enemies are too tough and too weak for either side to win while it is measured.
    private static void StageAnEndlessFight(Backstage backstage)
    {
        var groupId = 0;
        backstage.EditMaster<MasterDataParams_BtlWave>("mst_battle_wave", waves =>
        {
            var last = waves.Where(wave => wave.stage_id == BattleMoves.BossStage).MaxBy(wave => wave.wave_no)!;
            waves.RemoveAll(wave => wave.stage_id == BattleMoves.BossStage && wave != last);
            (last.wave_no, groupId) = (1, last.enemy_grp_id);
        });
        backstage.EditMaster<MasterDataParams_BtlEnemyGroup>("mst_battle_enemy_group", groups =>
        {
            var group = groups.Single(row => row.id == groupId);
            (group.enemy_id_front_upper, group.enemy_id_front_center, group.enemy_id_front_lower) = (Follower, Follower, Follower);
            (group.enemy_id_middle_upper, group.enemy_id_middle_center, group.enemy_id_middle_lower) = (Follower, Boss, Follower);
            (group.enemy_id_rear_upper, group.enemy_id_rear_center, group.enemy_id_rear_lower) = (Follower, Follower, Follower);
        });
        backstage.EditMaster<MasterDataParams_BtlEnemy>(
            "mst_enemy", enemies => enemies.ForEach(enemy => (enemy.hp, enemy.atk) = (100_000, 1)));
    }
}
