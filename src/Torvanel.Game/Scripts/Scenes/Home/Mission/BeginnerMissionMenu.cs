using System.Globalization;
using static Torvanel.Model.MasterDataParams_Mission;

namespace Torvanel.Game;

/// <summary>The beginner missions, a panel to a page. Opening it claims whatever is achieved: the tasks, then the panel's bonus.</summary>
public sealed class BeginnerMissionMenu : Component
{
    private const string Placeholder = "[val]";

    private readonly List<Page> pages = [];
    private bool flgFirstSetupFinished;

    // The texts as the layout wrote them, before their placeholder was filled.
    private string strTitleOrigin = "";
    private string strCellsCoverMessageOrigin = "";
    private string strPanelBonusMessageOrigin = "";
    private int targetPageIndex = -1;

    public event Action? AfterApiEvent;

    // The layout's texts are templates that hold the placeholder.
    public required Label Title { get; init; }
    public required Label CellsCoverMessage { get; init; }
    public required Label PanelBonusMessage { get; init; }
    public required Label CompleteBonusMessage { get; init; }

    public required Button[] Tabs { get; init; }
    public required BeginnerMissionCell[] Cells { get; init; }
    public required Node CellsCoverLayer { get; init; }

    private bool IsAtLastPage => targetPageIndex == pages.Count - 1;

    public void OpenMenu()
    {
        FirstSetup();
        if (pages.Count == 0)
            return;

        Node.Active = true;
        targetPageIndex = pages.FindIndex(page => !page.Checker.IsClosed) is >= 0 and var open ? open : pages.Count - 1;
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

    private static IEnumerable<string> Rewards(Page page) => page.Checker.rewardList.Select(slot => $"{slot.strName}×{slot.intNum}");

    private static string WithRewards(string template, Page page) => template.Replace(Placeholder, string.Join("と\n", Rewards(page)));

    private void FirstSetup()
    {
        if (flgFirstSetupFinished)
            return;

        flgFirstSetupFinished = true;
        (strTitleOrigin, strCellsCoverMessageOrigin, strPanelBonusMessageOrigin) =
            (Title.Text, CellsCoverMessage.Text, PanelBonusMessage.Text);
        var missions = MasterDataManager.mdr1011.GetMissionDataList(TYPE1.BEGINNER).Select(row => new MissionStatus(row))
            .ToLookup(mission => (CTRL)mission.md.mission_ctl_no == CTRL.CHECKER_MISSION);
        pages.AddRange(missions[true].OrderBy(checker => checker.md.panel).Select(checker =>
            new Page(checker, [.. missions[false].Where(task => task.md.panel == checker.md.panel).OrderBy(task => task.md.mission_id)])));
        if (pages.Count > 0)
            CompleteBonusMessage.Text = WithRewards(CompleteBonusMessage.Text, pages[^1]);
    }

    private void SetPage(int pageIndex)
    {
        Title.Text = strTitleOrigin.Replace(Placeholder, $"{pageIndex + 1}");
        foreach (var (index, tab) in Tabs.Index())
            (tab.Node.Active, tab.Interactable) = (index < pages.Count, index != pageIndex);

        foreach (var (index, cell) in Cells.Index())
            cell.SetMission(pages[pageIndex].Tasks.ElementAtOrDefault(index));

        PanelBonusMessage.Text = WithRewards(strPanelBonusMessageOrigin, pages[pageIndex]);
        CellsCoverLayer.Active = targetPageIndex < pageIndex;
        CellsCoverMessage.Text = strCellsCoverMessageOrigin.Replace(Placeholder, $"{pageIndex}");
    }

    private void CheckMissionClearStatus()
    {
        var page = pages[targetPageIndex];
        if (page.Tasks.Take(Cells.Length).Where(task => task.IsClosable).ToList() is { Count: > 0 } achieved)
        {
            Claim(achieved, () =>
            {
                Array.ForEach(Cells, cell => cell.CheckClear());
                CheckMissionClearStatus();
            });
        }
        else if (page.Checker.IsClosable)
        {
            Claim([page.Checker], () => AnnouncePanel(page));
        }
    }

    private void Claim(List<MissionStatus> missions, Action then) => ApiGateway.MissionFinalize(missions, result =>
    {
        if (!result.isSuccess)
            return;

        AfterApiEvent?.Invoke();
        then();
    });

    private void AnnouncePanel(Page page)
    {
        var message = $"全てのパネルミッションをクリアしたので\n{string.Concat(Rewards(page).Select(reward => reward + "\n"))}を入手しました。"
            + (IsAtLastPage ? "" : "\n次のミッションもチャレンジしましょう！");
        var title = string.Format(CultureInfo.InvariantCulture, "{0}枚目クリア", page.Checker.md.panel);
        DialogControlModule.Instance.OpenNoticeDialog(title, message, true, () =>
        {
            targetPageIndex += IsAtLastPage ? 0 : 1;
            SetPage(targetPageIndex);
            CheckMissionClearStatus();
        });
    }

    private sealed record Page(MissionStatus Checker, List<MissionStatus> Tasks);
}
