using System.Globalization;

namespace Torvanel.Game;

/// <summary>A reward for reaching a number of event points.</summary>
public sealed class EventRewardCell(int category, int id, int num) : ItemDataSlot(category, id, num)
{
    public int point { get; set; }

    /// <summary>For a repeating reward, the points from which it repeats; else 0.</summary>
    public int loopBase { get; set; }

    public int loopSpan { get; set; }

    public string pointStr => string.Format(CultureInfo.InvariantCulture, "{0:#,0}pt達成{1}", point,
        loopBase < 1 ? "" : string.Format(CultureInfo.InvariantCulture, "({0:#,0}pt以降{1:#,0}ptごと)", loopBase, loopSpan));
}

/// <summary>One award of event points, and the rewards that it reached.</summary>
public sealed class EventRewardCurrentResult
{
    public int expeditionId { get; init; }
    public int getPointBase { get; init; }

    /// <summary>10000 is ×1.</summary>
    public int getPointMultiplyPermyriad { get; init; }

    public int getPointFinal { get; init; }
    public long totalPoint { get; init; }
    public List<EventRewardCell> rewardItemList { get; } = [];

    public string CreateApiParamAtEpisode() => ItemDataSlot.CreateApiParamString(rewardItemList);
}

/// <summary>Works out event points and their rewards.</summary>
public static class EventDataUtil
{
    /// <summary>Draws the rewards; nothing is stored until the server has answered.</summary>
    public static EventRewardCurrentResult CreatePointUpdateData(int expeditionId, int getPointBase, int getPointMultiplyPermyriad)
    {
        var earned = BattleRewardMath.EventPoints(getPointBase, getPointMultiplyPermyriad);
        var before = UserDataManager.GetEventPoint().GetEventPoint(expeditionId);
        var result = new EventRewardCurrentResult
        {
            expeditionId = expeditionId,
            getPointBase = getPointBase,
            getPointMultiplyPermyriad = getPointMultiplyPermyriad,
            getPointFinal = earned,
            totalPoint = before + earned,
        };

        foreach (var (packId, point, loopBase, loopSpan) in
            MasterDataManager.mdr1031.GetEventPointThresholdsReached(expeditionId, before, result.totalPoint))
        {
            foreach (var reward in MasterDataManager.mdr1011.GetRewardsData(packId))
                result.rewardItemList.Add(
                    new(reward.category, reward.target_id, reward.RewardNum) { point = point, loopBase = loopBase, loopSpan = loopSpan });
        }

        return result;
    }

    public static void SetEventPoint(int expeditionId, ApiResult ar) =>
        UserDataManager.GetEventPoint().SetEventPoint(expeditionId, ar.GetDeserializeData<AddPointApiResponseDeserializer>().point);

    public sealed class AddPointApiResponseDeserializer
    {
        public int point;
    }
}
