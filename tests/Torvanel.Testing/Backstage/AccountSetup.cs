namespace Torvanel.Testing;

/// <summary>The usual set-ups of tests, to be chained. The ordinary verbs (<c>GrantItem</c>, <c>AddExp</c>, ...) work there too.</summary>
public static class AccountSetup
{
    /// <summary>Sets both kinds of jewel and zeni to the amount, and adds as much of every material.</summary>
    public static Account Rich(this Account account, int amount = 100_000)
    {
        account.Entry.game_jewel = account.Entry.social_jewel = account.Entry.game_money = amount;
        for (var material = GameConst.ItemId.material_food; material <= GameConst.ItemId.material_fuel; material++)
            account.GrantItem(material, amount);

        return account;
    }

    public static Account WithItem(this Account account, int itemId, int count)
    {
        account.GrantItem(itemId, count);
        return account;
    }

    /// <summary>Hires her unless she is owned, and trains her to the level as far as her cap allows.</summary>
    public static Account WithKenki(this Account account, int characterId, int level = 1)
    {
        var kenki = account.FindKenki(characterId) ?? account.Hire(characterId).Kenki;
        if (level > kenki.level)
            account.AddExp(kenki, Math.Max(0, account.Master.GetRequiredEXP(level, account.FormOf(kenki).soldier_type) - kenki.exp));

        return account;
    }

    public static Account WithUserLevel(this Account account, int level)
    {
        account.Entry.user_lv = level;
        account.Entry.user_exp = account.Master.GetRequiredUserExp(level);
        return account;
    }

    /// <summary>A base of the highest rank under this many floors of mixed kinds and ranks.</summary>
    public static Account WithTower(this Account account, int floors)
    {
        var master = account.Master.mdr1041;
        var foot = account.Floors.Get(0);
        (foot.rank, foot.arch_point) = (foot.max_rank, master.GetFloorRankData(foot.mst_floor_id, foot.max_rank)!.achievement);
        var kinds = Enumerable.Range(0, master.floorDataNum).Select(index => master.GetFloorDataByIndex(index)!.id)
            .Where(kind => kind != foot.mst_floor_id && !TowerMath.IsFacility(kind)).ToList();
        for (var number = 1; number <= floors; number++)
        {
            var kind = kinds[number * 7 % kinds.Count];
            account.AddFinishedFloor(number, kind, rank: 1 + number * 7 % TowerMath.HighestRank(kind, master));
        }
        return account;
    }

    public static Account WithClearedStages(this Account account, params int[] stageIds)
    {
        foreach (var stageId in stageIds)
            account.Stages.GetOrAdd(stageId).status = UserDataParams_BattleStage.StatusCleared;

        return account;
    }
}
