using System.Globalization;

namespace Torvanel.Game;

/// <summary>The order in which a team's members are listed. The server knows only the grid, so the device keeps this.</summary>
public static class MemberOrder
{
    /// <summary>The members as last listed, padded with nulls. An order that no longer fits gives way to the order of joining.</summary>
    public static List<UserDataParams_Player?> Arrange(IEnumerable<UserDataParams_Player> members, int teamNumber)
    {
        List<UserDataParams_Player?> team = [.. members.OrderBy(kenki => kenki.player_id)];
        while (team.Count < TeamGrid.MaxMembers)
            team.Add(null);

        var stored = GetFormationOrder(teamNumber);
        if (IllegalDataCheck(stored, team))
            return stored;

        SetFormationOrder(team, teamNumber);
        return team;
    }

    public static void SetFormationOrder(IEnumerable<UserDataParams_Player?> list, int teamNumber) =>
        Preferences.SetString(Key(teamNumber), string.Concat(list.Select(kenki => $"{PlayerId(kenki)}_")));

    private static List<UserDataParams_Player?> GetFormationOrder(int teamNumber) =>
    [
        .. Preferences.GetString(Key(teamNumber)).Split('_').SkipLast(1)
            .Select(part => int.TryParse(part, CultureInfo.InvariantCulture, out var id) ? UserDataManager.GetPlayer().GetChara(id) : null),
    ];

    /// <summary>True when the stored order is sound: it accounts for all five of the team's entries, the empty ones too.</summary>
    private static bool IllegalDataCheck(List<UserDataParams_Player?> stored, List<UserDataParams_Player?> team)
    {
        var unmatched = team.ConvertAll(PlayerId);
        return stored.Count(kenki => unmatched.Remove(PlayerId(kenki))) == TeamGrid.MaxMembers;
    }

    private static int PlayerId(UserDataParams_Player? kenki) => kenki?.player_id ?? 0;

    private static string Key(int teamNumber) => $"FormationOrder{teamNumber}";
}
