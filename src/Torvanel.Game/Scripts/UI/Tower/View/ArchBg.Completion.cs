/*
 * Opens the floor panel for a tapped floor and brings finished constructions to their result.
 * FloorTapAction shows an idle floor or a running countdown, or starts ArchFinish for a floor that
 * is due; BuildSkip gets there through the dialog and UseQuickenItem. ArchFinish fetches the
 * floors, then ArchFormFinish fetches crews and players, rebuilds the tower, taps the floor again
 * to show its new state and hangs the signs. finish_action keeps a second finish from starting
 * meanwhile, and the countdowns clear it too when a site falls due.
 */
using static Torvanel.Model.GameConst;

namespace Torvanel.Game;

// Tapping a floor, and collecting or quickening its construction.
public sealed partial class ArchBg
{
    private const int OfficePermitOffer = 10001;

    private bool finish_action;
    private bool new_build;
    private bool renovation_flg;

    /// <summary>The floor whose construction the player asked to quicken.</summary>
    private int quick_use_floor_no;

    /// <summary>In the order of the result voices.</summary>
    private enum Result { New, RankUp, Normal }

    public void PurchaseButton()
    {
        Audio.PlaySeSwitch();
        if (MasterDataManager.mdr1061.GetInGameShopData(OfficePermitOffer) is not { } offer)
            return;
        ShopDetail().Open(ShopWindow.WINDOW_TYPE.JEWEL_PURCHASE, offer, null, UserDataManager.GetMainData().jewelPaid, BuildLimitCheck);
    }

    public void BuildSkip(int floor_no)
    {
        // Kept in a field because the dialog's callback takes no argument. BuildSkipFanc looks the
        // row up again by this number, so it gets the current one, or does nothing if it is gone.
        quick_use_floor_no = floor_no;
        confirmation_dialog.Node.Active = true;
        confirmation_dialog.Init(ItemId.build_quicken_normal, 1, BuildSkipFanc);
    }

    /// <summary>
    /// Must keep the order of Result, whose value AnnounceResult uses as the index.
    /// </summary>
    private static int[] VoicesOf(UserDataParams_Player speaker) =>
    [
        VoiceId.Home_EndArch_NewFloor(speaker.flgDrunk),
        VoiceId.Home_EndArch_RankUp(speaker.flgDrunk),
        VoiceId.Home_EndArch_Normal(speaker.flgDrunk),
    ];

    private void FloorTapAction(UserDataParams_ArchFloor floor, int step)
    {
        info_obj.ShowTitle(floor);

        // Also for a floor that is due, which does not scroll: the shortcuts count from the floor last tapped.
        current_floor_no_abs = Math.Abs(floor.floor_no);
        // Three cases: an idle floor, a construction still running, and one that is due. The last
        // starts the finish unless one is under way.
        if (!floor.isUnderConstruction)
        {
            Audio.PlaySeSwitch();
            AllBuildViewFlgOff();
            info_obj.ShowIdle(floor, Operation_status, this);
            UpFloor(step, floor.floor_no < 0);
        }
        else if (ChangeTimeFormat(floor.done_datetime) > ServerNow)
        {
            Audio.PlaySeSwitch();
            AllBuildViewFlgOff();
            // Has to come after AllBuildViewFlgOff, which would clear the flag again. With the
            // other slots off, a single countdown writes to the panel.
            Register(floor).build_view_flg = true;
            info_obj.ShowConstruction(floor, ChangeTimeFormat(floor.done_datetime) - ServerNow, () => BuildSkip(floor.floor_no));
            UpFloor(step, floor.floor_no < 0);
        }
        else if (!finish_action)
        {
            ObjectOf(floor.floor_no)?.Button.Interactable = false;
            finish_action = true;
            info_obj.ShowConstruction(floor, TimeSpan.Zero, quicken: null);
            // CrewOf runs before the routine's requests, so the speaker comes from the crew
            // assigned at the time of the tap.
            StartRoutine(ArchFinish(floor, CrewOf(floor)));
        }
        Tutorial.SetEvent(TutorialControlModule.Event.Home_TapTowerFloor);
        info_obj.Node.Active = true;
    }

    private void BuildSkipFanc()
    {
        Audio.PlaySe("Sounds/se/se_013");
        confirmation_dialog.Node.Active = info_obj.Node.Active = false;
        if (UserDataManager.GetArchFloor().GetFloorData(quick_use_floor_no) is { } floor)
            StartRoutine(UseQuickenItem(floor, CrewOf(floor)));
    }

    private IEnumerator UseQuickenItem(UserDataParams_ArchFloor floor, UserDataParams_FormationArch? crew)
    {
        // Stays null until the reply arrives, which is what the wait below looks for. The other
        // requests here work the same way.
        ApiResult? result = null;
        ApiGateway.BldUseQuickenItem(floor.floor_no, ItemId.build_quicken_normal, reply => result = reply);
        yield return Wait.Until(() => result is not null);
        // A tap may have started the finish while the reply was pending; then this routine leaves
        // it to that one.
        if (result is { isSuccess: true } && !finish_action)
            yield return ArchFinish(floor, crew);
    }

    /// <summary>Replies replace rows rather than change them, so <paramref name="before"/> keeps the floor as it was.</summary>
    private IEnumerator ArchFinish(UserDataParams_ArchFloor before, UserDataParams_FormationArch? crew)
    {
        Tutorial.SetEvent(TutorialControlModule.Event.Home_ResultBuild);
        var members = MembersOf(crew);
        // An empty crew gives null, and then no voice is loaded or played.
        var speaker = members.ElementAtOrDefault(Rng.Range(0, members.Count));
        // Loads all three voices, as the result that picks one is not known until the replies are
        // in.
        foreach (var address in speaker is null ? [] : VoicesOf(speaker).Select(voice => speaker.GetVoiceAddr(voice)).OfType<string>())
            AssetLoaderModule.Instance.LoadRequestAddr(address, null, AssetLoaderModule.Slot.SCENE);

        ApiResult? result = null;
        ApiGateway.UsrData(["usr_arch_item"], reply => result = reply);
        yield return Wait.Until(() => result is not null);
        if (result is not { isSuccess: true })
        {
            // Each way out has to release the flag, or no later tap on a due floor could start a
            // finish.
            finish_action = false;
            yield break;
        }
        // PatrolActivation does nothing while the button is on, so it goes off here to be able to
        // come back for another due floor.
        patrol_btn_obj.Active = false;
        yield return ArchFormFinish(before, speaker);
    }

    private IEnumerator ArchFormFinish(UserDataParams_ArchFloor before, UserDataParams_Player? speaker)
    {
        ApiResult? result = null;
        ApiGateway.UsrData(["usr_formation_arch", "usr_entry", "usr_player"], reply => result = reply);
        yield return Wait.Until(() => result is not null);
        if (result is not { isSuccess: true } || !architect)
        {
            finish_action = false;
            yield break;
        }

        var arch_sign = Overlay.Add(ArchSignLayout.Completed());
        // Refreshed before the tap below, which passes it to ShowIdle; otherwise the crew that has
        // just finished would still count as busy.
        Operation_status = HasFreeCrew();
        yield return RebuildFloors();
        var after = UserDataManager.GetArchFloor().GetFloorData(before.floor_no) ?? before;
        // Runs while finish_action is still set, so a row that still counted as due could not
        // start the finish over again.
        FloorTapAction(after, Math.Abs(after.floor_no));
        finish_action = false;
        BuildLimitCheck();

        yield return Alone(Signs());

        // The floor's panel, opened behind the signs, shows as the last of them leaves.
        IEnumerator Signs()
        {
            yield return Wait.While(() => arch_sign.Exists());
            if (AnnounceResult(before, after, speaker) is { } rank_sign)
                yield return Hanging(rank_sign);
        }
    }

    private static IEnumerator Hanging(ArchSign sign)
    {
        // Ends as soon as the sign begins to leave, so the controls return during its exit.
        yield return Wait.While(() => sign.Exists() && !sign.Leaving);
    }

    /// <summary>A sign hangs alone: the tower's controls step aside while it does, so that none stands out around it.</summary>
    private IEnumerator Alone(IEnumerator hanging)
    {
        var controlsShown = ui_obj.Active;
        ui_obj.Active = false;
        yield return hanging;
        // Read after the wait: if architect has been switched off meanwhile, the controls stay
        // hidden.
        ui_obj.Active = controlsShown && architect;
    }

    /// <summary>Gives the rank sign, when the floor has risen.</summary>
    private ArchSign? AnnounceResult(UserDataParams_ArchFloor before, UserDataParams_ArchFloor after, UserDataParams_Player? speaker)
    {
        // A first build is measured against rank 1. Ending at rank 1 gives New without a rank
        // sign; ending at rank 2 gives the sign as well, still with the New voice. An older floor
        // going from 3 to 4 gives RankUp, and one that stays at 3 gives Normal.
        var isFirstBuild = new_build || before is { arch_point: 0, rank: 1 };
        var hasRisen = after.rank > (isFirstBuild ? 1 : before.rank);
        var result = isFirstBuild || renovation_flg ? Result.New : hasRisen ? Result.RankUp : Result.Normal;
        // Cleared once used, or the next floor to finish would be announced as new too.
        new_build = renovation_flg = false;

        // The rank sign tells the tutorial itself, when it has gone.
        var rank_sign = hasRisen ? Overlay.Add(ArchSignLayout.RankedUp(before, after)) : null;
        if (!hasRisen)
            Tutorial.SetEvent(TutorialControlModule.Event.Home_FinishCutIn_BuildResult);
        if (speaker is not null)
            Audio.LoadAndPlaySceneVoice(speaker, VoicesOf(speaker)[(int)result], 0);
        Tutorial.SetEvent(TutorialControlModule.Event.Home_EndBuild);
        return rank_sign;
    }
}
