using static Torvanel.Model.GameConst.FloorTypeId;

namespace Torvanel.Game;

public enum ArchMenuType { Production, Stockpile, Auxiliary, Facility }

/// <summary>The build menu: the kinds of floor, by tab, each open or locked by <see cref="BuildRules"/>.</summary>
public sealed class ArchMenu : Component
{
    private static readonly int[] Production = [factoryFood, factoryMana, factoryGold, factoryGem, factoryFuel];
    private static readonly int[] Stockpile = [storageFood, storageMana, storageGold, storageGem, storageFuel];

    // The shrine of experience, 4037, is not on offer.
    private static readonly int[][] AuxiliaryPages = [[buffToFactory, buffToBath, 4031, 4032, 4033, 4034, 4035], [4036]];

    private static readonly int[] Facilities = [subOffice, subBath];

    private ArchMenuType menu_type;
    private int req_floor_no;
    private int page;

    /// <summary>The home scene, which is made after its windows.</summary>
    public required Func<SceneHome> Home { get; init; }

    public SceneHome scene_home => Home();

    public required Node content_obj { get; init; }
    public required Func<int, ArchMenuItem> arch_item_obj { get; init; }
    public required Node page_set_obj { get; init; }
    public required Label PageNumber { get; init; }
    public required Button PreviousPage { get; init; }
    public required Button NextPage { get; init; }

    /// <summary>By <see cref="ArchMenuType"/>.</summary>
    public required Button[] tab { get; init; }

    private static UserDataParams_ArchFloor[] Floors => UserDataManager.GetArchFloor().GetFloorDataList();

    /// <summary>Every kind that the menu offers, on any of its tabs and pages.</summary>
    internal static IEnumerable<int> EveryKind =>
        [.. Production, .. Stockpile, .. AuxiliaryPages.SelectMany(kinds => kinds), .. Facilities];

    /// <summary>The next free number below the facilities (-1) or above the tower (1).</summary>
    public static int NewFloorNumber(int num) =>
        num + Floors.Aggregate(0, (end, floor) => num > 0 ? Math.Max(end, floor.floor_no) : Math.Min(end, floor.floor_no));

    public void Init(int floor_no, ArchMenuType type)
    {
        Node.Active = true;
        req_floor_no = floor_no;
        SetContents(type);
        TutorialControlModule.Instance.SetEvent(TutorialControlModule.Event.Home_OpenBuildFloorSelector);
    }

    public void ChangeTab(ArchMenuType type)
    {
        AudioControlModule.Instance.PlaySeSwitch();
        SetContents(type);
        TutorialControlModule.Instance.SetEvent(TutorialControlModule.Event.Home_OpenBuildFloorSelector_Tab);
    }

    public void TurnPage(int by) => SetContents(menu_type, page + by);

    public void BackButton() => scene_home.Button03(false);

    public void ArchItemButton(int floor_id)
    {
        // Backing out of a facility's crew picker leaves its number behind, which is no place for a tower floor.
        var number = menu_type == ArchMenuType.Facility ? NewFloorNumber(-1) : req_floor_no < 0 ? NewFloorNumber(1) : req_floor_no;
        Node.Active = false;
        scene_home.ExtensionButton(number, floor_id, 1, menu_type, true);
        AudioControlModule.Instance.PlaySeSwitch();
    }

    public bool RenovationCheck() => UserDataManager.GetArchFloor().GetFloorData(req_floor_no) is not null;

    private void SetContents(ArchMenuType type, int pageIndex = 0)
    {
        (menu_type, page) = (type, pageIndex);
        foreach (var (index, button) in tab.Index())
            button.Interactable = index != (int)type;

        page_set_obj.Active = type == ArchMenuType.Auxiliary;
        PageNumber.Text = $"{page + 1}/{AuxiliaryPages.Length}";
        PreviousPage.Interactable = page > 0;
        NextPage.Interactable = page < AuxiliaryPages.Length - 1;

        content_obj.DestroyChildren();
        foreach (var (place, kind) in KindsOnShow().Index())
        {
            var item = content_obj.Add(arch_item_obj(place));
            item.Show(kind, BuildRules.WhyLocked(kind, RenovationCheck()));
            item.Button.Clicked += () => ArchItemButton(kind);
        }
    }

    private int[] KindsOnShow() => menu_type switch
    {
        ArchMenuType.Production => Production,
        ArchMenuType.Stockpile => Stockpile,
        ArchMenuType.Auxiliary => AuxiliaryPages[page],
        _ => Facilities,
    };
}
