namespace Torvanel.Game;

/// <summary>The total experience at which a level starts, by the client's tables.</summary>
public static class ExpMath
{
    public static int GetRequiredEXP(int level, int soldier_type_id) => MasterDataManager.Data.GetRequiredEXP(level, soldier_type_id);

    public static int GetRequiredLikeExp(int like_rank, int soldier_type_id) =>
        MasterDataManager.Data.GetRequiredLikeExp(like_rank, soldier_type_id);

    public static long GetRequiredUserExp(int level) => MasterDataManager.Data.GetRequiredUserExp(level);
}
