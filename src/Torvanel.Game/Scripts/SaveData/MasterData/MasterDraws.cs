/*
 * Passes GameRandom.Source to the draw methods of master rows and readers, so that game code can
 * draw without naming a generator.
 */
namespace Torvanel.Game;

/// <summary>The lotteries of the master tables on the game's random generator. Every call or read draws anew.</summary>
public static class MasterDraws
{
    extension(MasterDataParams_Rewards reward)
    {
        // Code that needs the same number twice must read this once and keep it.
        public int RewardNum => reward.DrawRewardNum(GameRandom.Source);
    }

    extension(MasterDataParams_BtlSkillEffect effect)
    {
        public float RandomParameter => effect.DrawRandomParameter(GameRandom.Source);
    }

    /// <summary>
    /// The second argument selects the overload that takes a generator, so this does not call
    /// itself.
    /// </summary>
    public static List<MasterDataParams_Rewards> GetRewardsData(this MasterDataReader_GameConst reader, int rewardPackageId) =>
        reader.GetRewardsData(rewardPackageId, GameRandom.Source);

    public static (int EpisodeId, int SuccessLevel) LotSuddenlyEpisode(this MasterDataReader_Episode reader, int groupId) =>
        reader.LotSuddenlyEpisode(groupId, GameRandom.Source);

    public static int LotSuccessLevel(this MasterDataParams_SuddenEpisodeGroup episode) => episode.LotSuccessLevel(GameRandom.Source);

    public static int GetAtkTimesNum(this MasterDataParams_BtlSkill skill) => skill.GetAtkTimesNum(GameRandom.Source);
}
