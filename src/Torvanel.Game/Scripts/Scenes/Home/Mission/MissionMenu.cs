using static Torvanel.Model.MasterDataParams_Mission;

namespace Torvanel.Game;

/// <summary>Lists the missions in three tabs and claims their rewards.</summary>
public sealed class MissionMenu : Component
{
    private static readonly TYPE1[] Kinds = [TYPE1.REPEAT, TYPE1.ONCE, TYPE1.EXTRA];

    private readonly Dictionary<TYPE1, List<MissionStatus>> MissionList = [];
    private readonly List<MissionCell> CellObjectPool = [];
    private TYPE1 currentTabId = TYPE1.REPEAT;

    public event Action? AfterApiEvent;

    public required ScrollView MissionScrollRect { get; init; }
    public required Func<MissionCell> NewCell { get; init; }
    public required IReadOnlyDictionary<TYPE1, Button> MissionTabArray { get; init; }
    public required Button AllGetButton { get; init; }
    public required Node MissionEmptyLayer { get; init; }

    public void OpenMenu()
    {
        Node.Active = true;
        UpdateMissionList();
    }

    public void Event_PushTab(TYPE1 kind)
    {
        AudioControlModule.Instance.PlaySeSwitch();
        SelectTab(kind);
    }

    public void Event_PushAllGetButton() => Claim([.. Kinds.SelectMany(kind => MissionList[kind]).Where(mission => mission.IsClosable)]);

    private void Claim(List<MissionStatus> missions)
    {
        AudioControlModule.Instance.PlaySeDecide();
        if (missions.Count == 0)
            return;

        ApiGateway.MissionFinalize(missions, result =>
        {
            if (result.isSuccess)
                RefreshAfterApi();
        });
    }

    private void SelectTab(TYPE1 kind)
    {
        currentTabId = kind;
        Refresh();
        MissionScrollRect.Position = 1;
    }

    private void RefreshAfterApi()
    {
        UpdateMissionList();
        AfterApiEvent?.Invoke();
    }

    private void UpdateMissionList()
    {
        var progress = UserDataManager.GetMission();
        foreach (var kind in Kinds)
        {
            MissionList[kind] =
                [.. MasterDataManager.mdr1011.GetMissionDataList(kind).Where(progress.CheckMissionVisible).Select(row => new MissionStatus(row))];
            MissionList[kind].Sort(MissionStatus.SortCompare);
        }

        Refresh();
        RefreshAllGetButton();
    }

    private void RefreshAllGetButton() => AllGetButton.Interactable = Kinds.Any(UserDataManager.GetMission().CheckMissionNotification);

    private void Refresh()
    {
        foreach (var (kind, tab) in MissionTabArray)
            tab.Interactable = kind != currentTabId;

        var missions = MissionList[currentTabId];
        while (CellObjectPool.Count < missions.Count)
            CellObjectPool.Add(MissionScrollRect.Content.Add(NewCell()));

        foreach (var (index, cell) in CellObjectPool.Index())
        {
            cell.Node.Active = index < missions.Count;
            if (cell.Node.Active)
                cell.SetMissionData(missions[index], claim: () => Claim([missions[index]]));
        }

        MissionEmptyLayer.Active = missions.Count == 0;
    }
}
