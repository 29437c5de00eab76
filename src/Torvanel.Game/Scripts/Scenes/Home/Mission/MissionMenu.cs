/*
 * Keeps a list of missions for each of three kinds and draws the current tab's list through a pool
 * of rows. UpdateMissionList rebuilds the lists from the master and user data, while Refresh only
 * draws what they hold, so new data needs the first before the second. OpenMenu and each
 * successful claim run both and then set the claim-all button. A tab press just redraws from the
 * lists already built.
 */
using static Torvanel.Model.MasterDataParams_Mission;

namespace Torvanel.Game;

/// <summary>Lists the missions in three tabs and claims their rewards.</summary>
public sealed class MissionMenu : Component
{
    private static readonly TYPE1[] Kinds = [TYPE1.REPEAT, TYPE1.ONCE, TYPE1.EXTRA];

    /// <summary>
    /// Each kind has an empty list from the start, so drawing before the first opening finds a list
    /// and not a missing key.
    /// </summary>
    private readonly Dictionary<TYPE1, List<MissionStatus>> MissionList = Kinds.ToDictionary(kind => kind, _ => new List<MissionStatus>());
    /// <summary>
    /// Rows are added when a list is longer than the pool and are hidden, not removed, when it is
    /// shorter.
    /// </summary>
    private readonly List<MissionCell> CellObjectPool = [];
    private TYPE1 currentTabId = TYPE1.REPEAT;

    public event Action? AfterApiEvent;

    /// <summary>When bound, the close button does this and nothing else.</summary>
    public event Action? CloseButtonEvent;

    public required ScrollView MissionScrollRect { get; init; }
    public required Func<MissionCell> NewCell { get; init; }
    public required IReadOnlyList<MissionTab> MissionTabArray { get; init; }
    public required Button AllGetButton { get; init; }
    public required Node MissionEmptyLayer { get; init; }

    public void OpenMenu()
    {
        Node.Active = true;
        UpdateMissionList();
        Refresh();
        RefreshAllGetButton();
    }

    public void Event_PushTab(TYPE1 kind)
    {
        AudioControlModule.Instance.PlaySeSwitch();
        SelectTab(kind);
    }

    public void Event_PushAllGetButton()
    {
        AudioControlModule.Instance.PlaySeDecide();
        // Gathers from all three kinds, not just the tab on show. With nothing claimable, no
        // request is sent.
        var missions = Kinds.SelectMany(kind => MissionList[kind]).Where(mission => mission.IsClosable).ToList();
        if (missions.Count == 0)
            return;

        ApiGateway.MissionFinalize(missions, result =>
        {
            if (result.isSuccess)
                RefreshAfterApi();
        });
    }

    public void Event_PushCloseButton()
    {
        // A bound handler replaces the sound and the hiding below, so it has to close the window
        // itself.
        if (CloseButtonEvent is { } close)
        {
            close();
            return;
        }

        AudioControlModule.Instance.PlaySeCancel();
        Node.Active = false;
    }

    /// <summary>A row has claimed its own reward.</summary>
    public void SingleGetButtonCallback() => RefreshAfterApi();

    protected override void OnCreated() => MissionNoticeIcon.RefreshAll();

    private void SelectTab(TYPE1 kind)
    {
        currentTabId = kind;
        Refresh();
        // Set on a tab change alone; a refresh after a claim does not touch the scroll position.
        MissionScrollRect.Position = 1;
    }

    private void RefreshAfterApi()
    {
        // Listeners are told last, when the lists, rows and button already show the result of the
        // claim.
        UpdateMissionList();
        Refresh();
        RefreshAllGetButton();
        AfterApiEvent?.Invoke();
    }

    private void UpdateMissionList()
    {
        var subscribed = UserDataManager.GetSubscription().HaveEnableSubscription();
        foreach (var kind in Kinds)
        {
            // Makes new status objects on each update, with their rewards drawn anew, so the rows
            // must be given the new ones before the next claim. Subscription missions are dropped
            // without an active subscription, and CheckPreCond drops those not yet visible.
            MissionList[kind] = [.. MasterDataManager.mdr1011.GetMissionDataList(kind)
                .Where(row => row.subscription != 1 || subscribed)
                .Select(row => new MissionStatus(row))
                .Where(mission => mission.CheckPreCond())];
            MissionList[kind].Sort(MissionStatus.SortCompare);
        }
    }

    private void RefreshAllGetButton() => AllGetButton.Interactable = Kinds.Any(UserDataManager.GetMission().CheckMissionNotification);

    private void Refresh()
    {
        MissionNoticeIcon.RefreshAll();
        foreach (var tab in MissionTabArray)
            tab.Refresh(currentTabId);

        var missions = MissionList[currentTabId];
        // With 12 rows pooled and 5 missions, nothing is made and 7 rows are hidden below; with 15
        // missions, 3 rows are added. The callback is bound once, when a row is made.
        while (CellObjectPool.Count < missions.Count)
        {
            var cell = MissionScrollRect.Content.Add(NewCell());
            cell.callback = SingleGetButtonCallback;
            CellObjectPool.Add(cell);
        }

        foreach (var (index, cell) in CellObjectPool.Index())
        {
            cell.Node.Active = index < missions.Count;
            if (cell.Node.Active)
                cell.SetMissionData(missions[index]);
        }

        MissionEmptyLayer.Active = missions.Count == 0;
    }
}
