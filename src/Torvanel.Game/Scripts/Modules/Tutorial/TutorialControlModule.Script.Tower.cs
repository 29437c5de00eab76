/*
 * Runs the four building steps of the tutorial: factory, tower base, storage and bath. Each method
 * speaks its lines, leads the player to the build menu or the tower's foot, and leaves the rest to
 * FollowConstruction, whose sub-steps start at the number passed as first. The last three steps
 * have two entrances: from the home top at sub-step 0, or at FromTower when the previous step has
 * just been stored and the tower is still open. The routes meet again at a higher sub-step.
 * PrepareToBuild chooses the entrance, so it has to run before the switch reads tpSubKey.
 */
using static Torvanel.Game.TutorialControlModule.Event;

namespace Torvanel.Game;

public sealed partial class TutorialControlModule
{
    /// <summary>A step that begins while the tower is still open takes its second route, from this sub-step.</summary>
    private const int FromTower = 10;

    /// <summary>
    /// The top floor is looked up when the guide is shown, not when the method is passed on as the
    /// site, since floors are added during the step.
    /// </summary>
    private void PointAtTopFloor() => SetGuideArea_TowerFloor(UserDataManager.GetArchFloor().GetMaxFloorNumber());

    private void PrepareToBuild(Event e)
    {
        // The finish event reaches the new step while its sub-step is still 0. Moving to 10 here
        // lets the caller's switch take the second route with the same event.
        if (e == ProgFinish && tpSubKey == 0)
            tpSubKey = FromTower;
        if (e != Home_OnInit)
            return;

        // The lock stays on through the building steps and is lifted by CheckTutorialProgress once
        // the tutorial is over.
        LockSystem_Arch_Scroll = true;
        SetDefaultArchTeam();
    }

    /// <summary>
    /// From the crew picker to the finished floor, in nine sub-steps from <paramref name="first"/> on. The start and the result each
    /// report three moments, in no fixed order.
    /// </summary>
    private void FollowConstruction(Event e, int first, Action site, Action whenDone)
    {
        // The end of the board's cut-in belongs to both sets, so the sub-step decides whether it
        // counts for the start or for the result.
        var isStart = e is Home_FinishCutIn_BuildBoard or Home_FinishCutIn_BuildSkill or Home_DoneBuild;
        var isResult = e is Home_FinishCutIn_BuildBoard or Home_FinishCutIn_BuildResult or Home_EndBuild;
        switch (tpSubKey - first)
        {
            case 0 when e == Home_OpenBuildTeam: Guide(SetGuideArea_BuildTeam); break;
            case 1 when e == Home_StartBuild: Mask(); break;
            // Moments are counted, not told apart: the first two only advance, and the third,
            // whichever it is, shows the site. The result is counted in the same way from 6 to 8.
            case 2 or 3 when isStart: Next(); break;
            case 4 when isStart: Guide(site); break;
            case 5 when e == Home_ResultBuild: Mask(); break;
            case 6 or 7 when isResult: Next(); break;
            case 8 when isResult: whenDone(); break;
        }
    }

    /// <summary>
    /// A finished construction need not meet the goal, for example when another kind of floor was
    /// built. The player is then led back to subStep, from which the caller's cases run again.
    /// </summary>
    private void FinishOrRepeat(Action start, int subStep)
    {
        if (CheckTutorialProgress())
            Finish();
        else
            Guide(start, subStep);
    }

    private void BuildFactory(Event e)
    {
        switch (tpSubKey, e)
        {
            case (_, Home_OnInit):
                SetDefaultBattleTeam(BattleTeamOrganizePhase.member5);
                // Called for Home_OnInit alone, so this step never moves to FromTower; its
                // sub-step 10 already belongs to the construction, which spans 9 to 17.
                PrepareToBuild(e);
                break;
            case (0, Home_OnStart) or ( >= 1 and <= 4, Dialog): Say(TutorialLines.Factory[tpSubKey]); break;
            case (5, Dialog): Guide(SetGuideArea_BuildTop); break;
            case (6, Home_OpenBuildTop_Begin): Mask(); break;
            case (7, Home_OpenBuildTop_Finish): Guide(SetGuideArea_BuildMenu); break;
            case (8, Home_OpenBuildFloorSelector): Guide(SetGuideArea_BuildTargetAll); break;
            default: FollowConstruction(e, first: 9, PointAtTopFloor, () => FinishOrRepeat(SetGuideArea_BuildMenu, 8)); break;
        }
    }

    private void ExtendBase(Event e)
    {
        const float scrollSeconds = 0.75f;
        PrepareToBuild(e);
        Action foot = () => SetGuideArea_TowerFloor(0);
        switch (tpSubKey, e)
        {
            // The remainder makes both routes share their lines: sub-steps 2 and 12 both show
            // Base[2].
            case (0 or 10, Home_OnStart or ProgFinish) or ( >= 1 and <= 3 or >= 11 and <= 13, Dialog):
                Say(TutorialLines.Base[tpSubKey % FromTower]);
                break;
            case (4, Dialog): Guide(SetGuideArea_BuildTop); break;
            case (5, Home_OpenBuildTop_Begin): Mask(); break;
            case (14, Dialog):
                // The timer leads on from 15 through Sys_Wait, so the route continues whether or
                // not a screen listens for the scroll request.
                waitTimer = scrollSeconds;
                SetDispatchEvent(DispatchEvent.Home_ScrollToTowerBase);
                Mask();
                break;
            // Both routes meet at 20, which is also where FinishOrRepeat returns while the base is
            // still at its first rank.
            case (6, Home_OpenBuildTop_Finish) or (15, Sys_Wait): Guide(foot, 20); break;
            case (20, Home_TapTowerFloor): Guide(() => SetGuideArea(720, 51, 100, 46, 0)); break;
            default: FollowConstruction(e, first: 21, foot, () => FinishOrRepeat(foot, 20)); break;
        }
    }

    private void BuildStorage(Event e)
    {
        PrepareToBuild(e);
        switch (tpSubKey, e)
        {
            case (0 or 10, Home_OnStart or ProgFinish) or (1 or 11, Dialog): Say(TutorialLines.Storage[tpSubKey % FromTower]); break;
            case (2, Dialog): Guide(SetGuideArea_BuildTop); break;
            case (3, Home_OpenBuildTop_Begin): Mask(); break;
            // The home route arrives here after opening the build top, the tower route straight
            // from its last line; both continue at 20.
            case (4, Home_OpenBuildTop_Finish) or (12, Dialog): Guide(SetGuideArea_BuildMenu, 20); break;
            case (20, Home_OpenBuildFloorSelector): Guide(() => SetGuideArea_BuildCategory((int)ArchMenuType.Stockpile)); break;
            case (21, Home_OpenBuildFloorSelector_Tab): Guide(SetGuideArea_BuildTargetAll); break;
            default: FollowConstruction(e, first: 22, PointAtTopFloor, () => FinishOrRepeat(SetGuideArea_BuildMenu, 20)); break;
        }
    }

    private void BuildBath(Event e)
    {
        PrepareToBuild(e);
        switch (tpSubKey, e)
        {
            case (0 or 10, Home_OnStart or ProgFinish) or ( >= 1 and <= 7 or >= 11 and <= 17, Dialog):
                Say(TutorialLines.BathPermit[tpSubKey % FromTower]);
                break;
            // Nine lines fill 0 to 8 and 10 to 18, so counting on from 8 would run into the second
            // route at 10. Adding 92 gives 100 for the home route and 110 for the tower route.
            case (8 or 18, Dialog): Say(TutorialLines.BathPermit[^1], tpSubKey + 92); break;
            case (100, Dialog): Guide(SetGuideArea_BuildTop); break;
            case (101, Home_OpenBuildTop_Begin): Mask(); break;
            case (102, Home_OpenBuildTop_Finish) or (110, Dialog): Guide(SetGuideArea_TowerChange, 120); break;
            case (120, Home_TapTowerChange): Guide(SetGuideArea_BuildMenu); break;
            case (121, Home_OpenBuildFloorSelector): Guide(() => SetGuideArea_BuildTarget(1)); break;
            // Finish is passed directly, so this step ends after one construction, without the
            // check and repeat of the other three.
            default: FollowConstruction(e, first: 122, () => SetGuideArea_FacilityFloor(2), Finish); break;
        }
    }
}
