namespace Torvanel.Game;

/// <summary>Sets up a battle team: who is in it, and where each stands. The grid is saved on leaving and on changing team.</summary>
public sealed partial class CharacterFormationWindow : Component
{
    private UserDataParams_FormationBtl now_formation_data = new();
    private bool changed;
    private int current_drinkTargetPlayerId;
    private int current_drinkItemId;

    /// <summary>The home scene, which is made after its windows.</summary>
    public required Func<SceneHome> Home { get; init; }

    public SceneHome REF_SceneHome => Home();

    public required HelpWindow REF_HelpWindow { get; init; }
    public required ConfirmationDialog REF_ConfirmationDialog { get; init; }
    public required Button[] team_tab { get; init; }
    public required CharacterFormationMemberCell[] memberCellList { get; init; }

    /// <summary>Counted from 1.</summary>
    public int currentTeamNumber { get; private set; }

    /// <summary>The members as listed, padded with nulls. The picker edits this very list.</summary>
    public List<UserDataParams_Player?> FormationArray { get; private set; } = [];

    /// <summary>Whether the expedition window opened it.</summary>
    public bool from_search { get; private set; }

    public void Open(int unit_id, bool search)
    {
        Node.Active = true;
        from_search = search;
        UpdateTeamId(unit_id);
    }

    public void ReOpen()
    {
        Node.Active = true;
        UpdateCurrentTeam();
    }

    public void SaveTeamFormationData()
    {
        changed = false;
        StartRoutine(SaveFormation(back: false));
    }

    public void ButtonPushEvent_TeamTab(int teamNumber)
    {
        AudioControlModule.Instance.PlaySeSwitch();
        UpdateTeamId(teamNumber);
    }

    public void ButtonPushEvent_Help()
    {
        AudioControlModule.Instance.PlaySeDecide();
        REF_HelpWindow.Open(GameConst.HelpInfo.formation);
    }

    public void ButtonPushEvent_Back() => StartRoutine(SaveFormation(back: true));

    public void Request_SelectChara(int playerId, int cellIndex) =>
        REF_SceneHome.CharacterFormationOrganizationButton(cellIndex, UserDataManager.GetPlayer().GetChara(playerId)?.character_id ?? 0);

    public void Request_ViewCharaStatus(int playerId) =>
        REF_SceneHome.ManageRequest_CharacterBookOpen_Personal(
            SceneHome.ManageParam_CharacterBook_From.characterFormationWindow, playerId);

    /// <summary>Asks whether to give the kenki <paramref name="playerId"/> the drink <paramref name="itemId"/>.</summary>
    public void Request_UseItem(int playerId, int itemId) => OpenDrinkUseDialog(playerId, itemId);

    public void OpenDrinkUseDialog(int pid, int item_id)
    {
        (current_drinkTargetPlayerId, current_drinkItemId) = (pid, item_id);
        REF_ConfirmationDialog.Node.Active = true;
        REF_ConfirmationDialog.Init(item_id, 1, UseDrink);
    }

    private void UseDrink()
    {
        var (playerId, itemId) = (current_drinkTargetPlayerId, current_drinkItemId);
        AudioControlModule.Instance.PlaySeDecide();
        REF_ConfirmationDialog.Node.Active = false;

        // The team is read again afterwards, which would undo the moves not yet saved.
        if (changed)
            SaveTeamFormationData();

        ApiGateway.KenkiUseDrink(playerId, itemId, result =>
        {
            if (!result.isSuccess || UserDataManager.GetPlayer().GetChara(playerId) is not { } kenki)
                return;

            var voiceId = GameConst.VoiceId.Home_UseDrinkItem(itemId == GameConst.ItemId.drink_ether);
            AudioControlModule.Instance.LoadAndPlaySceneVoice(kenki, voiceId, 0);
            ApiGateway.UsrData(["usr_collection"], _ => UpdateCurrentTeam());
        });
    }

    private void UpdateTeamId(int teamNumber)
    {
        if (changed)
            SaveTeamFormationData();

        currentTeamNumber = teamNumber;
        for (var i = 0; i < team_tab.Length; i++)
            team_tab[i].Interactable = i + 1 != teamNumber;

        UpdateCurrentTeam();
    }

    private void UpdateCurrentTeam()
    {
        FormationArray = FrameData(currentTeamNumber);
        var pastFirstGap = false;
        for (var i = 0; i < memberCellList.Length; i++)
        {
            var member = FormationArray.ElementAtOrDefault(i);
            if (pastFirstGap)
                memberCellList[i].SetClear();
            else
                memberCellList[i].SetCharacter(member, i);

            pastFirstGap |= member is null;
        }
    }

    private List<UserDataParams_Player?> FrameData(int teamNumber)
    {
        if (UserDataManager.GetBattleFormation().GetFormationDataClone(teamNumber) is { } record)
            now_formation_data = record;
        else
            SetFormationDefaultData(teamNumber);

        List<UserDataParams_Player> members = [];
        for (var cell = 0; cell < TeamGrid.CellCount; cell++)
        {
            var kenki = KenkiIn(cell);
            now_formation_data.Cell(cell) = kenki?.player_id ?? 0;
            chara_obj[cell].Show(kenki);
            if (kenki is not null)
                members.Add(kenki);
        }

        return MemberOrder.Arrange(members, teamNumber);
    }

    /// <summary>A team that the server has never heard of starts with the player's first kenki.</summary>
    private void SetFormationDefaultData(int teamNumber)
    {
        var first = UserDataManager.GetPlayer().GetPlayerDataList().MinBy(kenki => kenki.player_id);
        now_formation_data = new() { user_id = UserDataManager.userId, formation_no = teamNumber };
        now_formation_data.Cell(TeamGrid.FrontCenter) = first?.player_id ?? 0;
        MemberOrder.SetFormationOrder([first, null, null, null, null], teamNumber);
        StartRoutine(SaveFormation(back: false));
    }

    private UserDataParams_Player? KenkiIn(int cell) => UserDataManager.GetPlayer().GetChara(now_formation_data.Cell(cell));

    // The request is made before the first wait, so the caller may go on to hide the window or load another team.
    private IEnumerator SaveFormation(bool back)
    {
        ApiResult? reply = null;
        ApiGateway.BtlTeamEdit(now_formation_data.Clone(), result => reply = result);
        yield return Wait.Until(() => reply is not null);
        if (back && reply is { isSuccess: true })
            REF_SceneHome.CharacterFormationBackButton(currentTeamNumber);
    }
}
