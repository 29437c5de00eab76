/*
 * Names the signals between the screens and the tutorial. An Event travels to the tutorial, whose
 * steps match it together with their current sub key; a DispatchEvent travels back to the screens.
 */
namespace Torvanel.Game;

public sealed partial class TutorialControlModule
{
    /// <summary>The guided moments that the screens report.</summary>
    public enum Event
    {
        Scene_OnInit,
        Home_OnInit,
        Home_OnStart,
        Home_OpenExpeditionTop,
        Home_OpenExpeditionChapterList,
        Home_OpenExpeditionStageAndTeam,
        Home_StartExpedition,
        Home_OpenBuildTop_Begin,
        Home_OpenBuildTop_Finish,
        Home_OpenBuildFloorSelector,
        Home_OpenBuildFloorSelector_Tab,
        Home_OpenBuildTeam,
        Home_TapTowerFloor,
        Home_StartBuild,
        Home_FinishCutIn_BuildBoard,
        Home_FinishCutIn_BuildSkill,
        Home_FinishCutIn_BuildResult,
        Home_DoneBuild,
        Home_ResultBuild,
        Home_EndBuild,
        Home_TapTowerChange,
        Home_OpenBathTop,
        Home_EnterBathRoom,
        Home_SelectFujin,
        Home_DecideFujin,
        Home_FinishFujin,
        Home_ExitBathRoom,
        Home_SelectGacha,
        Battle_InitFirstTurn,
        Battle_InitTurn,
        Battle_TapSkill,
        Battle_TapStart,
        Battle_EndBattleAtWon,
        Episode_PlayEnd,
        GachaMenu_OnStart,
        GachaMenu_RateDialogOpen,
        GachaMenu_RateDialogClose,
        GachaMenu_OpenConfirmDialog,
        GachaMenu_CancelConfirm,
        GachaMenu_DecideConfirm,
        Sys_Api_ProgUpdate_Finish,
        /// <summary>
        /// TopUpCards raises this itself, also when no card was missing and no request was sent.
        /// </summary>
        Sys_Api_Etc_Finish,
        /// <summary>
        /// Lets a step go back: in the bath and the first draw it guides the player to the button
        /// again.
        /// </summary>
        Sys_Api_Error,
        Sys_Dialog_Prog,
        /// <summary>
        /// Starts the bathing talk after the pause that VisitBath sets in waitTimer.
        /// </summary>
        Sys_Wait,
    }

    /// <summary>What the tutorial asks of the screens.</summary>
    public enum DispatchEvent
    {
        Home_ScrollToTowerBase,
        /// <summary>
        /// Sent after the first bather has been seated.
        /// </summary>
        Home_BathStatusUpdate,
    }
}
