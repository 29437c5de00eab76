namespace Torvanel.Server;

/// <summary>What the sudden episode after a won battle may grant, kept from that battle until the episode has paid out.</summary>
public sealed class SuddenEpisodeDue : IAccountState
{
    /// <summary>0 when none is due.</summary>
    public int expedition_id;

    public int point_base;
    public int multiplier_permyriad;

    /// <summary>The most of each event item that the battle can have counted, before the multiplier.</summary>
    public int item_1_drops;

    public int item_2_drops;

    /// <summary>The largest reward factor that any of the stage's sudden episodes can reach.</summary>
    public float most_boost = 1;

    public SuddenEpisodeDue Copy() => (SuddenEpisodeDue)MemberwiseClone();
}

/// <summary>A sudden episode pays what its battle earned, scaled by its script; it pays once.</summary>
internal static class SuddenEpisodes
{
    public static void ExpectSuddenEpisode(this Account account, MasterDataParams_BtlStage stage, BattleYield yields)
    {
        var expedition = account.Master.mdr1031.GetBattleExpedition(stage.expedition_id);
        var episodes = stage.idle_group > 0 ? account.Master.mdr1051.GetSuddenEpisodeIds(stage.idle_group) : [];
        account.ExpectSuddenEpisode(
            episodes, stage.expedition_id, stage.event_point, yields.BoostPermyriad,
            yields.EventItemDrops(expedition?.event_item_1 ?? 0), yields.EventItemDrops(expedition?.event_item_2 ?? 0));
    }

    /// <summary>Leaves one of <paramref name="episodeIds"/> due with what its battle earned, or none when it has no event to pay.</summary>
    public static void ExpectSuddenEpisode(
        this Account account, int[] episodeIds, int expeditionId, int pointBase, int multiplierPermyriad, int item1Drops, int item2Drops)
    {
        var due = account.State<SuddenEpisodeDue>();
        var expedition = account.Master.mdr1031.GetBattleExpedition(expeditionId);
        if (expedition is not ({ IsItemEvent: true } or { IsPointEvent: true }) || episodeIds.Length == 0)
        {
            due.expedition_id = 0;
            return;
        }

        var scripts = EpisodeScripts.For(account.Transaction.Options);
        (due.expedition_id, due.point_base, due.multiplier_permyriad) = (expeditionId, pointBase, multiplierPermyriad);
        (due.item_1_drops, due.item_2_drops) = (item1Drops, item2Drops);
        due.most_boost = episodeIds.Max(scripts.MostBoost);
    }

    /// <summary>Takes the due episode of an event, or refuses when none is.</summary>
    public static SuddenEpisodeDue TakeSuddenEpisode(this Account account, int expeditionId)
    {
        var due = account.State<SuddenEpisodeDue>();
        Refusal.Unless(
            due.expedition_id == expeditionId && expeditionId != 0, Errors.NotAllowed, $"no episode of event {expeditionId} is due");
        var taken = due.Copy();
        due.expedition_id = 0;
        return taken;
    }

    /// <summary>The most points that the episode may add: the client rounds the scaled multiplier to the nearest.</summary>
    public static int MostPoints(this SuddenEpisodeDue due) =>
        BattleRewardMath.EventPoints(due.point_base, (int)MathF.Ceiling(due.most_boost * due.multiplier_permyriad));

    /// <summary>The most of an event item that the episode may grant, cut off as the client cuts it.</summary>
    public static int MostItems(this SuddenEpisodeDue due, int drops) =>
        (int)MathF.Ceiling(due.multiplier_permyriad * (long)drops * due.most_boost / BattleRewardMath.NoBoost);
}
