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
    private const int Permyriad = 10000;

    /// <summary>Draws the rewards; nothing is stored until the server has answered.</summary>
    public static EventRewardCurrentResult CreatePointUpdateData(int expeditionId, int getPointBase, int getPointMultiplyPermyriad)
    {
        var earned = Math.Max(0, (int)((long)getPointBase * getPointMultiplyPermyriad / Permyriad));
        var before = UserDataManager.GetEventPoint().GetEventPoint(expeditionId);
        var result = new EventRewardCurrentResult
        {
            expeditionId = expeditionId,
            getPointBase = getPointBase,
            getPointMultiplyPermyriad = getPointMultiplyPermyriad,
            getPointFinal = earned,
            totalPoint = before + earned,
        };

        foreach (var (packId, point, loopBase, loopSpan) in Thresholds(expeditionId).TakeWhile(step => step.Point <= result.totalPoint))
        {
            foreach (var reward in point > before ? MasterDataManager.mdr1011.GetRewardsData(packId) : [])
                result.rewardItemList.Add(
                    new(reward.category, reward.target_id, reward.RewardNum) { point = point, loopBase = loopBase, loopSpan = loopSpan });
        }

        return result;
    }

    public static void SetEventPoint(int expeditionId, ApiResult ar) =>
        UserDataManager.GetEventPoint().SetEventPoint(expeditionId, ar.GetDeserializeData<AddPointApiResponseDeserializer>().point);

    // Only the first repeating row counts.
    private static IEnumerable<(int PackId, int Point, int LoopBase, int LoopSpan)> Thresholds(int expeditionId)
    {
        var last = 0;
        foreach (var row in MasterDataManager.mdr1031.GetEventPointRewardListByExpeditionId(expeditionId))
        {
            if (row.loop_flag == 0)
            {
                yield return (row.rewards_pack_id, last = row.point, 0, 0);
                continue;
            }

            for (var point = (long)last + row.point; row.point > 0 && point <= int.MaxValue; point += row.point)
                yield return (row.rewards_pack_id, (int)point, last, row.point);

            yield break;
        }
    }

    public sealed class AddPointApiResponseDeserializer
    {
        public int point;
    }
}
