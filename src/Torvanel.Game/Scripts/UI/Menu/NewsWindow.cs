namespace Torvanel.Game;

/// <summary>Lists every notice, expired ones included, and shows one of them.</summary>
public sealed class NewsWindow : Component
{
    private const int AllTab = 0;

    private Node? menu_window;

    // By tab number: the tabs, and how each looks when it is not the current one and when it is.
    public required Button[] tabs { get; init; }
    public required Sprite[] tab_sprite { get; init; }
    public required Sprite[] tab_selected_sprite { get; init; }

    /// <summary>The icon of each kind of notice, by its tab.</summary>
    public required Sprite[] type_icon { get; init; }

    public required ScrollView list { get; init; }

    /// <summary>A row of the list for a notice, with the icon of its kind.</summary>
    public required Func<MasterDataParams_NoticeNew, Sprite, Button> news_obj { get; init; }
    public required Node list_window_obj { get; init; }
    public required Node popup_window_obj { get; init; }
    public required Label PopupTitle { get; init; }
    public required Label PopupText { get; init; }
    public required ScrollView PopupScroll { get; init; }
    public required Node PopupTextPage { get; init; }
    public required Image PopupImage { get; init; }

    public void Open(Node? returnTo)
    {
        menu_window = returnTo;
        Node.Active = true;
        Init(AllTab);
    }

    public void Init(int type)
    {
        var reader = MasterDataManager.mdr1071;
        // A number that is no tab lists nothing and counts nothing, so that every tab goes off.
        var notices = type >= AllTab && type < tabs.Length
            ? Enumerable.Range(0, reader.newNoticeDataNum).Select(index => reader.GetNewNoticeDataByIndex(index)!).ToList()
            : [];
        list.Content.DestroyChildren();
        foreach (var notice in notices.Where(notice => type == AllTab || notice.tab == type))
        {
            var icon = type_icon.ElementAtOrDefault(notice.tab) ?? type_icon[AllTab];
            list.Content.Add(news_obj(notice, icon)).Clicked += () => OpenPopUp(notice);
        }

        list.Position = 1;
        foreach (var (number, tab) in tabs.Index())
        {
            tab.Target!.Sprite = number == type ? tab_selected_sprite[type] : tab_sprite[number];
            // A tab without notices goes off and stays off: none is switched back on here.
            if (!notices.Exists(notice => number == AllTab || notice.tab == number))
                tab.Interactable = false;
        }
    }

    public void ChangeTab(int type)
    {
        AudioControlModule.Instance.PlaySeSwitch();
        Init(type);
    }

    public void PopUpWindowClose() => ShowPopUp(false);

    public void ReturnMenuWindow()
    {
        AudioControlModule.Instance.PlaySeDecide();
        menu_window?.Active = true;
        menu_window = null;
        Node.Active = false;
    }

    private void OpenPopUp(MasterDataParams_NoticeNew notice)
    {
        ShowPopUp(true);
        PopupTextPage.Active = !notice.isImageType;
        PopupImage.Node.Active = false;
        if (notice.imageAddr is { } address)
        {
            AssetLoaderModule.Instance.LoadAndSetSprite(address, PopupImage, objResize: false);
            return;
        }

        (PopupTitle.Text, PopupText.Text) = (notice.title, notice.message_content);
        PopupScroll.Position = 1;
    }

    private void ShowPopUp(bool shown)
    {
        AudioControlModule.Instance.PlaySeDecide();
        (popup_window_obj.Active, list_window_obj.Active) = (shown, !shown);
    }
}
