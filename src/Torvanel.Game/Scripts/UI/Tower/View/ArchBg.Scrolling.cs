/*
 * Moves the view along its two columns. Wheel, drag and jump inputs end in UpFloor, which clamps
 * the step, places the floor panel and sinks the ground; the switch buttons go through
 * SwitchColumn, which starts a column from its foot. Steps count upwards in both columns, though
 * facilities are numbered below zero. scroll_step is what a plain reopening returns to, while
 * current_floor_no_abs is the step now in use.
 */
namespace Torvanel.Game;

public sealed partial class ArchBg
{
    /// <summary>
    /// TowerX - 284 and FacilityX + 284 both give -146, so a change here must keep step with those
    /// two.
    /// </summary>
    private const float GroundX = 284;
    private const float GroundY = -230;
    private const float GroundSpeed = 0.25f;
    private const float DragPerFloor = 60;
    private const int ShortcutFloors = 10;

    /// <summary>Up to this step the panel climbs; beyond it the ground sinks.</summary>
    private const int HighestRow = 2;

    private static readonly Vector2 LowestPanelPlace = new(120, -148);

    // Kept by the game, not the window, so that the place is still remembered after a battle.
    private static readonly AppLocal<int> scrollStep = new();

    private static int scroll_step { get => scrollStep.Value; set => scrollStep.Value = value; }

    private int current_floor_no_abs;
    private bool tap_on;
    private float last_mouse_pos_y;
    private float scroll_position;

    public void FacilityButton()
    {
        // ArchTransition also calls this to reopen the facilities; facility_flg is then already
        // true, and the remembered step must survive.
        if (!facility_flg)
        {
            scroll_step = 0;
            Audio.PlaySeSwitch();
        }
        SwitchColumn(facility: true);
        Tutorial.SetEvent(TutorialControlModule.Event.Home_TapTowerChange);
    }

    public void BackButton()
    {
        scroll_step = 0;
        Audio.PlaySeSwitch();
        SwitchColumn(facility: false);
    }

    public void MoveToTopFloorButton() => JumpTo(MaxFloorNumber());

    public void MovePlus10FloorButton() => JumpTo(current_floor_no_abs + ShortcutFloors);

    public void MoveMinus10FloorButton() => JumpTo(current_floor_no_abs - ShortcutFloors);

    public void MoveToBottomFloorButton() => JumpTo(0);

    public void WheelMov(int step)
    {
        if (Tutorial.LockSystem_Arch_Scroll)
            return;
        info_obj.Node.Active = false;
        UpFloor(current_floor_no_abs + step, facility_flg);
    }

    public void DragMovUp() => WheelMov(1);

    public void DragMovDown() => WheelMov(-1);

    private void TutorialEvent_ScrollToTowerBase() => UpFloor(0, facility: false);

    private bool MenuOpenCheck() => Help.help_flg || scene_home.IsMenuShown;

    private void FollowPointer()
    {
        if (Input.Wheel != 0)
            WheelMov((int)MathF.Round(Input.Wheel, MidpointRounding.ToEven));

        var height = Input.PointerPosition.Y;
        if (Input.PointerDown)
            (tap_on, last_mouse_pos_y) = (true, height);
        if (Input.PointerUp)
            tap_on = false;
        if (!tap_on)
            return;

        // Travel adds up across frames; passing 60 moves one floor and starts the count again.
        // From a sum of zero, a fall of Y from 300 to 230 gives 70, and the view goes up one
        // floor.
        scroll_position += last_mouse_pos_y - height;
        last_mouse_pos_y = height;
        if (scroll_position > DragPerFloor)
            DragMovUp();
        else if (scroll_position < -DragPerFloor)
            DragMovDown();
        else
            return;
        scroll_position = 0;
    }

    private void JumpTo(int step)
    {
        Audio.PlaySeDecide();
        UpFloor(step, facility: false);
        info_obj.Node.Active = false;
    }

    /// <summary>
    /// With eight tower floors, step 7 gives row 2 and five floors sunk: the panel stands at y -148
    /// + 156 = 8, and the ground goes to -230 - 390 = -620. The step remembered is min(7, 8 - 3) =
    /// 5.
    /// </summary>
    private void UpFloor(int step, bool facility)
    {
        // A jump past either end stops there: +10 from floor 8 with a top floor of 12 gives 12.
        current_floor_no_abs = step = Math.Clamp(step, 0, facility ? -MinFloorNumber() : MaxFloorNumber());
        var row = Math.Min(step, HighestRow);
        info_obj.Node.Position = LowestPanelPlace + new Vector2(0, FloorPitch * row);
        MoveGround(facility, floorsSunk: step - row);
        scroll_step = step == row ? 0 : Math.Min(step, facility ? FacilityList.Count - 2 : FloorList.Count - 3);
    }

    private void MoveGround(bool facility, int floorsSunk = 0) =>
        ground_obj.Move(new Vector2(facility ? GroundX : -GroundX, GroundY - FloorPitch * floorsSunk), GroundSpeed);

    private void SwitchColumn(bool facility)
    {
        info_obj.Node.Active = false;
        MoveGround(facility);
        SetColumn(facility);
    }

    private void SetColumn(bool facility)
    {
        // BuildLimitCheck reads this flag, so it is set before that call.
        facility_flg = facility;
        current_floor_no_abs = facility ? 1 : 0;
        facility_btn_obj.Active = !facility;
        back_btn_obj.Active = facility;
        // The tower stays in sight from the facilities, but its floors are out of reach.
        TowerColumn.Get<Group>().Blocks = !facility;
        PermitButton.Active = facility;
        if (!facility && MaxFloorNumber() >= ShortcutFloors)
            EnableFloorMoveShortcut();
        else
            DisableFloorMoveShortcut();
        BuildLimitCheck();
    }

    private void EnableFloorMoveShortcut() => Shortcuts.Active = true;

    private void DisableFloorMoveShortcut() => Shortcuts.Active = false;
}
