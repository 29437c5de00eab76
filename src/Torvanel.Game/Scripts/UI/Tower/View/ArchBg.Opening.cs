/*
 * Opens and closes the tower view behind a black cover. Init settles the state and starts
 * ArchTransition, which darkens the screen, swaps the scenery and rebuilds the floors unseen, then
 * lightens it and announces a new construction. BackToTop runs TopTransition, whose dark moment
 * calls ViewReset; HomeSet undoes what opening changed. Both routines share the cover and the fade
 * counter, so they must be started through BeginTransition.
 */
namespace Torvanel.Game;

public sealed partial class ArchBg
{
    private const float FadeLength = 0.15f;
    /// <summary>
    /// At the full 0.15 seconds the opacity is 6.8 × 0.15 = 1.02, clamped to 1, so the cover is
    /// wholly black before anything behind it changes.
    /// </summary>
    private const float FadeRate = 6.8f;
    private const float FavouriteAsideX = 466;
    private const float FavouriteAsideScale = 0.54f;

    private static readonly Wait FadeStep = Wait.Seconds(1 / 30f);
    private static readonly Wait Darkness = Wait.Seconds(0.25f);

    private Routine? transition;
    private float fade;
    private float? favouriteHomeX;

    /// <summary>Opens the view. After the start of a construction it shows that floor, the sign and the crew's skills.</summary>
    public void Init(bool start, int floor_no, int[]? chara_id, bool renovation, bool newbuild)
    {
        FavCharaReSet();
        (new_build, renovation_flg) = (newbuild, renovation);
        tap_on = time_on = patrol_btn_obj.Active = false;
        if (chara_id is not null)
            SkillSetter(floor_no, chara_id, renovation);
        architect = true;
        Operation_status = HasFreeCrew();
        BeginTransition(ArchTransition(start, floor_no));
        Tutorial.SetEvent(TutorialControlModule.Event.Home_OpenBuildTop_Begin);
    }

    /// <summary>Closes the view at once and returns to the home screen's top.</summary>
    public void ViewReset()
    {
        HomeSet();
        scene_home.Button01();
    }

    /// <summary>Like <see cref="ViewReset"/>, behind a fade.</summary>
    public void BackToTop()
    {
        if (ui_obj.Active)
            BeginTransition(TopTransition());
    }

    public void HelpButton()
    {
        Audio.PlaySeDecide();
        Help.Open(GameConst.HelpInfo.build);
    }

    /// <summary>
    /// Leaves facility_flg and scroll_step alone, so the next opening can return to the same column
    /// and place, and ArchButton can still read the column after calling this.
    /// </summary>
    private void HomeSet()
    {
        architect = false;
        AllFloorDestroy();
        info_obj.Node.Active = ui_obj.Active = false;
        ShowScenery(false);
        PlaceFavourite(aside: false);
        MoveGround(facility: false);
    }

    /// <summary>Home refreshes its favourite's picture when told that the view opens.</summary>
    private void FavCharaReSet() => Opening?.Invoke();

    private void ShowScenery(bool shown) => (Scenery.Active, HomeBackdrop.Active) = (shown, !shown);

    private void PlaceFavourite(bool aside)
    {
        var char_obj = Favourite;
        // The first call records the home place before X is overwritten; later calls must not,
        // since the favourite may then be standing aside.
        favouriteHomeX ??= char_obj.X;
        char_obj.X = aside ? FavouriteAsideX : favouriteHomeX.Value;
        char_obj.Scale = new Vector2(aside ? FavouriteAsideScale : 1);
    }

    // Two at once would fight over the cover.
    private void BeginTransition(IEnumerator steps)
    {
        transition?.Stop();
        // A stopped ArchTransition does not reach its own release of the cover, which would go on
        // catching taps.
        Black.TakesHits = false;
        transition = StartRoutine(steps);
    }

    private IEnumerator ArchTransition(bool start, int floorNumber)
    {
        Black.TakesHits = true;
        yield return FadeIn();

        scene_home.Transition();
        scene_home.BottomItemUpDate();
        ui_obj.Active = true;
        ShowScenery(true);
        yield return RebuildFloors();

        PlaceFavourite(aside: true);
        if (facility_flg)
            FacilityButton();
        else
            SwitchColumn(facility: false);
        yield return Darkness;

        // Comes after SwitchColumn, which resets the current step and raises the ground again, and
        // after RebuildFloors, whose lists UpFloor counts. Facilities have negative numbers, so
        // floor -3 becomes step 3.
        UpFloor(Math.Abs(start ? floorNumber : scroll_step), facility_flg);
        yield return FadeOut();
        Black.TakesHits = false;

        if (start)
            yield return AnnounceStart();
        yield return Wait.EndOfFrame;
        time_on = true;
        Tutorial.SetEvent(TutorialControlModule.Event.Home_OpenBuildTop_Finish);
    }

    private IEnumerator TopTransition()
    {
        yield return FadeIn();
        ViewReset();
        yield return Darkness;
        yield return FadeOut();
    }

    // Each step waits longer than the frame that it counts, so a fade outlasts its nominal length.
    private IEnumerator FadeIn()
    {
        for (fade = 0; fade < FadeLength;)
            yield return FadeBy(Time.Delta);
    }

    private IEnumerator FadeOut()
    {
        while (fade > 0)
            yield return FadeBy(-Time.Delta);
    }

    private Wait FadeBy(float seconds)
    {
        fade += seconds;
        Black.Alpha = Math.Clamp(FadeRate * fade, 0, 1);
        return FadeStep;
    }
}
