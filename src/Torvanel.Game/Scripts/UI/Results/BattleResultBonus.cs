namespace Torvanel.Game;

/// <summary>Shows what a won battle dropped and, in an event, the points earned with the rewards that they reached.</summary>
public sealed class BattleResultBonus : Component
{
    private const float SecondsBeforeTap = 1;

    private const int Drops = 0;
    private const int EventRewards = 1;

    private bool flgTap;

    public delegate void OnCompleteDelegate(string result);

    public required Image chara_image { get; init; }

    public required Node StandardReward { get; init; }
    /// <summary>The drops' list, then the event rewards' list.</summary>
    public required Node[] window_content { get; init; }

    public required Func<ItemIcon> NewDropCell { get; init; }
    public required Node noBonusMessageObject { get; init; }

    public required Node EventBonus { get; init; }
    public required Func<EventRewardCell, IElement> NewEventRewardCell { get; init; }
    public required Node NoEventRewardMessage { get; init; }
    public required Label BasePoints { get; init; }
    public required Label Multiplier { get; init; }
    public required Label TotalPoints { get; init; }

    public required Node tapBlockLayer { get; init; }
    public required Node TapPrompt { get; init; }

    /// <summary>Gets "end" after the last page. The owner removes the screen.</summary>
    public OnCompleteDelegate? CompleteHandler { get; set; }

    /// <summary>After a battle: the drops, then the event's page if there is one.</summary>
    public void init(Sprite? mvp_chara_sprite, ItemDataSlot[] item_data, EventRewardCurrentResult? event_reward)
    {
        chara_image.Sprite = mvp_chara_sprite ?? chara_image.Sprite;
        SetContens(item_data, event_reward);
        StartRoutine(BonusStart(event_reward is null ? [StandardReward] : [StandardReward, EventBonus]));
    }

    /// <summary>After an episode: the event's page alone, in the middle of the screen.</summary>
    public void init(EventRewardCurrentResult event_reward)
    {
        chara_image.Node.Active = false;
        EventBonus.X = 0;
        SetContens([], event_reward);
        StartRoutine(BonusStart([EventBonus]));
    }

    public void Event_TapScreen() => flgTap = true;

    private void SetContens(ItemDataSlot[] drops, EventRewardCurrentResult? points)
    {
        window_content[Drops].DestroyChildren();
        window_content[EventRewards].DestroyChildren();

        // The marked slots are a challenge's rewards, which have a dialog of their own.
        var shown = Array.FindAll(drops, drop => !drop.extraParam);
        foreach (var drop in Enumerable.Reverse(shown))
            window_content[Drops].Add(NewDropCell()).SetItemSlot(drop);

        noBonusMessageObject.Active = shown.Length == 0;
        if (points is not null)
            SetPoints(points);
    }

    private void SetPoints(EventRewardCurrentResult points)
    {
        window_content[EventRewards].Holding(points.rewardItemList.Select(NewEventRewardCell));
        NoEventRewardMessage.Active = points.rewardItemList.Count == 0;

        var multiplier = MasterDataParams_EventBonusCharacter.eventBoostString_Multiply(Math.Max(points.getPointMultiplyPermyriad, 0), 2);
        BasePoints.Text = $"{points.getPointBase}";
        Multiplier.Text = multiplier.Contains('.') ? multiplier : $"{multiplier}.0";
        TotalPoints.Text = $"{points.totalPoint}";
    }

    private IEnumerator BonusStart(Node[] pages)
    {
        SetInteraction(false);
        foreach (var page in pages)
        {
            (StandardReward.Active, EventBonus.Active) = (page == StandardReward, page == EventBonus);
            yield return Wait.Seconds(SecondsBeforeTap);
            SetInteraction(true);
            yield return Wait.Until(() => flgTap);
            AudioControlModule.Instance.PlaySeDecide();
            SetInteraction(false);
        }

        CompleteHandler?.Invoke("end");
    }

    private void SetInteraction(bool open) => (flgTap, tapBlockLayer.Active, TapPrompt.Active) = (false, !open, open);
}
