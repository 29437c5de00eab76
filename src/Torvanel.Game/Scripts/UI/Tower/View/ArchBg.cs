using static Torvanel.Model.GameConst;

namespace Torvanel.Game;

/// <summary>The tower view: a column of tower floors and one of facilities. It stays active, and keeps time, while it is closed.</summary>
public sealed partial class ArchBg : Component
{
    private const float FloorPitch = 78;
    private const float BaseHeight = 64;
    private const float TowerX = 138;
    private const float FacilityX = -430;
    private const float Sway = 30;

    private readonly List<FloorObject> FloorList = [];
    private readonly List<FloorObject> FacilityList = [];
    private UserDataParams_ArchFloor[] bild_floor_list = [];
    private bool facility_flg;
    private bool Operation_status;

    /// <summary>The home scene, which is made after its windows.</summary>
    public required Func<SceneHome> Home { get; init; }

    public SceneHome scene_home => Home();

    public required HelpWindow Help { get; init; }

    /// <summary>Where the office permit is bought.</summary>
    public required Func<ShopDetailWindow> ShopDetail { get; init; }

    /// <summary>The favourite kenki of the home screen, who steps aside while the view is open.</summary>
    public required Node Favourite { get; init; }

    /// <summary>Asks before a quickening item is used.</summary>
    public required ConfirmationDialog confirmation_dialog { get; init; }

    /// <summary>The sky, the ground and the floors.</summary>
    public required Node Scenery { get; init; }

    /// <summary>What the scenery takes the place of.</summary>
    public required Node HomeBackdrop { get; init; }

    /// <summary>The view's buttons and the floor panel.</summary>
    public required Node ui_obj { get; init; }

    /// <summary>Lies over the home scene's menus: signs, the cut-in and the fade.</summary>
    public required Node Overlay { get; init; }

    public required OffSetMov ground_obj { get; init; }
    public required Node TowerColumn { get; init; }
    public required Node FacilityColumn { get; init; }
    public required FloorPanel info_obj { get; init; }
    public required Image Black { get; init; }
    public required Node arch_btn_obj { get; init; }
    public required Node patrol_btn_obj { get; init; }
    public required Node facility_btn_obj { get; init; }
    public required Node back_btn_obj { get; init; }
    public required Node PermitButton { get; init; }
    public required Node Shortcuts { get; init; }

    /// <summary>Whether the view is open.</summary>
    public bool architect { get; private set; }

    /// <summary>The view begins to open, and the favourite's picture must be her current one.</summary>
    public event Action? Opening;

    /// <summary>The containers of the tower's floors and of the facilities.</summary>
    private Node[] architect_obj => [TowerColumn, FacilityColumn];

    /// <summary>True once the floors of the last destroy pass are gone.</summary>
    private bool comp_flg => architect_obj.All(column => column.ChildCount == 0);

    private static UserDataParams_ArchFloor[] Floors => UserDataManager.GetArchFloor().GetFloorDataList();
    private static AudioControlModule Audio => AudioControlModule.Instance;
    private static TutorialControlModule Tutorial => TutorialControlModule.Instance;

    /// <summary>A crew that has never been put together counts as free.</summary>
    public static bool HasFreeCrew() => Enumerable.Range(1, UserDataManager.GetMainData().formationNumArch)
        .Any(number => UserDataManager.GetArchFormation().GetFormationData(number) is not { isWorking: true });

    public void ArchButton()
    {
        Audio.PlaySeSwitch();
        HomeSet();
        scene_home.OpenBuildMenu(MaxFloorNumber() + 1, facility_flg ? ArchMenuType.Facility : ArchMenuType.Production);
    }

    public void RenovationButton(int floor_no)
    {
        Audio.PlaySeSwitch();
        HomeSet();
        scene_home.OpenBuildMenu(floor_no, ArchMenuType.Production);
    }

    public void ExtensionButton(int floor_no, int floor_id, int rank)
    {
        Audio.PlaySeSwitch();
        HomeSet();
        scene_home.ExtensionButton(floor_no, floor_id, rank, 0, false);
    }

    protected override void OnFirstFrame()
    {
        Tutorial.AddEventListener(TutorialControlModule.DispatchEvent.Home_ScrollToTowerBase, TutorialEvent_ScrollToTowerBase);
        scene_home.openingProcManager.AfterLoading(GetServerTime);
    }

    protected override void OnDestroyed() =>
        Tutorial?.RemoveEventListener(TutorialControlModule.DispatchEvent.Home_ScrollToTowerBase, TutorialEvent_ScrollToTowerBase);

    protected override void Update()
    {
        Tick();
        if (architect && !MenuOpenCheck())
            FollowPointer();
    }

    private static int MinFloorNumber() => Floors.Aggregate(0, (lowest, floor) => Math.Min(lowest, floor.floor_no));

    private static int MaxFloorNumber() => UserDataManager.GetArchFloor().GetMaxFloorNumber();

    private static UserDataParams_FormationArch? CrewOf(UserDataParams_ArchFloor floor) =>
        UserDataManager.GetArchFormation().GetFormationData(floor.formation_no);

    internal static List<UserDataParams_Player> MembersOf(UserDataParams_FormationArch? crew) =>
    [
        .. Enumerable.Range(0, UserDataParams_FormationArch.MemberCount)
            .Select(place => UserDataManager.GetArchFormation().GetKenkiData(crew, place)).OfType<UserDataParams_Player>(),
    ];

    private FloorObject? ObjectOf(int floorNumber) =>
        floorNumber < 0 ? FacilityList.ElementAtOrDefault(-floorNumber - 1) : FloorList.ElementAtOrDefault(floorNumber);

    private IEnumerator RebuildFloors()
    {
        AllFloorDestroy();
        // The old floors keep their places among the children until the frame ends.
        yield return Wait.Until(() => comp_flg);
        CheckFloor();
        SortSiblinkIndex();
    }

    private void AllFloorDestroy() => Array.ForEach(architect_obj, column => column.DestroyChildren());

    private void CheckFloor()
    {
        FloorList.Clear();
        FloorList.AddRange(Floors.Where(floor => floor.floor_no >= 0).Select(SetFloor));
        FacilityList.Clear();
        FacilityList.AddRange(Floors.Where(floor => floor.floor_no < 0).OrderByDescending(floor => floor.floor_no).Select(SetFloor));
        bild_floor_list = Array.FindAll(Floors, floor => floor.isUnderConstruction);
    }

    /// <summary>How far a floor stands aside from its column's middle; facilities are numbered below zero.</summary>
    public static float SwayOf(int floorNumber) => floorNumber switch
    {
        < 0 => Sway * MathF.Sin(-floorNumber),
        0 => 0,
        _ => Sway * MathF.Sin(floorNumber - 1),
    };

    private FloorObject SetFloor(UserDataParams_ArchFloor floor)
    {
        var step = Math.Abs(floor.floor_no);
        var x = (floor.floor_no < 0 ? FacilityX : TowerX) + SwayOf(floor.floor_no);
        var made = floor.isUnderConstruction ? FloorArt.Site(MembersOf(CrewOf(floor))) : FloorArt.Floor(floor.mst_floor_id, floor.rank);
        made.Named($"Floor {floor.floor_no}").Node.Position = new Vector2(x, BaseHeight + FloorPitch * step);
        made.Button.AddListener(() => FloorTapAction(floor, step));
        return (floor.floor_no < 0 ? FacilityColumn : TowerColumn).Add(made);
    }

    /// <summary>Draws each floor over the one above it, whose foot its roof hides.</summary>
    private void SortSiblinkIndex()
    {
        foreach (var floor in FloorList.Concat(FacilityList))
            floor.Node.MoveToFirst();
    }

    private void BuildLimitCheck()
    {
        var items = UserDataManager.GetItemList();
        arch_btn_obj.Active = facility_flg
            ? items.GetItemNum(ItemId.build_ticket_office) > 0 || items.GetItemNum(ItemId.build_ticket_bath) > 0
            : TowerMath.HasRoomForFloor(Floors, MasterDataManager.mdr1041);
    }
}
