namespace Torvanel.Game;

// Picking a team member. The member list outlives replies, which replace the rows in it, so kenki are compared by player id.
public sealed partial class CharacterListWindowA
{
    private List<UserDataParams_Player?>? FormationArray;
    private int formation_index;

    // The form that the edited member cell held on opening (0 for the blank cell), and the one that it holds for now.
    private int organization_chara_id;
    private int change_chara_id;

    // Set while the pick is somebody from the same team.
    private UserDataParams_Player? swap_chara;

    // Set while the pick is the remove cell.
    private bool unselected;

    public required Node RemoveCell { get; init; }
    public required Node RemoveMark { get; init; }

    /// <summary>The team being edited, or 0.</summary>
    public int now_unitID { get; private set; }

    private UserDataParams_FormationBtl? Team => UserDataManager.GetBattleFormation().GetFormationData(now_unitID);

    public void UnSelectButton()
    {
        AudioControlModule.Instance.PlaySeSwitch();
        unselected = true;
        Select(0, null);
    }

    public void DecisionButton()
    {
        if (FormationArray is not { } members)
            return;

        if (unselected)
            Remove(members);
        else if (swap_chara is { } other)
            Exchange(members, other);
        else if (selected_chara?.OwnedKenki() is { } picked)
            Enlist(members, picked);
        else if (members[formation_index] is not null)
            scene_home.CharacterListABackButton();
    }

    private static UserDataParams_Player? OwnerOf(int formId) => MasterDataManager.mdr1021.GetChara(formId)?.OwnedKenki();

    private bool CheckOrganized(UserDataParams_Player kenki) => Team?.GetCells().Contains(kenki.player_id) ?? false;

    // True also when the team has no record yet.
    private bool DoubleCheck(UserDataParams_Player kenki) => Team?.GetCells().Contains(kenki.player_id) != true;

    // Asks the record, since the member list may hold a pick that is not decided yet.
    private bool RemoveButtonCheck() => organization_chara_id != 0 && Team?.GetMemberIds().Length >= 2;

    private void SetList(List<UserDataParams_Player?> members, MasterDataParams_Chara mst_chara)
    {
        unselected = false;
        if (mst_chara.OwnedKenki() is not { } picked)
            return;

        if (organization_chara_id == 0)
        {
            if (!CheckOrganized(picked))
                members[formation_index] ??= picked;

            return;
        }

        swap_chara = CheckOrganized(picked) ? picked : null;
        if (swap_chara is null && members[formation_index]?.player_id == OwnerOf(change_chara_id)?.player_id)
            (members[formation_index], change_chara_id) = (picked, mst_chara.id);
    }

    private void Remove(List<UserDataParams_Player?> members)
    {
        if (!RemoveButtonCheck())
            return;

        members.RemoveAt(formation_index);
        members.Add(null);
        MemberOrder.SetFormationOrder(members, now_unitID);
        UpdateFormationData(0);
    }

    /// <summary>Only the member cells change places, so the server is not asked.</summary>
    private void Exchange(List<UserDataParams_Player?> members, UserDataParams_Player other)
    {
        if (members.FindIndex(member => member?.player_id == other.player_id) is >= 0 and var otherIndex)
            members[otherIndex] = OwnerOf(organization_chara_id);

        SetOrder(members, other);
        scene_home.CharacterListABackButton();
    }

    private void Enlist(List<UserDataParams_Player?> members, UserDataParams_Player kenki)
    {
        if (!DoubleCheck(kenki))
            return;

        AudioControlModule.Instance.LoadAndPlaySceneVoice(kenki, GameConst.VoiceId.Home_IntoTeam(kenki.flgDrunk), 0);
        SetOrder(members, kenki);
        UpdateFormationData(kenki.player_id);
    }

    private void SetOrder(List<UserDataParams_Player?> members, UserDataParams_Player kenki)
    {
        members[formation_index] = kenki;
        MemberOrder.SetFormationOrder(members, now_unitID);
    }

    /// <summary>Puts the player id in the edited member's grid cell; for a new member that is the first empty one.</summary>
    private void UpdateFormationData(int playerId)
    {
        if (Team?.Clone() is not { } team)
            return;

        if (Array.IndexOf(team.GetCells(), OwnerOf(organization_chara_id)?.player_id ?? 0) is >= 0 and var cell)
            team.Cell(cell) = playerId;

        StartRoutine(SaveFormation(team));
    }

    private IEnumerator SaveFormation(UserDataParams_FormationBtl team)
    {
        ApiResult? reply = null;
        ApiGateway.BtlTeamEdit(team, result => reply = result);
        yield return Wait.Until(() => reply is not null);
        if (reply is { isSuccess: true })
            scene_home.CharacterListABackButton();
    }
}
