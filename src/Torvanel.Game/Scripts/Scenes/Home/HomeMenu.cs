/*
 * Fills the permanent part of the home screen: rank, resources, badges and mission buttons, with
 * the favourite kenki handled alongside. Init draws everything from the local user data, and
 * BottomViewSet can be called alone when only amounts have changed; it raises Refreshed at its
 * end. Update does nothing until account data exists and the home opening is complete, then drives
 * the favourite and a periodic reread of the items. Server replies are applied only when they
 * succeed, so a failure leaves the old display.
 */
using System.Globalization;

namespace Torvanel.Game;

/// <summary>What is always there under the windows: the favourite kenki, the resources and the badges.</summary>
public sealed partial class HomeMenu : Component
{
    /// <summary>
    /// In seconds, so the items are reread every half hour.
    /// </summary>
    private const float update_time = 1800;
    private const float FullRankBar = 100;

    private float update_timer;

    /// <summary>The resources have been shown anew; a window that shows costs listens.</summary>
    public event Action? Refreshed;

    public required Func<SceneHome> scene_home { get; init; }
    public required Label usr_rank_text { get; init; }
    public required Slider usr_rank_slider { get; init; }
    public required Label[] item_num_text { get; init; }
    public required Label jewel_num_text { get; init; }
    public required Node bath_mark_obj { get; init; }
    public required ValueBaloon present_mark_obj { get; init; }
    public required Node EpisodeNewMark { get; init; }
    public required Node JewelSaleMark { get; init; }
    public required Node MissionButton { get; init; }
    public required ValueBaloon MissionBaloon { get; init; }
    public required Node BeginnerMissionButton { get; init; }
    public required BeginnerMissionMenu BeginnerMissionMenu { get; init; }

    /// <summary>The server's time less the device's.</summary>
    public TimeSpan timeoffset { get; private set; }

    private static AudioControlModule Audio => AudioControlModule.Instance;

    private HomeOpeningProcManager homeOpeningProcMgr => scene_home().openingProcManager;

    public void Init(bool opVoicePlay)
    {
        if (favo_kenki is { } favourite)
        {
            Audio.LoadHomeSceneVoice(favourite);
            if (opVoicePlay && !favourite.flgDrunk)
                PlayStartVoice(GameConst.VoiceId.Home_StartSceneFromTitle(EvolutionOf(favourite), NoSeasonalVoice));
        }

        FavoriteCharaView();
        BottomViewSet();
        BathRoomCheck();
        RightViewSet();
    }

    public void BottomViewSet()
    {
        var account = UserDataManager.GetMainData();
        var level = account.userLevelNum;
        // Both bounds are running totals, so the bar shows progress within the level. If the level
        // starts at 100 and the next at 300, 150 points give 50 of 200.
        var (from, to) = (ExpMath.GetRequiredUserExp(level), ExpMath.GetRequiredUserExp(level + 1));
        var atCap = level == MasterDataManager.mdr1001.GetSystemParams()?.level_cap;
        usr_rank_text.Text = string.Format(CultureInfo.InvariantCulture, "オヤカタランク{0}", level);
        (usr_rank_slider.Max, usr_rank_slider.Value) = atCap ? (FullRankBar, 0f) : (to - from, account.userLevelExp - from);

        // The label at index 0 shows item 1, and its capacity sits at the same index, so the
        // labels and Stock must keep one order. Holding exactly the capacity already counts as
        // full.
        var capacities = ProfileWindow.Stock();
        foreach (var (index, label) in item_num_text.Index())
        {
            var held = UserDataManager.GetItemList().GetItemNum(index + 1);
            (label.Text, label.Color) = ($"{held:#,0}", held >= capacities[index] ? Palette.FullStock : Color.White);
        }

        jewel_num_text.Text = $"{account.jewelTotal:#,0}";
        Refreshed?.Invoke();
    }

    /// <summary>
    /// Looks at baths 0 to 3; one with a player id above 0 is enough to show the mark.
    /// </summary>
    public void BathRoomCheck() =>
        bath_mark_obj.Active = Enumerable.Range(0, 4).Any(bath => UserDataManager.GetPlayerIdInBathRoom(bath) > 0);

    public void SetJewelSale(bool have) => JewelSaleMark.Active = have;

    public void TimeOffSetter() => ApiGateway.ServerTime(result =>
    {
        // The server sends seconds since the Unix epoch. With the server at 12:00:05 and the
        // device at 12:00:00 the offset is +5 s, which UpdateFavourite adds to the device clock.
        // After a failure the former offset stays, zero at first.
        if (result.isSuccess)
            timeoffset = DateTime.UnixEpoch.AddSeconds(result.GetDeserializeData<SarverTimeDeserializer>().time) - Clock.UtcNow;
    });

    public void GetPresentBoxList() => ApiGateway.PresentBoxList(result =>
    {
        if (result.isSuccess)
            present_mark_obj.SetValue(PresentBox.Waiting().Length);
    });

    public void Event_PushBeginnerMissionButton()
    {
        Audio.PlaySeDecide();
        SendTapMissionStat(() =>
        {
            // The callback also comes after a failed report, which puts its taps back. The menu
            // therefore opens only when nothing is left to report.
            if (!CheckTapMission())
                BeginnerMissionMenu.OpenMenu();
        });
    }

    public void Event_AfterApiByMission()
    {
        ShowBeginnerMissionButton();
        BottomViewSet();
    }

    protected override void OnCreated()
    {
        scene_home().openingProcManager.AfterLoading(TimeOffSetter);
        TutorialControlModule.Instance.AddEventListener(TutorialControlModule.DispatchEvent.Home_BathStatusUpdate, BathRoomCheck);
    }

    /// <summary>
    /// The listener sits in a shared instance that can outlive this menu, so it must be removed
    /// with the same event and method that OnCreated registered.
    /// </summary>
    protected override void OnDestroyed() =>
        TutorialControlModule.Instance.RemoveEventListener(TutorialControlModule.DispatchEvent.Home_BathStatusUpdate, BathRoomCheck);

    protected override void Update()
    {
        // Returning here also holds the timers, so neither the idle time nor the half hour runs
        // during the opening.
        if (!UserDataManager.isFoundAccountData || homeOpeningProcMgr.isIncompleted)
            return;

        UpdateFavourite();
        update_timer += Time.Delta;
        if (update_timer > update_time)
        {
            // Reset before the request, so a failed one is tried again after a full period and not
            // on the next frame.
            update_timer = 0;
            Reread(["usr_arch_item"], BottomViewSet);
        }
    }

    /// <summary>
    /// Fetches the named tables and runs the follow-up only on success, so callers can rely on
    /// fresh data in it.
    /// </summary>
    private static void Reread(string[] tables, Action then) => ApiGateway.UsrData(tables, result =>
    {
        if (result.isSuccess)
            then();
    });

    private void RightViewSet()
    {
        EpisodeNewMark.Active = PlayerCharaChecker.IsExistCharaNewEpisode(-1);
        GetPresentBoxList();
        MissionButton.Active = MasterDataManager.mdr1011.GetMissionDataList(MasterDataParams_Mission.TYPE1.ALL).Count > 0;
        MissionBaloon.SetWatcherFunction(() => MissionBaloon.SetValue(UserDataManager.GetMission().GetClosableMissionNum()));
        ShowBeginnerMissionButton();
    }

    private void ShowBeginnerMissionButton() =>
        BeginnerMissionButton.Active = !UserDataManager.GetMission().CheckBeginnerMissionAllCleared();
}
