/*
 * Leads from the start button into the game. After the age check, AgeCheckCallback chooses a way
 * by the kind of account found: portal login, local login, take-over, conversion or sign-up. Ways
 * that have an account meet in SignIn, whose success leads to SetupGameStart and then to a resumed
 * challenge, a tutorial episode or home. The menu is locked from the age check's answer on, and a
 * failed login or abort unlocks it through ReturnToMainState.
 */
namespace Torvanel.Game;

public sealed partial class SceneTitle
{
    private const int GreetingVoice = 2;

    public required Node NamePanel { get; init; }
    public required TextField NameField { get; init; }
    public required Button CreateAccountButton { get; init; }

    public void StartButton()
    {
        // False until loading has opened the menu, and while a panel is up.
        if (!isAtMainMenu)
            return;

        Audio.PlaySeDecide();
        AgeCheck.Check(AgeCheckDialog.Mode.InitialSetup, AgeCheckCallback);
    }

    public void OnInputFiledValueChanged() => CreateAccountButton.Interactable = NameField.Text.Length > 0;

    public void OnInputNameCancelButton() => ReturnToMainState();

    public void OnCreateAccountButton()
    {
        // The new account resets the local store, but the age band and the month's spending belong to the device.
        AgeCheck.StashSaveData();
        StartRoutine(UserDataManager.CoroutineMethod_CreateAccount(NameField.Text, created =>
        {
            if (!created)
            {
                // Shows the name panel again with the name still in it, so that the player can
                // retry.
                CreateNewAccount();
                return;
            }

            // Put back only now, after the reset that comes with the new account; any earlier and
            // it would be wiped again.
            AgeCheck.PopSaveData();
            // The player agreed on the way to this menu, but the reset dropped the record; without
            // this the texts would be asked about again.
            Agreement.SetAgreementAll();
            NamePanel.Active = false;
            DialogControlModule.Instance.OpenNoticeDialog(
                "登録完了", "オヤカタの登録が完了しました！", true, () => SignIn(UserDataManager.CoroutineMethod_LogIn));
        }));
    }

    // Declining the age page does not hold up the start: the jewel store asks again before any purchase.
    private void AgeCheckCallback(bool registered)
    {
        // The order of the tests below matters. A portal login comes before any local data, and a
        // problem with the account file before old data and sign-up, so that a damaged file does
        // not silently lead to a new account.
        SetMenuEnabled(false);
        if (ZervaLinkModule.isEnableGuid)
            ApiGateway.BscLogIn(OnPortalLogIn);
        else if (UserDataManager.isFoundAccountData)
            SignIn(UserDataManager.CoroutineMethod_LogIn);
        else if (UserDataManager.accountFileProblem != AccountFile.Problem.None)
            OfferTakeOver(UserDataManager.accountFileProblem);
        else if (UserDataManager.isFoundAccountDataOld)
            SignIn(UserDataManager.CoroutineMethod_Convert);
        else
            CreateNewAccount();
    }

    /// <summary>
    /// An unknown portal user arrives as a successful reply with an error code, so that case is
    /// tested after failure and leads to sign-up rather than back to the menu.
    /// </summary>
    private void OnPortalLogIn(ApiResult result)
    {
        if (!result.isSuccess)
            ReturnToMainState();
        else if (result.GetBasicResponseData()?.err_p == ApiBasicResponseData.ErrUnknownPortalUser)
            CreateNewAccount();
        else
            SignIn(UserDataManager.CoroutineMethod_SyncAll);
    }

    // The account is still on the server: a take-over id brings it back, where a new sign-up would leave it out of reach.
    private void OfferTakeOver(AccountFile.Problem problem)
    {
        var cause = problem == AccountFile.Problem.DamagedFile
            ? "この端末のオヤカタ情報のファイルが壊れていて"
            : "オヤカタ情報を開く鍵が見つからないか壊れていて";
        var message = $"{cause}\n読み込めませんでした。\n引継ぎIDとパスワードがあれば、データ引継ぎで\n"
            + "これまでのオヤカタ情報を取り戻せます。\n引継ぎを行いますか？（「いいえ」で新しく登録します）";
        DialogControlModule.Instance.OpenConfirmDialog("オヤカタ情報エラー", message, true, takeOver =>
        {
            if (takeOver)
                OpenTakeOverWindow();
            else
                CreateNewAccount();
        });
    }

    private void CreateNewAccount()
    {
        NamePanel.Active = true;
        // Sets the create button from the text present, which may be empty or left from a failed
        // try.
        OnInputFiledValueChanged();
    }

    /// <summary>
    /// Login, conversion and full sync differ only in the routine passed in; each reports success
    /// through the same callback.
    /// </summary>
    private void SignIn(Func<UserDataManager.ResultDelegate, IEnumerator> routine)
    {
        Audio.PlayBootVoice(GreetingVoice);
        StartRoutine(routine(success =>
        {
            if (success)
                StartRoutine(SetupGameStart());
            else
                ReturnToMainState();
        }));
    }

    private IEnumerator SetupGameStart()
    {
        // SignIn started the greeting before its routine; a quick login would otherwise cut it off
        // with the change of scene.
        yield return Wait.While(Audio.IsPlayingBootVoice);
        var statuses = UserDataManager.GetChallengeEventStatus().GetStatusList();
        // The first row with battle data or a playable stage counts as interrupted. Empty battle
        // data with stage id 3 still qualifies.
        if (Array.Find(statuses, row => row.battle_data.Length > 0 || row.playable_stage_id != 0) is { } interrupted)
            AskToResume(interrupted);
        else
            GoToGame();
    }

    private void AskToResume(UserDataParams_ChallengeEvent challenge)
    {
        // Battle data means a stage was broken off; without it only the event was, and resuming
        // then leads to the expedition page at home instead of into battle.
        var resumeBattle = challenge.battle_data.Length > 0;
        var message = "前回、強制終了され" + (resumeBattle ? "ステージ" : "イベント")
            + "の中断データがあります。\n中断データから再開しますか？\n※ここで再開しなかった場合、中断データは破棄され、\nリスタートまたは始めからのスタートとなります。";
        // Declining discards the challenge on the server first, and the game is entered only once
        // that has succeeded.
        DialogControlModule.Instance.OpenConfirmDialog("中断データからの復帰", message, true, resume =>
        {
            if (resume)
                Resume(challenge, resumeBattle);
            else
                ApiGateway.ChallengeEventAbort(challenge.event_id, OnChallengeAborted);
        });
        // Applies to the dialog just opened, so it has to follow that call.
        DialogControlModule.Instance.SetStandardDialogButtonSprite(ResumeButtonSprites);
    }

    private void Resume(UserDataParams_ChallengeEvent challenge, bool resumeBattle)
    {
        // Handed over before either move, so that the next scene finds it.
        SearchWindow.SetResumeParameter(challenge);
        if (resumeBattle)
            MoveScene(SceneNames.Battle, SceneBattle.CreateSceneArguments_Resume(challenge.event_id));
        else
            MoveScene(SceneNames.Home, SceneHome.CreateSceneArguments(SceneHome.ExpeditionAddr));
    }

    private void OnChallengeAborted(ApiResult result)
    {
        if (result.isSuccess)
            GoToGame();
        else
            ReturnToMainState();
    }

    private void GoToGame()
    {
        // Has to run before the episode id is read. An id of 0 is a real episode; a negative one
        // means that none is due, and home opens.
        TutorialControlModule.Instance.InitTutorialProgress();
        if (TutorialControlModule.Instance.GetEpisodeId() is >= 0 and var episodeId)
            MoveScene(SceneNames.Episode, SceneEpisode.CreateSceneArguments(episodeId, null));
        else
            MoveScene(SceneNames.Home, SceneHome.CreateSceneArguments(SceneNames.Title));
    }
}
