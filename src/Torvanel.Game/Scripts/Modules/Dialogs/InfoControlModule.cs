/*
 * Turns help rows or notices into a list of pages and shows them one at a time, either as a
 * full-screen picture or in a window. Open takes the pages, StartUp requests their pictures ahead,
 * and SetTaskData shows the page at taskDataIndex. Each accepted tap ends in Prog, which releases
 * the current picture and moves on, or hides everything and calls back after the last page. The
 * pages, the index and the callback belong to a single showing, and Abandon drops the pages and
 * the callback without calling it.
 */
namespace Torvanel.Game;

/// <summary>Shows help pages or notices one after another over the scene, and calls back after the last.</summary>
public sealed class InfoControlModule : ServiceModule<InfoControlModule>
{
    /// <summary>
    /// Pictures are requested, fetched and unloaded under this one slot, so these calls have to
    /// keep using the same value.
    /// </summary>
    private const AssetLoaderModule.Slot Slot = AssetLoaderModule.Slot.SCENE;
    private const float TapMarkHiddenTime = 1.5f;
    private const float TapMarkShownTime = 0.5f;

    private readonly List<TaskData> taskDataList = [];
    private SimpleDelegate? _closeCallback;
    private Routine? blink;
    private int taskDataIndex;
    private string heading = "";

    public required Node fullScreenModeRoot { get; init; }
    public required Image fullScreenModeImage { get; init; }
    public required Node fullScreenModeLoadingSymbol { get; init; }
    public required Node fullScreenModeErrorSymbol { get; init; }
    public required Image fullScreenModeTapSymbol { get; init; }
    public required Node windowModeRoot { get; init; }
    public required Image windowModeImage { get; init; }
    public required Node windowModeTextTypeRoot { get; init; }
    public required Label windowModeTitle { get; init; }
    public required Label windowModeMessage { get; init; }
    public required ScrollView windowModeScrollRect { get; init; }

    /// <summary>The window's banner, which tells help from news, and the caption of its button.</summary>
    public required Label windowModeHeading { get; init; }
    public required Label windowModeButtonCaption { get; init; }

    private static AssetLoaderModule Loader => AssetLoaderModule.Instance;

    /// <summary>
    /// An id without rows gives an empty list, so closeCallback runs at once and nothing is shown.
    /// </summary>
    public void OpenInfo(int infoId, SimpleDelegate? closeCallback) => Open(
        "ヘルプ",
        (MasterDataManager.mdr1011.GetInfoData(infoId) ?? [])
            .Select(row => new TaskData(row.isImageType, row.imageAddr, row.title, row.text)),
        closeCallback);

    public void OpenNotice(List<MasterDataParams_NoticeNew> noticeList, SimpleDelegate? closeCallback) => Open(
        "お知らせ",
        noticeList.Select(row => new TaskData(flgFullScreen: false, row.imageAddr, row.title, row.message_content)),
        closeCallback);

    public void OpenNotice(int noticeId, SimpleDelegate? closeCallback) =>
        OpenNotice(MasterDataManager.mdr1071.GetNewNoticeData(noticeId) is { } notice ? [notice] : [], closeCallback);

    public void ButtonEvent_Prog()
    {
        // A full-screen page fills itself in from a load callback. Moving on before that has run
        // would let it change the symbols and start the blinking on a later page.
        if (!Loader.flgLoading)
            ButtonEvent_TapButton();
    }

    public void ButtonEvent_TapScreen() => ButtonEvent_Prog();

    public void ButtonEvent_TapButton()
    {
        AudioControlModule.Instance.PlaySeDecide();
        Prog();
    }

    /// <summary>Takes the pages down without calling back: the scene that waited for them is gone.</summary>
    public void Abandon()
    {
        blink?.Stop();
        blink = null;
        taskDataList.Clear();
        _closeCallback = null;
        HideRoots();
    }

    protected override void OnFirstFrame() => HideRoots();

    private void Open(string title, IEnumerable<TaskData> pages, SimpleDelegate? closeCallback)
    {
        // A callback that is still held marks a showing in progress, and the new request is then
        // dropped without its own callback being run.
        if (_closeCallback is not null)
            return;

        (_closeCallback, heading) = (closeCallback, title);
        taskDataList.Clear();
        taskDataList.AddRange(pages);
        StartUp();
    }

    private void StartUp()
    {
        // The caller waits for the callback either way, so an empty list has to answer too.
        if (taskDataList.Count == 0)
        {
            CallBack();
            return;
        }

        taskDataIndex = 0;
        // Requested without a callback, just to have later pages ready. Each full-screen page asks
        // again with a callback when its turn comes.
        foreach (var page in taskDataList.Where(page => page.HasPicture))
            Loader.LoadRequestAddr(page.imgAddr!, null, Slot);

        SetTaskData();
    }

    private void SetTaskData()
    {
        var page = taskDataList[taskDataIndex];
        fullScreenModeRoot.Active = page.flgFullScreen;
        windowModeRoot.Active = !page.flgFullScreen;
        if (page.flgFullScreen)
            ShowFullScreenPage(page.imgAddr!);
        else
            ShowWindowPage(page);
    }

    private void ShowFullScreenPage(string address)
    {
        // The nodes are shared by all full-screen pages, so the previous page's picture, error and
        // tap mark must go before loading starts.
        fullScreenModeImage.Node.Active = fullScreenModeErrorSymbol.Active = fullScreenModeTapSymbol.Node.Active = false;
        fullScreenModeLoadingSymbol.Active = true;
        Loader.LoadRequestAddr(address, _ =>
        {
            fullScreenModeImage.Node.Active = fullScreenModeTapSymbol.Node.Active = true;
            fullScreenModeLoadingSymbol.Active = false;
            fullScreenModeImage.Sprite = Loader.GetSpriteAsset(address, Slot);
            // Scales the picture down to fit and never up. On a 1280 by 720 screen, a 1600 by 1200
            // picture gets min(0.8, 0.6) = 0.6 and becomes 960 by 720, while a 640 by 360 one has
            // the ratio 2, capped at 1, and keeps its size.
            var layout = AppSys.Define.screenSize;
            if (fullScreenModeImage.Sprite is { Size: var size })
                fullScreenModeImage.Node.Size = size * Math.Min(1, Math.Min(layout.X / size.X, layout.Y / size.Y));
            else
                fullScreenModeErrorSymbol.Active = true;

            // Started on a failed load as well, since the player still has to tap to go on.
            blink = StartRoutine(BlinkAnimationTapSymbol());
        }, Slot);
    }

    private void ShowWindowPage(TaskData page)
    {
        windowModeHeading.Text = heading;
        // With three pages, indexes 0 and 1 get the caption for going on, and index 2 the one for
        // closing.
        windowModeButtonCaption.Text = taskDataIndex < taskDataList.Count - 1 ? "次へ" : "閉じる";
        windowModeImage.Node.Active = false;
        windowModeTextTypeRoot.Active = !page.HasPicture;
        if (page.HasPicture)
        {
            Loader.LoadAndSetSprite(page.imgAddr!, windowModeImage, objResize: false);
            return;
        }

        windowModeTitle.Text = page.txtTitle;
        windowModeMessage.Text = page.txtMessage;
        // The scroll view serves every text page and would otherwise keep the position in which
        // the last one was left.
        windowModeScrollRect.Position = 1;
    }

    private IEnumerator BlinkAnimationTapSymbol()
    {
        var mark = fullScreenModeTapSymbol;
        // Starting from invisible matters because the previous page may have stopped the blinking
        // halfway through a fade.
        mark.Color = Color.White.WithAlpha(0);
        // Has no end of its own; it runs until Prog or Abandon stops the routine held in blink.
        while (true)
        {
            yield return Wait.Seconds(TapMarkHiddenTime);
            for (; mark.Alpha < 1; mark.Alpha += TimeKeeperModule.DeltaTimeWithTimeScale)
                yield return null;

            yield return Wait.Seconds(TapMarkShownTime);
            for (; mark.Alpha > 0; mark.Alpha -= TimeKeeperModule.DeltaTimeWithTimeScale)
                yield return null;
        }
    }

    private void Prog()
    {
        // Must come before the index moves, since it releases the page that is being left.
        if (taskDataList[taskDataIndex] is { HasPicture: true } page)
            Loader.UnloadAsset(page.imgAddr!, Slot);

        // The next full-screen page starts a routine of its own, and two at once would both change
        // the mark's alpha.
        blink?.Stop();
        blink = null;
        if (++taskDataIndex < taskDataList.Count)
        {
            SetTaskData();
            return;
        }

        // The pages are already off the screen when the callback runs.
        HideRoots();
        CallBack();
    }

    private void HideRoots() => fullScreenModeRoot.Active = windowModeRoot.Active = false;

    // Cleared only afterwards, so the callback cannot open a new showing.
    private void CallBack()
    {
        _closeCallback?.Invoke();
        _closeCallback = null;
    }

    private sealed record TaskData(bool flgFullScreen, string? imgAddr, string txtTitle, string txtMessage)
    {
        /// <summary>
        /// A null or empty address makes a window page show its title and text instead.
        /// </summary>
        public bool HasPicture => !string.IsNullOrEmpty(imgAddr);
    }
}
