/*
 * Keeps the player's place in the tutorial, as a step (tpLocal) and a sub-step within it
 * (tpSubKey), and drives the dialog and guide layers. InitTutorialProgress has to set the step
 * from the stored value at sign-in. After that, events arrive through SetEvent, which passes them
 * to React, and the script's methods show a layer, move the sub-step or end the step.
 * UpdateTutorialProgress ends a step by advancing locally, storing the new number on the server
 * and raising an event that starts the next step. Screens that must act on the script's behalf
 * register a listener for a DispatchEvent.
 */
using static Torvanel.Model.GameConst;
// The present numbering of the steps, as the server stores it.
using TpStat_v1 = Torvanel.Model.TpStat;

namespace Torvanel.Game;

/// <summary>Leads a new player through the first half hour. The screens report their moments to <see cref="SetEvent"/>.</summary>
public sealed partial class TutorialControlModule : ServiceModule<TutorialControlModule>
{
    public const int tutorialGachaId = 1001;

    private const int OpeningEpisode = 1000101;
    private const int FirstStage = 100101;

    /// <summary>What each screen waits for the script to tell it.</summary>
    private readonly Dictionary<DispatchEvent, List<Delegate_EventListener>> eventListenerDic = [];
    /// <summary>
    /// The continuation of the event now being handled. It is null once HandOver has taken it,
    /// which tells SetEvent not to run it.
    /// </summary>
    private Delegate_UpdateTutorialProg? continuation;
    private int tpSubKey;
    /// <summary>
    /// Seconds until Sys_Wait is raised; at 0 or below no wait is running.
    /// </summary>
    private float waitTimer;

    public delegate void Delegate_UpdateTutorialProg();

    public delegate void Delegate_EventListener();

    /// <summary>The steps as older accounts still store them, counted from 0; the bath was then a single step.</summary>
    public enum TpStat_v0
    {
        /// <summary>
        /// The position of each member is the number found in old accounts, so none may be moved,
        /// added or removed.
        /// </summary>
        opening,
        stage1_start,
        stage1_after,
        stage2_start,
        stage2_after,
        stage3_start,
        stage3_after,
        build_make_factory,
        build_tune_base,
        build_make_storage,
        build_make_bath,
        bath,
        bath_after,
        gacha,
        _end,
        /// <summary>
        /// Is 15, the border between the two numberings: a stored number below it is read as old,
        /// and one from it upwards as TpStat.
        /// </summary>
        _out_of_range,
    }

    /// <summary>How many founders the tutorial puts into the first team.</summary>
    public enum BattleTeamOrganizePhase { init, member3, member5 }

    public required TutorialGuide GuideLayer { get; init; }
    public required Node DialogLayer { get; init; }
    public required Label DialogText { get; init; }

    public TpStat tpLocal { get; private set; }

    public bool IsUnderWay => tpLocal is >= TpStat.opening and < TpStat._end;

    /// <summary>True before the last step, the steps before the opening included.</summary>
    public bool IsNotCompleted() => tpLocal < TpStat._end;

    /// <summary>
    /// The script sets these four locks, and CheckTutorialProgress clears them together once no
    /// step is under way.
    /// </summary>
    public bool LockSystem_Battle_Retire { get; set; }
    public bool LockSystem_Battle_Skill { get; set; }
    public bool LockSystem_Battle_Auto { get; set; }
    public bool LockSystem_Arch_Scroll { get; set; }

    private static UserDataParams_ArchFloor[] Floors => UserDataManager.GetArchFloor().GetFloorDataList();

    /// <summary>Takes up the stored step at sign-in, passing over the steps whose goal is already met.</summary>
    public void InitTutorialProgress()
    {
        var stored = UserDataManager.GetMainData().tutorialProgManageParam;
        // The named arms must come before the range, because from the bath on the two numberings
        // no longer run in parallel. A stored 3 becomes TpStat.opening + 3, while 11 and 12 both
        // become bath_init.
        tpLocal = (TpStat_v0)stored switch
        {
            TpStat_v0.bath or TpStat_v0.bath_after => TpStat.bath_init,
            TpStat_v0.gacha => TpStat.gacha,
            TpStat_v0._end => TpStat._end,
            < TpStat_v0._out_of_range => TpStat.opening + stored,
            _ => (TpStat_v1)stored,
        };
        tpSubKey = 0;
        SkipFinishedSteps();
        // Writes back a number that was converted or moved past finished steps, so that the server
        // holds the present numbering from here on.
        if (stored != (int)tpLocal)
            ApiGateway.UsrTutorialProgUpdate((int)tpLocal, null);
    }

    /// <summary>The continuation runs before this returns or, if the event ends a step, once the server has stored that.</summary>
    public void SetEvent(Event e, Delegate_UpdateTutorialProg? afterProccess = null)
    {
        if (e == Event.Scene_OnInit)
        {
            SetEnableLayer(null);
            // A goal may have been met since the last scene. If the current one is still open, the
            // step and its sub-step stay as they are.
            SkipFinishedSteps();
        }

        // Events can nest, since a listener called by the script may report one itself. Keeping
        // the outer continuation aside stops an inner event that ends a step from taking the wrong
        // one.
        var outer = continuation;
        continuation = afterProccess;
        React(e);
        var unclaimed = continuation;
        // Restored before the call below, because the continuation may itself raise events.
        continuation = outer;
        unclaimed?.Invoke();
    }

    /// <summary>The episode that the step consists of, or -1.</summary>
    public int GetEpisodeId() => tpLocal switch
    {
        TpStat.opening => OpeningEpisode,
        TpStat.stage1_after or TpStat.stage2_after or TpStat.stage3_after =>
            MasterDataManager.mdr1031.GetStageParam(GetStageId())?.end_episode_at_first ?? -1,
        _ => -1,
    };

    /// <summary>
    /// Relies on the start and after steps alternating in TpStat. The integer division gives both
    /// steps of a stage the same number: offsets 2 and 3 both give 1, hence stage 100102.
    /// </summary>
    public int GetStageId() =>
        tpLocal is >= TpStat.stage1_start and <= TpStat.stage3_after ? FirstStage + (tpLocal - TpStat.stage1_start) / 2 : -1;

    public bool IsDialogProccessing() => DialogLayer.Active;

    public void SetEnable(bool flg) => Node.Active = flg;

    /// <summary>Whether the step's goal is already met. Outside the tutorial it lifts every lock.</summary>
    public bool CheckTutorialProgress()
    {
        if (!IsUnderWay)
            LockSystem_Battle_Retire = LockSystem_Battle_Skill = LockSystem_Battle_Auto = LockSystem_Arch_Scroll = false;

        // A step without an episode counts as met and is passed over. A tower that has already
        // grown past the floor limit meets the factory or storage goal without that room. Steps
        // not listed, _end among them, are never met here, which also stops the loop in
        // SkipFinishedSteps.
        return tpLocal switch
        {
            TpStat.opening or TpStat.stage1_after or TpStat.stage2_after or TpStat.stage3_after =>
                GetEpisodeId() <= 0 || UserDataManager.GetExtraEpisodeViewHist().IsPlayed(GetEpisodeId()),
            TpStat.stage1_start or TpStat.stage2_start or TpStat.stage3_start =>
                UserDataManager.GetBattleStageStat().IsCleared(GetStageId()),
            TpStat.build_make_factory => Floors.Any(floor => TowerMath.IsFactory(floor.mst_floor_id) || floor.floor_no > 4),
            TpStat.build_tune_base => Array.Find(Floors, floor => floor.mst_floor_id == FloorTypeId.sysTowerRoot)?.rank > 1,
            TpStat.build_make_storage => Floors.Any(floor => TowerMath.IsStore(floor.mst_floor_id) || floor.floor_no > 9),
            TpStat.build_make_bath => Floors.Any(floor => floor.mst_floor_id == FloorTypeId.subBath),
            TpStat.gacha => UserDataManager.GetGachaStat().GetGachaPlayCount(tutorialGachaId) > 0,
            _ => false,
        };
    }

    public void AddEventListener(DispatchEvent e, Delegate_EventListener listener)
    {
        if (!eventListenerDic.TryGetValue(e, out var listeners))
            eventListenerDic[e] = listeners = [];
        // A listener registered twice is still called once, and a single removal is enough.
        if (!listeners.Contains(listener))
            listeners.Add(listener);
    }

    public void RemoveEventListener(DispatchEvent e, Delegate_EventListener listener) => eventListenerDic.GetValueOrDefault(e)?.Remove(listener);

    public void TapDialogProg()
    {
        AudioControlModule.Instance.PlaySeDecide();
        SetEvent(Event.Sys_Dialog_Prog);
    }

    protected override void Update()
    {
        // The subtraction is part of the condition, so the event fires only in the frame in which
        // the timer crosses 0; afterwards the first test fails.
        if (waitTimer > 0 && (waitTimer -= TimeKeeperModule.DeltaTime) <= 0)
            SetEvent(Event.Sys_Wait);
    }

    private static int? PlayerIdOf(int characterId) => UserDataManager.GetPlayer().GetPlayerDataByCharaId(characterId)?.player_id;

    /// <summary>Puts the first one, three or five founders into team 1.</summary>
    private static void SetDefaultBattleTeam(BattleTeamOrganizePhase phase, Action? afterReply = null)
    {
        var members = phase switch
        {
            BattleTeamOrganizePhase.init => 1,
            BattleTeamOrganizePhase.member3 => 3,
            _ => 5,
        };
        var team = UserDataManager.GetBattleFormation().GetFormationDataClone(1)!;
        // Clears whatever the player had set, so that positions not assigned below stay empty.
        team.ClearMember();
        (team.player_id_front_center, team.player_id_middle_center, team.player_id_front_upper) = (Member(0), Member(1), Member(2));
        (team.player_id_front_lower, team.player_id_rear_center) = (Member(3), Member(4));
        // The reply's result is ignored: afterReply runs for a refused team as well.
        ApiGateway.BtlTeamEdit(team, _ => afterReply?.Invoke());

        // 0 leaves a position empty. It is used beyond the wanted number, so init fills only the
        // front centre, and for a founder the player does not own.
        int Member(int place) => place < members ? PlayerIdOf(MainCharaId.Founders[place]) ?? 0 : 0;
    }

    private static void SetDefaultArchTeam()
    {
        var crew = UserDataManager.GetArchFormation().GetFormationDataClone(1);
        // A founder the player lacks is replaced by the present crew member of the same place, or
        // by 0 if there is none.
        ApiGateway.BldTeamEdit(1, [.. MainCharaId.Founders.Select((id, place) => PlayerIdOf(id) ?? crew?.GetPlayerId(place) ?? 0)], null);
    }

    /// <summary>
    /// Moves only the local step; InitTutorialProgress compares the outcome with the stored number
    /// and sends it.
    /// </summary>
    private void SkipFinishedSteps()
    {
        while (CheckTutorialProgress())
            (tpLocal, tpSubKey) = (tpLocal + 1, 0);
    }

    /// <summary>Takes the running event's continuation, which is then up to the taker to run.</summary>
    private Delegate_UpdateTutorialProg? HandOver()
    {
        var taken = continuation;
        continuation = null;
        return taken;
    }

    /// <summary>
    /// The caller passes the continuation it got from HandOver, because the reply may come after
    /// SetEvent has returned and run whatever was left unclaimed.
    /// </summary>
    private void UpdateTutorialProgress(Delegate_UpdateTutorialProg? afterProccess)
    {
        // Blocks input until the reply arrives.
        SetGuideAreaMask();
        (tpLocal, tpSubKey) = (tpLocal + 1, 0);
        ApiGateway.UsrTutorialProgUpdate((int)tpLocal, result =>
        {
            if (!result.isSuccess)
                return;

            // The layers go off before the event, as the new step may answer it by showing its
            // first line, which would otherwise be hidden again. The old step's continuation runs
            // last, with the new step already begun.
            SetEnableLayer(null);
            SetEvent(Event.Sys_Api_ProgUpdate_Finish);
            afterProccess?.Invoke();
        });
    }

    /// <summary>
    /// Works on a copy of the list, so a listener may remove itself while it is being called.
    /// </summary>
    private void SetDispatchEvent(DispatchEvent e) => eventListenerDic.GetValueOrDefault(e)?.ToList().ForEach(listener => listener());

    private void SetDialogText(string text)
    {
        SetEnableLayer(DialogLayer);
        DialogText.Text = text;
    }

    private void SetGuideArea(float x, float y, float w, float h, float cursorDeg, bool rectMode = false)
    {
        SetEnableLayer(GuideLayer.Node);
        GuideLayer.Show(new GuideArea(x, y, w, h, cursorDeg, rectMode));
    }

    /// <summary>Blocks the whole screen and draws nothing.</summary>
    private void SetGuideAreaMask()
    {
        SetEnableLayer(GuideLayer.Node);
        GuideLayer.Show(null);
    }

    /// <summary>
    /// Shows at most one of the two layers; null matches neither and hides both.
    /// </summary>
    private void SetEnableLayer(Node? layer) =>
        (DialogLayer.Active, GuideLayer.Node.Active) = (layer == DialogLayer, layer == GuideLayer.Node);
}
