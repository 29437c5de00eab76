/*
 * Chooses the team and starts the battle, with the questions that a challenge event may put first.
 * RefreshFormation loads a team, Update keeps the start button in line with materials, stage and
 * team, and StartExpedition goes on to Depart unless CheckRestartConfirm has opened a dialog. The
 * final yes of a restart sets flgPassChallengeEventRestart and calls StartExpedition again, which
 * then gets through. Depart sends the team to the server and opens the battle only when that has
 * succeeded.
 */
using System.Globalization;
using static Torvanel.Model.MasterDataParams_BtlExpedition;

namespace Torvanel.Game;

// The team and the start, with a challenge event's rules for starting anew.
public sealed partial class SearchWindow
{
    /// <summary>
    /// Counts from 0 and outlives the window, so a later one opens with the same team.
    /// </summary>
    private static readonly AppLocal<int> formationIndexKept = new();

    private static int FormationIndex { get => formationIndexKept.Value; set => formationIndexKept.Value = value; }

    /// <summary>The player has answered the restart question: the next start goes on without asking it again.</summary>
    private bool flgPassChallengeEventRestart;

    /// <summary>The player holds every material that the chosen stage costs.</summary>
    private bool IsItemEnough;

    /// <summary>
    /// Holds only kenki that were found, in the order of their ids. Depart draws a speaker from it,
    /// so it must not be empty there.
    /// </summary>
    private UserDataParams_Player[] members = [];

    public required Toggle[] Formation_Obj { get; init; }
    public required TeamMemberIcon[] CharacterIconObjs { get; init; }
    public required Button StartButton { get; init; }

    private static DialogControlModule Dialogs => DialogControlModule.Instance;

    public void RefreshFormation(int formationIdx)
    {
        FormationIndex = formationIdx;
        Formation_Obj[formationIdx].SetWithoutNotice(true);
        // The tabs count from 0 but GetFormationData from 1, so tab 0 asks for team 1.
        var playerIds = GetPlayerList(UserDataManager.GetBattleFormation().GetFormationData(formationIdx + 1));
        // OfType drops the nulls, so an id without a kenki leaves no gap: 30, 7 and 12, with none
        // found for 7, give 12 and then 30.
        members = [.. playerIds.Order().Select(UserDataManager.GetPlayer().GetChara).OfType<UserDataParams_Player>()];
        foreach (var (index, icon) in CharacterIconObjs.Index())
        {
            // Icons beyond the last member get the unknown face, so none is left over from the
            // team before.
            if (members.ElementAtOrDefault(index) is { } kenki)
                icon.SetCharacterIcon(kenki);
            else
                icon.SetCharacterIconUnknown();
        }
    }

    /// <summary>
    /// A team that does not exist counts as one without members.
    /// </summary>
    private static int[] GetPlayerList(UserDataParams_FormationBtl? formation) => formation?.GetMemberIds() ?? [];

    public void Formation1Button() => FormationButton(0);

    public void Formation2Button() => FormationButton(1);

    public void Formation3Button() => FormationButton(2);

    public void Formation4Button() => FormationButton(3);

    public void Formation5Button() => FormationButton(4);

    private void FormationButton(int formationIdx)
    {
        if (formationIdx == FormationIndex)
            return;

        Audio.PlaySeSwitch();
        RefreshFormation(formationIdx);
    }

    public void EditFormationButton()
    {
        Audio.PlaySeDecide();
        Node.Active = false;
        REF_SceneHome.CharacterFormationButton(FormationIndex, ExpeditionId);
    }

    /// <summary>
    /// Runs from the start button and again from the restart dialogs, so the check is repeated on
    /// each pass.
    /// </summary>
    public void StartExpedition()
    {
        if (currentStage is not null && !CheckRestartConfirm(currentStage.mdStage))
            Depart();
    }

    protected override void Update()
    {
        if (State == MenuState.STAGE_SELECT)
        {
            // Done on each update, so a change of stock, stage or team reaches the button without
            // a notice of its own.
            IsItemEnough = Preview.RefreshSpentItem();
            StartButton.Interactable = IsItemEnough && currentStage is { isLocked: false } && members.Length > 0;
        }
    }

    /// <summary>
    /// Counts from 0, takes the last team in use and falls back to the first when none is.
    /// </summary>
    private static int GetBattleFormationIndex() =>
        Math.Max(0, Array.FindLastIndex(UserDataManager.GetBattleFormation().GetFormationDataList(), IsActive));

    private static bool IsActive(UserDataParams_FormationBtl team) => team.status == UserDataParams_FormationBtl.StatusInUse;

    // The stored rows themselves are changed, and stay so whatever the server answers.
    private static UserDataParams_FormationBtl[] GetFormationNeetEdit()
    {
        var teams = UserDataManager.GetBattleFormation().GetFormationDataList();
        // Collected before the statuses are cleared, since IsActive would find none afterwards.
        var active = Array.FindAll(teams, IsActive);
        Array.ForEach(active, team => team.status = 0);
        teams[FormationIndex].status = UserDataParams_FormationBtl.StatusInUse;
        // The server gets the teams switched off as well as the one switched on. With team 1 in
        // use and team 3 chosen, that is team 1 with status 0 and team 3 in use.
        return [.. active, teams[FormationIndex]];
    }

    private static void Confirm(string title, string message, Action onYes) =>
        Dialogs.OpenConfirmDialog(title, message, true, OnYes(onYes));

    /// <summary>
    /// Turns a plain action into a dialog's result handler; a no does nothing.
    /// </summary>
    private static DialogInstance.ConfirmDialogResultDelegate OnYes(Action action) => yes =>
    {
        if (yes)
            action();
    };

    private void Depart()
    {
        Audio.PlaySe("Sounds/se/se_012");
        // Needs at least one member; Update keeps the start button off for an empty team.
        var speaker = members[Rng.Range(0, members.Length)];
        Audio.FireAndForgetVoice(speaker, GameConst.VoiceId.Home_DecideBattle(speaker.flgDrunk));
        InitPostAction = InitPostActionType.EXPEDITION;
        // Tells whether the stage was cleared before this battle. On the way back only such a
        // stage is preselected in a normal list.
        IsRetuenFromClearedStage = currentStage!.stagePlayStatus == StagePlayStatus.CLEARED;
        // The battle opens from the callback, so that the server has the team first; after a
        // failed save none opens.
        ApiGateway.BtlTeamEdit(GetFormationNeetEdit(), result =>
        {
            if (result.isSuccess)
                REF_SceneHome.BattleListWindowButtonExe(SelectedStageId);
        });
    }

    /// <summary>True when a dialog has taken over. The server resets the run and charges for it when the battle starts.</summary>
    private bool CheckRestartConfirm(MasterDataParams_BtlStage stage)
    {
        // Spent at once, so a yes lets one start through and the one after it is asked about
        // again.
        if (flgPassChallengeEventRestart)
        {
            flgPassChallengeEventRestart = false;
            return false;
        }

        // Only a challenge run without a playable stage can raise a question. A run that can go
        // on, or no run at all, starts straight away.
        if (ExpeditionMode != ExpeditionCategory_ChallengeEvent || Run is not { playable_stage_id: 0 } run)
            return false;

        var isHead = stage.release_cond_cleared_stg == 0;
        // Starting at the head loses no progress when nothing beyond it is cleared. With head 101
        // and last cleared stage 101 no question comes; with 103 the player is asked whether to
        // start over.
        if (isHead && (run.last_clear_stage_id == 0 || run.last_clear_stage_id == stage.stage_id))
            return false;

        var price = stage.restart_jewel;
        var retry = "行先：<color=red>" + stage.name + "</color>\n\n現在の進行状況をリセットし、\nこのステージから始めますが、\nよろしいですか？";
        var restart = string.Format(
            CultureInfo.InvariantCulture, "行先：<color=red>{0}</color>\n\n現在の進行状況をリセットし、\n{1}ジュエル（有償）を使用して、\nこのステージから始めますがよろしいですか？",
            stage.name, price);
        // The order matters: the head comes first and needs no price, then a stage that allows no
        // restart, then a free one. Of the rest, only paid jewels count, and an equal amount is
        // enough: at a price of 30, a player with 20 is led to the store and one with 30 to the
        // paid restart.
        if (isHead)
            Confirm("始めからやり直す", "現在の進行状況をリセットして\n始めからやり直しますか？", RestartConfirmDelegate_Confirm);
        else if (stage.can_restart == 0)
            Dialogs.OpenNoticeDialog("お知らせ", "このステージからは再開できません。", true, null);
        else if (price == 0)
            Confirm("リトライ（無償）", retry, RestartConfirmDelegate_Confirm);
        else if (price > UserDataManager.GetMainData().jewelPaid)
            Confirm("ジュエル（有償）購入", "ジュエル（有償）が不足しています。\nジュエルを購入しますか？", RestartConfirmDelegate_BuyJewel);
        else
            Confirm("リスタート（有償）", restart, () => RestartConfirmDelegate_ToCostConfirm(price));

        return true;
    }

    /// <summary>
    /// The flag must be set first, because StartExpedition runs the check again and would otherwise
    /// bring back the same question.
    /// </summary>
    private void RestartConfirmDelegate_Confirm()
    {
        flgPassChallengeEventRestart = true;
        StartExpedition();
    }

    // Closing the store asks again, with the new balance.
    private void RestartConfirmDelegate_BuyJewel() => JewelSellMenuModule.Instance.Open(null, StartExpedition);

    /// <summary>
    /// A paid restart takes two answers: this dialog follows the first yes and shows the cost, and
    /// only a yes here leads on to the start.
    /// </summary>
    private void RestartConfirmDelegate_ToCostConfirm(int price) => CostConfirmDialog.Instance.Open(
        "リスタート（有償）確認", string.Format(CultureInfo.InvariantCulture, "{0}ジュエル（有償）を使用\nしてリスタートします。\nよろしいですか？", price),
        CostConfirmDialog.CostType.jewel_paid, 0, price, useBuyButton: false, OnYes(RestartConfirmDelegate_Confirm));
}
