namespace Torvanel.Game;

/// <summary>Raises one of a kenki's two characteristics by any number of ranks, for growth keys.</summary>
public sealed class TuningTab : BookTab
{
    public const int FirstKeyId = 2021;

    public static readonly string[] KeyNames = ["成長のカギ・小　", "成長のカギ・中　", "成長のカギ・大　", "成長のカギ・極大　"];

    private readonly List<RankEntry> entries = [];
    private int chosenSlot;
    private int sub_rank;

    public required SlotCard[] Slots { get; init; }
    public required Label[] OwnedKeys { get; init; }
    public required Node Popup { get; init; }
    public required Node RankList { get; init; }
    public required Func<RankEntry> NewEntry { get; init; }
    public required Node NoRank { get; init; }
    public required Button Decide { get; init; }

    public void MaintenanceItemButton(int slot)
    {
        Audio.PlaySe("Sounds/se/se_012");
        sub_rank = 0;
        chosenSlot = slot;
        MarkSlot(slot);
        ListRanks();
        Decide.Interactable = false;
        Popup.Active = true;
    }

    public void ClosePopup()
    {
        Audio.PlaySeCancel();
        MarkSlot(null);
        Popup.Active = false;
    }

    public void MaintenanceButton()
    {
        if (sub_rank <= 0)
            return;

        Audio.PlaySeDecide();
        ApiGateway.KenkiCharacteristicLevelSet(Kenki.player_id, chosenSlot + 1, sub_rank, MaintenanceCallback);
        Popup.Active = false;
    }

    protected override void Refill()
    {
        foreach (var (slot, card) in Slots.Index())
        {
            var (id, rank) = Kenki.GetCharacteristicStatus(slot, Form);
            var row = MasterDataManager.mdr1022.GetParam(id, rank);
            card.Name.Text = row?.name ?? "";
            card.Description.Text = row?.description ?? "";
            card.Rank.Text = $"Rank{rank}";
        }

        foreach (var (key, label) in OwnedKeys.Index())
            label.Text = $"{Owned(key)}";

        MarkSlot(null);
        Popup.Active = false;
    }

    private static int Owned(int key) => UserDataManager.GetItemList().GetItemNum(FirstKeyId + key);

    private void MarkSlot(int? chosen)
    {
        foreach (var (slot, card) in Slots.Index())
            card.Face.Sprite = slot == chosen ? Skins.ChosenCard : Skins.Card;
    }

    // An entry shows what its own rank costs, but needs the keys of all the ranks before it too.
    private void ListRanks()
    {
        var (id, current) = Kenki.GetCharacteristicStatus(chosenSlot, Form);
        var count = MasterDataManager.Data.MaxCharacteristicRank(Form, chosenSlot) - current;
        while (entries.Count < count)
        {
            entries.Add(NewEntry());
            RankList.Add(entries[^1].Button);
        }

        NoRank.Active = count <= 0;
        var needed = new int[KeyNames.Length];
        foreach (var (index, entry) in entries.Index())
        {
            entry.Button.Node.Active = index < count;
            if (index >= count)
                continue;

            var rank = current + 1 + index;
            var cost = MasterDataManager.mdr1022.GetTuneCost(id, rank)!;
            var key = cost.requied_item_id - FirstKeyId;
            var costsKeys = key >= 0 && key < KeyNames.Length && cost.required_item_num > 0;
            if (costsKeys)
                needed[key] += cost.required_item_num;

            entry.Rank.Text = $"Rank{rank}";
            entry.Cost.Text = costsKeys ? $"{KeyNames[key]}{cost.required_item_num}" : "";
            AssetLoaderModule.Instance.LoadAndSetSprite(ItemDataSlot.ItemIconAddr(cost.requied_item_id), entry.Icon, objResize: false);
            entry.Button.Target!.Sprite = Skins.Card;
            entry.Button.Interactable = needed.Index().All(need => Owned(need.Index) >= need.Item);
            entry.Button.SetListener(() => SelectRank(rank, entry));
        }
    }

    private void SelectRank(int rank, RankEntry chosen)
    {
        Audio.PlaySeSwitch();
        sub_rank = rank;
        foreach (var entry in entries)
            entry.Button.Target!.Sprite = entry == chosen ? Skins.ChosenCard : Skins.Card;

        Decide.Interactable = true;
    }

    private void MaintenanceCallback(ApiResult result)
    {
        if (!result.isSuccess)
            return;

        Book.Strengthened("Sounds/se/se_072");
    }

    public sealed record SlotCard(Image Face, Label Name, Label Rank, Label Description);

    public sealed record RankEntry(Button Button, Label Rank, Image Icon, Label Cost);
}
