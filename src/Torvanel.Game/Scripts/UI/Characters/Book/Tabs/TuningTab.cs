/*
 * Lets the player pick one of two characteristics, then a target rank in a popup, and sends both
 * to the server. MaintenanceItemButton opens the popup and ListRanks fills it; SelectRank stores
 * the rank and enables the button that MaintenanceButton answers. The key counts are read only in
 * MaintenanceSet, so that must have run before the popup can judge what is affordable. A change of
 * contents clears the selection and closes the popup.
 */
namespace Torvanel.Game;

/// <summary>Raises one of a kenki's two characteristics by any number of ranks, for growth keys.</summary>
public sealed class TuningTab : BookTab
{
    public const int FirstKeyId = 2021;

    /// <summary>
    /// The position of a name is its item id less FirstKeyId, and the length sizes the counters.
    /// Each name ends in a wide space, which separates it from the number put after it.
    /// </summary>
    public static readonly string[] KeyNames = ["成長のカギ・小　", "成長のカギ・中　", "成長のカギ・大　", "成長のカギ・極大　"];

    private readonly List<RankEntry> entries = [];
    /// <summary>
    /// Keys owned, by position in KeyNames.
    /// </summary>
    private readonly int[] usr_key_value = new int[KeyNames.Length];

    // The chosen characteristic, 1 or 2 as the server counts them.
    private int maintenance_button_index;
    /// <summary>
    /// The rank to reach, not the number of ranks to add; 0 while none is picked.
    /// </summary>
    private int sub_rank;

    public required SlotCard[] Slots { get; init; }
    public required Label[] OwnedKeys { get; init; }
    public required Node Popup { get; init; }
    public required Node RankList { get; init; }
    public required Func<RankEntry> NewEntry { get; init; }
    public required Node NoRank { get; init; }
    public required Button Decide { get; init; }

    public void MaintenanceItemButton(int button_index)
    {
        Audio.PlaySe("Sounds/se/se_012");
        sub_rank = 0;
        // Must come before ListRanks, which reads the characteristic chosen here.
        ButtonSpriteChange(button_index);
        ListRanks();
        Decide.Interactable = false;
        Popup.Active = true;
    }

    public void ClosePopup()
    {
        Audio.PlaySeCancel();
        ButtonSpriteChange(-1);
        Popup.Active = false;
    }

    public void MaintenanceButton()
    {
        if (sub_rank <= 0)
            return;

        Audio.PlaySeDecide();
        // Going from rank 3 to rank 6 sends 6.
        ApiGateway.KenkiCharacteristicLevelSet(Kenki.player_id, maintenance_button_index, sub_rank, MaintenanceCallback);
        Popup.Active = false;
    }

    public override void ContentsUpdate() => MaintenanceSet();

    public void MaintenanceSet()
    {
        for (var key = 0; key < usr_key_value.Length; key++)
            usr_key_value[key] = UserDataManager.GetItemList().GetItemNum(FirstKeyId + key);

        MaintenanceItemSet();
        KeySet(OwnedKeys, usr_key_value);
    }

    /// <summary>Adds <paramref name="add"/> into <paramref name="sum"/>, place by place, and returns it.</summary>
    public static int[] AddCheckValue(int[] sum, int[] add)
    {
        // Changes sum itself, so ListRanks can keep a running total; add must not be longer than
        // sum.
        foreach (var (index, count) in add.Index())
            sum[index] += count;

        return sum;
    }

    /// <summary>True when the player holds at least the keys <paramref name="needed"/> of each kind.</summary>
    public bool EffectivenessCheck(int[] needed) => needed.Index().All(need => usr_key_value[need.Index] >= need.Item);

    private static void KeySet(Label[] block, int[] counts)
    {
        foreach (var (label, count) in block.Zip(counts))
            label.Text = $"{count}";
    }

    /// <summary>
    /// A characteristic without a master row gets an empty name and description, but still shows
    /// its rank.
    /// </summary>
    private void MaintenanceItemSet()
    {
        foreach (var (slot, card) in Slots.Index())
        {
            var (id, rank) = Kenki.GetCharacteristicStatus(slot, Form);
            var row = MasterDataManager.mdr1022.GetParam(id, rank);
            card.Name.Text = row?.name ?? "";
            card.Description.Text = row?.description ?? "";
            card.Rank.Text = $"Rank{rank}";
        }

        ButtonSpriteChange(-1);
        Popup.Active = false;
    }

    // Marks the characteristic at index k as chosen; -1 marks none.
    private void ButtonSpriteChange(int k)
    {
        // The offset makes 0 mean that none is chosen, as when k is -1.
        maintenance_button_index = k + 1;
        foreach (var (slot, card) in Slots.Index())
            card.Face.Sprite = slot == k ? Skins.ChosenCard : Skins.Card;
    }

    // An entry shows what its own rank costs, but needs the keys of all the ranks before it too.
    private void ListRanks()
    {
        var (id, current) = Kenki.GetCharacteristicStatus(maintenance_button_index - 1, Form);
        var count = MasterDataManager.Data.MaxCharacteristicRank(Form, maintenance_button_index - 1) - current;
        // Entries are kept and reused between openings. New ones are made only when this list is
        // longer than any before, and surplus ones are hidden below.
        while (entries.Count < count)
        {
            entries.Add(NewEntry());
            RankList.Add(entries[^1].Button);
        }

        NoRank.Active = count <= 0;
        // Running total of keys from the next rank up to the entry at hand. Say the rank is 2 of
        // 5, and ranks 3, 4 and 5 cost 2 small, 3 small and 1 medium key: the totals are 2 small,
        // 5 small, then 5 small and 1 medium. With 4 small keys only rank 3 can be picked.
        var needed = new int[KeyNames.Length];
        foreach (var (index, entry) in entries.Index())
        {
            entry.Button.Node.Active = index < count;
            if (index >= count)
                continue;

            var rank = current + 1 + index;
            var cost = MasterDataManager.mdr1022.GetTuneCost(id, rank)!;
            var key = cost.requied_item_id - FirstKeyId;
            // A cost counts only if it is one of the known keys and above zero; otherwise its text
            // stays empty and the total does not grow.
            var costsKeys = key >= 0 && key < KeyNames.Length && cost.required_item_num > 0;
            var costOfRank = new int[KeyNames.Length];
            if (costsKeys)
                costOfRank[key] = cost.required_item_num;

            AddCheckValue(needed, costOfRank);

            entry.Rank.Text = $"Rank{rank}";
            entry.Cost.Text = costsKeys ? $"{KeyNames[key]}{cost.required_item_num}" : "";
            AssetLoaderModule.Instance.LoadAndSetSprite(ItemDataSlot.ItemIconAddr(cost.requied_item_id), entry.Icon, objResize: false);
            // Clears the mark that an earlier choice left on this reused entry.
            entry.Button.Target!.Sprite = Skins.Card;
            entry.Button.Interactable = EffectivenessCheck(needed);
            // Replaces the listener because a reused entry now stands for another rank. rank is
            // declared inside the loop, so each lambda keeps its own.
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

    /// <summary>
    /// A failed request leaves the kenki as she was; the popup was already closed when the request
    /// went out.
    /// </summary>
    private void MaintenanceCallback(ApiResult result)
    {
        if (!result.isSuccess)
            return;

        Book.Strengthened("Sounds/se/se_072");
    }

    public sealed record SlotCard(Image Face, Label Name, Label Rank, Label Description);

    public sealed record RankEntry(Button Button, Label Rank, Image Icon, Label Cost);
}
