namespace Torvanel.Model;

/// <summary>A team's nine cells by number: row by row from the upper one, and in each row from the rear to the front.</summary>
public static class TeamGrid
{
    public const int CellCount = 9;
    public const int FrontCenter = 5;
    public const int MaxMembers = 5;

    extension(UserDataParams_FormationBtl team)
    {
        /// <summary>The player id in each cell, 0 where it is empty.</summary>
        public int[] GetCells() => [.. Enumerable.Range(0, CellCount).Select(cell => team.Cell(cell))];

        public int[] GetMemberIds() => Array.FindAll(team.GetCells(), playerId => playerId != 0);

        public ref int Cell(int index)
        {
            switch (index)
            {
                case 0: return ref team.player_id_rear_upper;
                case 1: return ref team.player_id_middle_upper;
                case 2: return ref team.player_id_front_upper;
                case 3: return ref team.player_id_rear_center;
                case 4: return ref team.player_id_middle_center;
                case 5: return ref team.player_id_front_center;
                case 6: return ref team.player_id_rear_lower;
                case 7: return ref team.player_id_middle_lower;
                case 8: return ref team.player_id_front_lower;
                default: throw new ArgumentOutOfRangeException(nameof(index));
            }
        }
    }
}
