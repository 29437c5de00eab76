namespace Torvanel.Server;

/// <summary>Marks an episode as read. Its first reading grants what the client drew from its pack.</summary>
[Operation(ANO.EPI_SET_PLAYED)]
internal sealed class FinishEpisode : IOperation
{
    public void Run(Call call)
    {
        var (account, id) = (call.Account, call.Request.Int("episode_id"));
        var episode = call.Master.mdr1051.GetEpisodeData(id) ?? throw Refusal.Unknown("episode", id);
        Refusal.Unless(episode.IsUnlocked(kenki => account.FindKenki(kenki)?.like_rank), Errors.NotAllowed, $"episode {id} is locked");

        if (account.Episodes.Find(id) is null or { isNew: true })
            account.GrantDrawn(call.Request.Rewards(), [episode.rewards_pack_id]);

        var row = account.Episodes.GetOrAdd(id);
        row.new_flag = 0;
        account.Episodes.Send(row);
    }
}
