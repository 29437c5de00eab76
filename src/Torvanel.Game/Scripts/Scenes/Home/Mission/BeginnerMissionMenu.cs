/*
 * Groups the beginner missions into panels, shows one panel a page and claims what is achieved
 * without a press. FirstSetup builds the status objects once, and later steps re-read the player's
 * rows into those same objects, which the cells also hold. OpenMenu picks the target page, draws
 * it and starts CheckMissionClearStatus. That method claims the tasks first and calls itself again
 * after the reply, then claims the checker mission, whose dialog moves the target on and checks
 * again. The chain ends when nothing is claimable or a claim fails.
 */
using System.Globalization;
using static Torvanel.Model.MasterDataParams_Mission;

namespace Torvanel.Game;

/// <summary>The beginner missions, a panel to a page. Opening it claims whatever is achieved: the tasks, then the panel's bonus.</summary>
public sealed class BeginnerMissionMenu : Component
{
    private const string Placeholder = "[val]";

    /// <summary>A page for each panel, in panel order: its checker mission, which carries the panel's bonus.</summary>
    private readonly List<MissionStatus> pageMissionStatusList = [];

    /// <summary>The tasks of each panel, by mission id.</summary>
    private readonly Dictionary<int, List<MissionStatus>> taskMissionStatusList = [];
    /// <summary>
    /// FirstSetup is called from both OnCreated and OpenMenu. Without this flag a second run would
    /// add the missions twice and take filled texts for templates.
    /// </summary>
    private bool flgFirstSetupFinished;

    // The texts as the layout wrote them, before their placeholder was filled.
    private string strTitleOrigin = "";
    private string strCellsCoverMessageOrigin = "";
    private string strPanelBonusMessageOrigin = "";
    /// <summary>
    /// The page being worked on, which claims use and beyond which pages are covered. Pressing a
    /// tab changes the page on show but not this; it is -1 until the first opening.
    /// </summary>
    private int targetPageIndex = -1;

    /// <summary>
    /// Raised after each successful claim, before the menu takes its own next step.
    /// </summary>
    public event Action? AfterApiEvent;

    // The layout's texts are templates that hold the placeholder.
    public required Label Title { get; init; }
    public required Label CellsCoverMessage { get; init; }
    public required Label PanelBonusMessage { get; init; }
    public required Label CompleteBonusMessage { get; init; }

    public required Button[] Tabs { get; init; }
    public required BeginnerMissionCell[] Cells { get; init; }
    public required Node CellsCoverLayer { get; init; }

    /// <summary>The home menu's button that opens this window; the home menu shows and hides it.</summary>
    public required Node MenuOpenButton { get; init; }

    private bool IsAtLastPage => targetPageIndex == pageMissionStatusList.Count - 1;

    public void OpenMenu()
    {
        FirstSetup();
        if (pageMissionStatusList.Count == 0)
            return;

        // Must come before the search below, which reads IsClosed from the rows fetched here.
        UpdateMissionListUserData();
        Node.Active = true;
        // The first panel whose bonus is unclaimed. With three panels and the first closed this
        // gives 1; with all three closed FindIndex gives -1 and the last page, 2, is taken.
        targetPageIndex = pageMissionStatusList.FindIndex(checker => !checker.IsClosed) is >= 0 and var open
            ? open : pageMissionStatusList.Count - 1;
        SetPage(targetPageIndex);
        CheckMissionClearStatus();
    }

    protected override void OnCreated() => FirstSetup();

    public void Event_PushOpenButton()
    {
        AudioControlModule.Instance.PlaySeDecide();
        OpenMenu();
    }

    public void Event_PushCloseButton()
    {
        AudioControlModule.Instance.PlaySeDecide();
        CloseMenu();
    }

    private void CloseMenu() => Node.Active = false;

    public void Event_PushTab(int pageIndex)
    {
        AudioControlModule.Instance.PlaySeSwitch();
        SetPage(pageIndex);
    }

    private static IEnumerable<string> Rewards(MissionStatus checker) => checker.rewardList.Select(slot => $"{slot.strName}×{slot.intNum}");

    /// <summary>
    /// Rewards A×1 and B×2 fill the placeholder as "A×1と", a line break, then "B×2".
    /// </summary>
    private static string WithRewards(string template, MissionStatus checker) =>
        template.Replace(Placeholder, string.Join("と\n", Rewards(checker)));

    private void FirstSetup()
    {
        if (flgFirstSetupFinished)
            return;

        flgFirstSetupFinished = true;
        (strTitleOrigin, strCellsCoverMessageOrigin, strPanelBonusMessageOrigin) =
            (Title.Text, CellsCoverMessage.Text, PanelBonusMessage.Text);
        // Checker missions become the pages and the others are grouped by panel. The rewards are
        // drawn as each status is made, so they stay the same while this menu lives.
        foreach (var mission in MasterDataManager.mdr1011.GetMissionDataList(TYPE1.BEGINNER).Select(row => new MissionStatus(row)))
        {
            if ((CTRL)mission.md.mission_ctl_no == CTRL.CHECKER_MISSION)
                pageMissionStatusList.Add(mission);
            else if (taskMissionStatusList.TryGetValue(mission.md.panel, out var tasks))
                tasks.Add(mission);
            else
                taskMissionStatusList[mission.md.panel] = [mission];
        }

        // A page index is a position in this sorted list, not a panel number, so the list must be
        // in order before any page is used.
        pageMissionStatusList.Sort((a, b) => a.md.panel.CompareTo(b.md.panel));
        foreach (var tasks in taskMissionStatusList.Values)
            tasks.Sort((a, b) => a.md.mission_id.CompareTo(b.md.mission_id));

        // The bonus for finishing everything is the one carried by the last panel's checker. This
        // text is filled once, so its template is not kept.
        if (pageMissionStatusList.Count > 0)
            CompleteBonusMessage.Text = WithRewards(CompleteBonusMessage.Text, pageMissionStatusList[^1]);
    }

    private void SetPage(int pageIndex)
    {
        Title.Text = strTitleOrigin.Replace(Placeholder, $"{pageIndex + 1}");
        // Tabs without a panel are hidden, and the tab of the page on show cannot be pressed.
        foreach (var (index, tab) in Tabs.Index())
            (tab.Node.Active, tab.Interactable) = (index < pageMissionStatusList.Count, index != pageIndex);

        // Past the last task the lookup gives null, which hides the cell: four tasks leave the
        // last two of six cells hidden.
        foreach (var (index, cell) in Cells.Index())
            cell.SetMission(GetMissionList(pageIndex).ElementAtOrDefault(index));

        PanelBonusMessage.Text = WithRewards(strPanelBonusMessageOrigin, pageMissionStatusList[pageIndex]);
        // Pages after the target are covered. The message needs the one-based number of the page
        // before, which equals this zero-based index: index 2 is the third page and names 2枚目.
        CellsCoverLayer.Active = targetPageIndex < pageIndex;
        CellsCoverMessage.Text = strCellsCoverMessageOrigin.Replace(Placeholder, $"{pageIndex}");
    }

    private void CheckMissionClearStatus()
    {
        var checker = pageMissionStatusList[targetPageIndex];
        // Tasks without a cell are left out, so a claim covers what the page can show. The checker
        // waits for a later pass while any of these tasks is claimable.
        if (GetMissionList(targetPageIndex).Take(Cells.Length).Where(task => task.IsClosable).ToList() is { Count: > 0 } achieved)
        {
            Claim(achieved, () =>
            {
                // The rows are re-read first because the stamps depend on IsClosed. The new check
                // then finds a checker that these claims have made claimable.
                UpdateMissionListUserData();
                UpdateMissionStatus();
                CheckMissionClearStatus();
            });
        }
        else if (checker.IsClosable)
        {
            Claim([checker], () => AnnouncePanel(checker));
        }
    }

    /// <summary>The tasks of a page; a panel without tasks has none.</summary>
    private List<MissionStatus> GetMissionList(int pageIndex) =>
        taskMissionStatusList.GetValueOrDefault(pageMissionStatusList[pageIndex].md.panel) ?? [];

    private void UpdateMissionListUserData()
    {
        foreach (var (index, checker) in pageMissionStatusList.Index())
        {
            checker.UpdateUserData();
            GetMissionList(index).ForEach(task => task.UpdateUserData());
        }
    }

    /// <summary>Stamps the cells whose missions have just been collected.</summary>
    private void UpdateMissionStatus() => Array.ForEach(Cells, cell => cell.CheckClear());

    private void Claim(List<MissionStatus> missions, Action then) => ApiGateway.MissionFinalize(missions, result =>
    {
        // A failed claim ends the chain here, with no retry; the next opening checks again.
        if (!result.isSuccess)
            return;

        AfterApiEvent?.Invoke();
        then();
    });

    private void AnnouncePanel(MissionStatus checker)
    {
        var message = $"全てのパネルミッションをクリアしたので\n{string.Concat(Rewards(checker).Select(reward => reward + "\n"))}を入手しました。"
            + (IsAtLastPage ? "" : "\n次のミッションもチャレンジしましょう！");
        var title = string.Format(CultureInfo.InvariantCulture, "{0}枚目クリア", checker.md.panel);
        DialogControlModule.Instance.OpenNoticeDialog(title, message, true, () =>
        {
            // Runs once the notice dialog calls back. The target moves on one page, or stays on
            // the last, and SetPage then brings the player there and lifts its cover.
            UpdateMissionListUserData();
            targetPageIndex += IsAtLastPage ? 0 : 1;
            SetPage(targetPageIndex);
            CheckMissionClearStatus();
        });
    }
}
