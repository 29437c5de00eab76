namespace Torvanel.Server;

/// <summary>Stores battle teams in the order sent. Exactly one stays in use: the last one sent as such, else the one that was.</summary>
[Operation(ANO.BTL_SAVE_TEAM)]
internal sealed class SaveTeams : IOperation
{
    public void Run(Call call)
    {
        foreach (var sent in call.Request.Objects("frms"))
            Save(call.Account, sent);

        call.Account.Teams.SendWhole();

        // The tutorial sets the team by itself, which is no doing of the player's.
        if (call.Account.Entry.tutorial_id >= NewAccount.TutorialFinished)
            call.Account.CountMission(MissionControl.UNIQUE_SEARCH_TEAM_EDIT);
    }

    private static void Save(Account account, Fields sent)
    {
        var team = account.Teams.GetOrAdd(sent.Int("formation_no", 1, account.Entry.max_num_formation_btl));
        var before = team.GetCells();
        Place(team, sent);

        // A saved battle cannot be resumed by another line-up.
        if (account.State<OpenBattle>().formation_no == team.formation_no && !team.GetCells().SequenceEqual(before))
            account.CloseBattle();

        var members = team.GetMemberIds();
        Refusal.Unless(members.Length <= TeamGrid.MaxMembers, Errors.BadRequest, "too many members");
        Refusal.Unless(members.Distinct().Count() == members.Length, Errors.BadRequest, "a kenki stands in two cells");
        Refusal.Unless(members.All(id => account.Kenki.Find(id) is not null), Errors.BadRequest, "a member is not owned");
        if (!sent.Flag("status"))
            return;

        foreach (var each in account.Teams)
            each.status = each == team ? UserDataParams_FormationBtl.StatusInUse : 0;
    }

    private static void Place(UserDataParams_FormationBtl team, Fields sent)
    {
        var cell = 0;
        foreach (var row in (string[])["upper", "center", "lower"])
        {
            foreach (var column in (string[])["rear", "middle", "front"])
                team.Cell(cell++) = sent.Int($"player_id_{column}_{row}");
        }
    }
}
