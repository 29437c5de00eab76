/*
 * Offers the next rarity to a kenki below the top one, and otherwise shows a note that there is
 * none left. The button asks through the confirmation of PaidTab, and the server request follows
 * only when the player agrees.
 */
namespace Torvanel.Game;

/// <summary>Raises a kenki's rarity, and with it her level cap.</summary>
public sealed class SpecialImprovementTab : PaidTab
{
    public required CostIcon[] CostIcons { get; init; }
    public required Node Offer { get; init; }
    public required Node Exhausted { get; init; }
    public required Node EnabledView { get; init; }
    public required Node DisabledView { get; init; }
    public required Image RarityNow { get; init; }
    public required Image RarityNext { get; init; }

    public void SPImprovementButton() =>
        ConfirmationWindowOpen("特殊改良しますか？", () => ApiGateway.KenkiExtraEnforceExec(Kenki.player_id, SPImprovementCallback));

    public override void ContentsUpdate() => SpImprovementSet();

    public void SpImprovementSet()
    {
        Offer.Active = Kenki.rarity_id < KenkiMath.TopRarity;
        Exhausted.Active = !Offer.Active;
        // Leaves before the costs and the next rarity are looked up, as there is no rarity above
        // the top one.
        if (!Offer.Active)
            return;

        RarityNow.Sprite = KenkiMarks.Rarity(Kenki.rarity_id);
        RarityNext.Sprite = KenkiMarks.Rarity(Kenki.rarity_id + 1);
        EnabledView.Active = ItemIconSet(CostIcons);
        DisabledView.Active = !EnabledView.Active;
    }

    /// <summary>
    /// Reads the item costs at index 0, 1, 2 and so on up to the first gap, then adds the zeni. Two
    /// item rows thus give three entries. A row after a gap would not be found.
    /// </summary>
    protected override List<CostEntry> GetRequestItem() =>
    [
        .. Enumerable.InfiniteSequence(0, 1)
            .Select(index => MasterDataManager.mdr1023.GetSpImprovementCost(Kenki.rarity_id, index))
            .TakeWhile(cost => cost is not null)
            .Select(cost => CostEntry.Item(cost!.required_item_id, cost.required_item_num)),
        CostEntry.Zeni(MasterDataManager.mdr1023.GetSpImprovementBase(Kenki.rarity_id)!.required_game_money),
    ];

    private void SPImprovementCallback(ApiResult result)
    {
        if (!result.isSuccess)
            return;

        Book.Strengthened("Sounds/se/se_071");
        Book.SetupStatusHeader();
    }
}
