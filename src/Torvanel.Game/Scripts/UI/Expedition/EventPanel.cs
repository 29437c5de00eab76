/*
 * Shows an event's picture with two counters, and turns its buttons on by the kind of event.
 * EventPanel.Show decides whether the counters get points or items, and EventCounter then sets its
 * own visibility, icon, caption and number. The amounts are read on each Show and not kept, so
 * calling it again is how they are refreshed.
 */
namespace Torvanel.Game;

/// <summary>An event's picture with its counters, and the ways to its stages, shop, rewards and help.</summary>
public sealed class EventPanel : Component
{
    private const string EVENT_BG_ADDR = "EventBg/";

    public required Image Background { get; init; }
    public required Node ExchangeButton { get; init; }
    public required Node BonusListButton { get; init; }
    public required Node HelpButton { get; init; }
    public required EventCounter[] Counters { get; init; }

    public static void LoadWallpaper(MasterDataParams_BtlExpedition chapter, Image picture) =>
        AssetLoaderModule.Instance.LoadAndSetSprite(EVENT_BG_ADDR + chapter.select_scene_asset, picture, objResize: false);

    public void Show(MasterDataParams_BtlExpedition chapter)
    {
        LoadWallpaper(chapter, Background);
        (ExchangeButton.Active, BonusListButton.Active) = (chapter.IsItemEvent, chapter.IsPointEvent);
        HelpButton.Active = chapter.help_id != 0;
        // A point event returns early, so that the item branch below does not overwrite the
        // points.
        if (chapter.IsPointEvent)
        {
            Counters[0].ShowPoints("みんなの合計", UserDataManager.GetEventGlobalPoint().GetEventPoint(chapter.id));
            Counters[1].ShowPoints("あなたのポイント", UserDataManager.GetEventPoint().GetEventPoint(chapter.id));
            return;
        }

        // An event of neither kind passes item 0 to both counters, which hides them.
        Counters[0].ShowItem(chapter.IsItemEvent ? chapter.event_item_1 : 0);
        Counters[1].ShowItem(chapter.IsItemEvent ? chapter.event_item_2 : 0);
    }
}

/// <summary>A number of event items or points.</summary>
public sealed class EventCounter : Component
{
    public required Image Icon { get; init; }
    public required Label Caption { get; init; }
    public required Label Value { get; init; }

    /// <summary>Item 0 hides the counter.</summary>
    public void ShowItem(int itemId)
    {
        Node.Active = itemId != 0;
        var slot = new ItemDataSlot(GameConst.RewardDataCategory.item, itemId, 0);
        (Caption.Text, Value.Text) = (slot.strName, $"{UserDataManager.GetItemList().GetItemNum(itemId)}");
        // A hidden counter asks for no icon and keeps the one it had.
        if (Node.Active)
            AssetLoaderModule.Instance.LoadAndSetSprite(slot.strIconAddr, Icon, objResize: false);
    }

    /// <summary>
    /// Turns the node on as well, since an earlier ShowItem(0) may have hidden it. The format
    /// groups thousands and keeps a lone zero, so 0 points read "0" and not blank.
    /// </summary>
    public void ShowPoints(string caption, long points) =>
        (Node.Active, Icon.Sprite, Caption.Text, Value.Text) = (true, BuiltInAssets.Sprite("Ui/star"), caption, $"{points:#,0}");
}
