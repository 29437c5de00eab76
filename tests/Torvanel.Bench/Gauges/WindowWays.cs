namespace Torvanel.Bench;

/// <summary>The ways from home along which the window's gauge leads the real window.</summary>
internal static class WindowWays
{
    /// <summary>What the enemies of the measured battle have: too much to fall and too little to win while it is measured.</summary>
    public const int EnemyHp = 100_000, EnemyAttack = 1;

    /// <summary>
    /// To the first stage's battle, on auto and with the skills on auto, as it begins its first wave; its enemies have
    /// <see cref="EnemyHp"/> and <see cref="EnemyAttack"/>.
    /// </summary>
    public static Rehearsal ToBattle() => new(
        // As the stage is, its first wave falls within a few seconds, shorter than the measurement and the settling before it,
        // and the stage is won soon after: the rest would measure the result. So its enemies can neither fall nor win; they
        // look and act as before.
        backstage => IntoFirstStage(backstage, EnemyHp, EnemyAttack),
        game => FightFirstStage(game));

    /// <summary>To the first stage's result, won on auto in a few blows, while it waits for a tap.</summary>
    public static Rehearsal ToResult() => new(
        backstage => IntoFirstStage(backstage, hp: 1, attack: EnemyAttack),
        game =>
        {
            FightFirstStage(game);
            game.WaitFor("タップして次へ", within: "BattleResult", seconds: 120);
        });

    /// <summary>Gives the enemies these hit points and attack, and takes the way's stories as read.</summary>
    private static Action<Account> IntoFirstStage(Backstage backstage, int hp, int attack)
    {
        backstage.EditMaster<MasterDataParams_BtlEnemy>("mst_enemy", enemies => enemies.ForEach(enemy => (enemy.hp, enemy.atk) = (hp, attack)));
        var stage = backstage.Master.mdr1031.GetStageParam(BattleMoves.FirstStage)!;

        // The chapter's story and the stage's are taken as read, so that the way leads straight into the fight.
        var chapter = backstage.Master.mdr1031.GetBattleExpedition(stage.expedition_id)!;
        return account =>
        {
            account.Episodes.GetOrAdd(chapter.episode_id_start);
            account.Episodes.GetOrAdd(stage.start_episode_at_first);
        };
    }

    private static void FightFirstStage(RunningGame game)
    {
        var stage = game.Inside(() => MasterDataManager.mdr1031.GetStageParam(BattleMoves.FirstStage)!);
        var chapter = game.Inside(() => MasterDataManager.mdr1031.GetBattleExpedition(stage.expedition_id)!.title);
        game.Tap("探索", within: "SideMenu");
        game.Tap("メインストーリー");
        game.Tap(chapter);
        game.Tap(stage.name, within: "Stage");
        game.Tap("探索開始");
        game.WaitForScene(SceneNames.Battle);
        game.WaitFor("BattleStart");
        game.Tap("オート開始");
        game.Tap("オートスキル");
        game.Tap("BattleStart");
    }

    /// <summary>To the gacha's reveal: eleven draws, and the first newcomer among them before the turning rays of her rarity.</summary>
    public static Rehearsal ToReveal() => new(
        _ => account => account.Rich(),
        game =>
        {
            game.Tap("ガチャ");
            game.Tap("ゴールド");
            game.Tap("11回ガチャ");
            game.Tap("購入する");
            game.Tap("スキップ");
            // The baskets take a tap once the white that hid their coming has faded.
            game.WaitFor("タップして開けよう！");
            game.WaitUntil(() => game.Find("Mask").Get<Image>().Alpha == 0, what: "the baskets");
            game.TapAt(App.ScreenSize / 2);
            game.WaitFor("Description");
        });
}
