/*
 * Runs the battle scene around its driver, BattleMain. OnInit creates the shared FieldInfo, takes
 * up a saved battle if one is asked for, initialises the driver and announces a fresh battle to
 * the server. OnStart and OnUpdate then pass control to the driver for as long as flgExecuting is
 * true, until it reports its end and EndScene leaves. OnDestroyScene gives back the global game
 * speed, time stop and music, and drops the shared record.
 */
using static Torvanel.Game.UserDataManager;

namespace Torvanel.Game;

/// <summary>The battle scene: it announces the battle to the server, steps the driver, and keeps the options and the way out.</summary>
public sealed partial class SceneBattle : SceneBase
{
    private int stageId;
    /// <summary>
    /// The speed from before the battle, noted before OnStart applies the battle's own. Null when
    /// OnInit gave up early, in which case leaving keeps the present speed.
    /// </summary>
    private float? originGameSpeed;

    // False until the driver has been initialised, and again once the player has retired.
    private bool flgExecuting;

    public required BattleMain battleMainInstance { get; init; }
    public required ToggleButton optionButtonAutoStart { get; init; }
    public required ToggleButton optionButtonAutoSkill { get; init; }
    public required ToggleButton optionButtonGameAccel { get; init; }
    public required ToggleButton optionButtonDamageCutinCut { get; init; }
    public required SoundOptionWindow soundOptionWindow { get; init; }
    public required Button retireButton { get; init; }

    private static BattleUtil.FieldInfo Field => BattleUtil.FieldInfo.I;

    public void PushButton_Config()
    {
        AudioControlModule.Instance.PlaySeDecide();
        // Time is started again by OnUpdate, once it finds the window closed.
        TimeKeeperModule.TimeStop = true;
        soundOptionWindow.Node.Active = true;
        soundOptionWindow.init();
    }

    public override void OnDestroyScene()
    {
        TimeKeeperModule.TimeStop = false;
        TimeKeeperModule.GameSpeed = originGameSpeed ?? TimeKeeperModule.GameSpeed;
        AudioControlModule.Instance.StopCurrentSceneBgm();
        BattleUtil.FieldInfo.Delete();
    }

    protected override void OnInit()
    {
        // Has to come first, since the Field property and everything that reads it rely on this
        // record.
        BattleUtil.FieldInfo.Create();
        stageId = GetIntArgument(ParamDicKey_StageId);
        var resumeEventId = GetIntArgument(ParamDicKey_ResumeEventId);
        // Returning here leaves flgExecuting false, so OnStart and OnUpdate do not touch a driver
        // that was never initialised.
        if (resumeEventId != 0 && !TakeUpSavedBattle(resumeEventId))
            return;

        // On resuming, the stage id and the saved text have been put in place by now.
        battleMainInstance.OnInit(stageId, GetIntArgument(ParamDicKey_FormationId));
        (flgExecuting, originGameSpeed) = (true, TimeKeeperModule.GameSpeed);
        SetUpControls();

        // The start may cost jewels, so it is not announced for a battle that cannot be fought.
        if (resumeEventId != 0 || battleMainInstance.IsError())
            return;

        // Set before the request, so that the answer can only come after it. ApiCallback lifts it
        // on success and leaves the scene on failure.
        flgStartLock = true;
        ApiGateway.BtlExecStart(stageId, ApiCallback);
    }

    protected override void OnStart()
    {
        if (!flgExecuting)
            return;

        battleMainInstance.OnStart();
        BattleUtil.F.RefreshGameSpeed();
    }

    protected override void OnUpdate()
    {
        if (flgExecuting)
        {
            battleMainInstance.OnUpdate();
            if (battleMainInstance.IsEnd())
                EndScene();
        }

        // Set in every frame, so a tutorial lock that comes or goes during the battle takes effect
        // at once.
        optionButtonAutoStart.buttonEnableState =
            optionButtonAutoSkill.buttonEnableState = !TutorialControlModule.Instance.LockSystem_Battle_Auto;
        // With the window closed, any time stop is lifted here, whoever set it.
        if (TimeKeeperModule.TimeStop && !soundOptionWindow.Node.Active)
            TimeKeeperModule.TimeStop = false;
    }

    /// <summary>
    /// Deleting twice does no harm, as it only sets the reference to null.
    /// </summary>
    protected override void OnDestroyed() => BattleUtil.FieldInfo.Delete();

    private static void Bind(ToggleButton toggle, bool stored, Action<bool> store)
    {
        // The stored state goes in before the callback is attached, so setting up a toggle does
        // not save the options.
        toggle.toggleState = stored;
        toggle.SetCallback(pushed =>
        {
            store(pushed.toggleState);
            SaveOption();
        });
    }

    /// <summary>
    /// Returns false when the event has no saved challenge; the error mask then covers the scene
    /// and the dialog leads to a restart.
    /// </summary>
    private bool TakeUpSavedBattle(int eventId)
    {
        if (GetChallengeEventStatus().GetStatus(eventId) is not { } challenge)
        {
            DialogControlModule.Instance.OpenNoticeDialog("エラー", "中断データに異常が発生しました。\nタイトル画面に戻ります。", true, Module.RebootApp);
            battleMainInstance.ErrorMask.Active = true;
            return false;
        }

        stageId = challenge.stage_id;
        battleMainInstance.InstallSuspendJson(challenge.battle_data);
        return true;
    }

    private void SetUpControls()
    {
        Bind(optionButtonAutoSkill, Option_BattleAutoSkill, on => Option_BattleAutoSkill = on);
        Bind(optionButtonAutoStart, Option_BattleAutoStart, on => Option_BattleAutoStart = on);
        Bind(optionButtonDamageCutinCut, Option_BattleDamageCutinCut, on => Option_BattleDamageCutinCut = on);
        // Besides being stored, this option has to change the running speed, which is otherwise
        // set only in OnStart.
        Bind(optionButtonGameAccel, Option_BattleGameAccel, on =>
        {
            Option_BattleGameAccel = on;
            BattleUtil.F.RefreshGameSpeed();
        });

        if (TutorialControlModule.Instance.LockSystem_Battle_Retire)
            (retireButton.Interactable, retireButton.Target!.Alpha) = (false, 0.5f);
    }

    private void ApiCallback(ApiResult result)
    {
        if (result.isSuccess)
            flgStartLock = false;
        else
            EndScene();
    }
}
