/*
 * Handles the ways out of the battle. Retire reports a loss and leaves once the server has
 * answered; OnUpdate and a failed start call EndScene directly. EndScene goes home, or after a win
 * perhaps through an episode, which is handed the home arguments to pass on.
 */
namespace Torvanel.Game;

public sealed partial class SceneBattle
{
    private const string RetireNotice = "探索を中止して撤退します。\n（探索開始に必要な物資は消費されません）\n\nよろしいですか？";
    private const string RetireNoticeWithJewels =
        "探索を中止して撤退します。\n（探索開始に必要な物資は消費されません）\n<color=red>※コンテニューしている場合、消費したジュエルは\n戻りませんのでご注意ください。</color>\n\nよろしいですか？";

    public void PushButton_Retire()
    {
        // The jewel warning depends on the stage alone, not on whether the player has in fact
        // continued.
        var message = Field is { IsContinueEnable: true, continueCost: > 0 } ? RetireNoticeWithJewels : RetireNotice;
        DialogControlModule.Instance.OpenConfirmDialog("撤退", message, true, yes =>
        {
            if (yes)
                Retire();
        });
    }

    // The battle runs on under the dialog, and may have been decided meanwhile.
    private void Retire()
    {
        // Without this check a battle that ended or sent its result under the dialog would be
        // reported again as lost.
        if (!flgExecuting || battleMainInstance.IsResultSent)
            return;

        // Stops OnUpdate from stepping the driver while the request is under way. EndScene then
        // runs whatever the answer is.
        flgExecuting = false;
        UserDataManager.SaveConfig();
        ApiGateway.BtlExecLose(stageId, battleMainInstance.MakeRewardData(), _ => EndScene());
    }

    private void EndScene()
    {
        // Keeps OnUpdate from calling this again in the next frame.
        flgExecuting = false;
        var won = Field.IsClearThisTime;
        var home = SceneHome.CreateSceneArguments_FromBattle(stageId, won && Field.IsFirstClearTry);
        // The stage's own episode goes first; the chance of a sudden one is drawn only when there
        // is none.
        if (won && (EndEpisode(home) ?? SuddenEpisode(home)) is { } episode)
            MoveScene(SceneNames.Episode, episode);
        else
            MoveScene(SceneNames.Home, home);
    }

    private static Dictionary<string, string?>? EndEpisode(Dictionary<string, string?> home)
    {
        // A negative id means no episode. One that exists is due on a first clear, and later for
        // as long as it has not been played.
        var id = Field.mdStage.end_episode_at_first;
        var due = id >= 0 && MasterDataManager.mdr1051.GetEpisodeData(id) is not null
            && (Field.IsFirstClearTry || UserDataManager.GetExtraEpisodeViewHist().IsNotPlayed(id));
        return due ? SceneEpisode.CreateSceneArguments(id, SceneNames.Home, home, null) : null;
    }

    private static Dictionary<string, string?>? SuddenEpisode(Dictionary<string, string?> home)
    {
        var stage = Field.mdStage;
        if (stage.idle_group <= 0 || !QuindleUtil.Lot(stage.idle_ap_rate))
            return null;

        // A negative id means that the draw found no episode.
        var (id, successLevel) = MasterDataManager.mdr1051.LotSuddenlyEpisode(stage.idle_group);
        var outcome = SceneEpisode.CreateSceneSubArguments_SuddenlyEpisodeParam(
            successLevel, Field.expeditionId, Field.eventItemDropNum1, Field.eventItemDropNum2,
            Field.eventPointBaseValue, Field.eventPointMultiplierPermyriad);
        return id < 0 ? null : SceneEpisode.CreateSceneArguments(id, SceneNames.Home, home, outcome);
    }
}
