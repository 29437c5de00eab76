using System.Globalization;

namespace Torvanel.Game;

public sealed partial class SceneEpisode
{
    private bool GetNext;

    public required Node RewardObj { get; init; }
    public required Image RewardIcon { get; init; }
    public required Label RewardText { get; init; }
    public required BattleResultBonus EventPointRewardWindow { get; init; }

    public void RewardOKButton()
    {
        AudioControlModule.Instance.PlaySeDecide();
        GetNext = true;
    }

    private void Settle()
    {
        CommandManagerInstance.CloseChoices();
        progPhase = PROG_PHASE.API_WAIT;
        if (eventEpisodeParam is { isItemEvent: true })
            GrantEventItems(eventEpisodeParam);
        else if (eventEpisodeParam is { isPointEvent: true })
            GrantEventPoints(eventEpisodeParam);
        else if (eventEpisodeParam is null && !scriptIsMissing && UserDataManager.GetExtraEpisodeViewHist().IsNotPlayed(EpisodeId))
            ReportFirstView();
        else
            progPhase = PROG_PHASE.END;
    }

    private void ReportFirstView()
    {
        ItemDataSlot[] rewards = [];
        rewards = ApiGateway.EpisodeSetClear(EpisodeId, OnSuccess(PROG_PHASE.GET_REWARD, _ => ShowRewards(rewards)));
    }

    private void GrantEventItems(EventEpisodeParam earned)
    {
        var items = earned.ScaledItems(CommandManagerInstance.BoostRatio);
        var lines = items.Select(item => (Id: item.intId, Count: item.intNum)).ToList();
        if (CommandManagerInstance.UseMochiPoten)
            lines.Add((DollOffer.MochiPotenItemId, -1));

        ApiGateway.AddItem(
            [.. lines.Select(_ => GameConst.ObjectDataCategory.item)],
            [.. lines.Select(line => line.Id)],
            [.. lines.Select(line => line.Count)],
            OnSuccess(PROG_PHASE.GET_EVENT_ITEM_REWARD, _ => ShowRewards(items.Where(item => item.intNum > 0))));
    }

    private void GrantEventPoints(EventEpisodeParam earned)
    {
        var multiplier = earned.ScaledMultiplier(CommandManagerInstance.BoostRatio);
        var points = EventDataUtil.CreatePointUpdateData(earned.expedition.id, earned.eventPointBase, multiplier);
        ApiGateway.GetEventPointByEpisode(CommandManagerInstance.UseMochiPoten, points, OnSuccess(PROG_PHASE.GET_EVENT_ITEM_REWARD, reply =>
        {
            EventDataUtil.SetEventPoint(earned.expedition.id, reply);
            return ShowPoints(points);
        }));
    }

    // A request that failed has granted nothing, so there is nothing to show.
    private ApiResultDelegate OnSuccess(PROG_PHASE phase, Func<ApiResult, IEnumerator> display) => reply =>
    {
        progPhase = reply.isSuccess ? phase : PROG_PHASE.END;
        if (reply.isSuccess)
            StartRoutine(display(reply));
    };

    private IEnumerator ShowRewards(IEnumerable<ItemDataSlot> rewards)
    {
        foreach (var reward in rewards)
        {
            Loader.LoadRequestAddr(reward.strIconAddr, null, AssetLoaderModule.Slot.SCENE);
            yield return Wait.Until(() => Loader.CheckLoaded(reward.strIconAddr, AssetLoaderModule.Slot.SCENE));
            ShowReward(reward);
            yield return Wait.Until(() => GetNext);
        }

        progPhase = PROG_PHASE.END;
    }

    private void ShowReward(ItemDataSlot reward)
    {
        RewardIcon.Sprite = Loader.GetSpriteAsset(reward.strIconAddr, AssetLoaderModule.Slot.SCENE);

        // A row hires one kenki whatever its quantity.
        RewardText.Text = reward.intCategory == GameConst.RewardDataCategory.character
            ? string.Format(CultureInfo.InvariantCulture, "{0}×{1}\r\nを雇用しました", reward.strName, 1)
            : string.Format(CultureInfo.InvariantCulture, "{0}×{1}\r\nを入手しました", reward.strName, reward.intNum);

        // Shown anew, the panel pops up for each reward.
        RewardObj.Active = GetNext = false;
        RewardObj.Active = true;
    }

    private IEnumerator ShowPoints(EventRewardCurrentResult points)
    {
        yield return Wait.While(() => Loader.flgLoading);
        if (points.getPointBase <= 0)
        {
            progPhase = PROG_PHASE.END;
            yield break;
        }

        EventPointRewardWindow.Node.Active = true;
        EventPointRewardWindow.CompleteHandler = _ => progPhase = PROG_PHASE.END;
        EventPointRewardWindow.init(points);
    }
}
