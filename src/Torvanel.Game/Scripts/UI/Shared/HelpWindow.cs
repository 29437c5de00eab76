namespace Torvanel.Game;

/// <summary>The pages of one help id, each a picture with a title and a few lines. Any press turns the page.</summary>
public sealed class HelpWindow : Component
{
    private MasterDataParams_Info[] info_list = [];
    private int page_count;
    private WindowCloseCallback? windowCloseCallback;

    public delegate void WindowCloseCallback();

    public required Node help_plane { get; init; }

    public required Image PageImage { get; init; }

    public required Label PageTitle { get; init; }

    public required Label PageText { get; init; }

    /// <summary>Says what a tap does: turn to the next page, or close on the last.</summary>
    public required Label TapCaption { get; init; }

    /// <summary>Whether the help is shown, as of this component's last update.</summary>
    public bool help_flg { get; private set; }

    /// <summary>An id without pages shows nothing and never calls back.</summary>
    public void Open(int info_id, WindowCloseCallback? cb = null)
    {
        info_list = [.. MasterDataManager.mdr1011.GetInfoData(info_id) ?? []];
        page_count = info_list.Length;
        ShowPage(1);
        windowCloseCallback = cb;
    }

    public void NextPage()
    {
        if (--page_count > 0)
        {
            ShowPage(info_list.Length - page_count + 1);
            return;
        }

        help_plane.Active = false;
        windowCloseCallback?.Invoke();
        windowCloseCallback = null;
        ApiGateway.MissionProgress(MasterDataParams_Mission.CTRL.UNIQUE_HELP, 0, 0, 0, null);
    }

    protected override void Update()
    {
        if (Input.PointerDown && help_plane.Active)
        {
            AudioControlModule.Instance.PlaySeDecide();
            NextPage();
        }

        help_flg = help_plane.Active;
    }

    private static void SetSprite(Image img, string address)
    {
        img.Sprite = AssetLoaderModule.Instance.GetSpriteAsset(address, AssetLoaderModule.Slot.SCENE);
        img.Enabled = img.Sprite is not null;
    }

    private void ShowPage(int page)
    {
        foreach (var row in info_list.Where(row => row.page == page))
        {
            var address = $"help/{row.asset}";
            PageTitle.Text = info_list.Length > 1 ? $"{row.title}（{page}/{info_list.Length}）" : row.title;
            PageText.Text = row.text;
            TapCaption.Text = page < info_list.Length ? "タップして次へ" : "タップで閉じる";
            PageImage.Enabled = false;
            AssetLoaderModule.Instance.LoadRequest(address, _ => SetSprite(PageImage, address), AssetLoaderModule.Slot.SCENE);
            help_plane.Active = true;
        }
    }
}
