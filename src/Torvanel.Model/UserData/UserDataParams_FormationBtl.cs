namespace Torvanel.Model;

/// <summary>A battle team on the 3 × 3 grid; an empty place holds 0.</summary>
public sealed class UserDataParams_FormationBtl
{
    public const int StatusInUse = 1;

    public int user_id;
    public int formation_no;
    public int status;
    public int player_id_front_upper;
    public int player_id_front_center;
    public int player_id_front_lower;
    public int player_id_middle_upper;
    public int player_id_middle_center;
    public int player_id_middle_lower;
    public int player_id_rear_upper;
    public int player_id_rear_center;
    public int player_id_rear_lower;
    public string created = "";
    public string modified = "";

    public UserDataParams_FormationBtl Clone() => (UserDataParams_FormationBtl)MemberwiseClone();

    public void ClearMember()
    {
        player_id_front_upper = player_id_front_center = player_id_front_lower = 0;
        player_id_middle_upper = player_id_middle_center = player_id_middle_lower = 0;
        player_id_rear_upper = player_id_rear_center = player_id_rear_lower = 0;
    }

    /// <summary>The player id at a place: x runs from the rear to the front, y from the lower line to the upper.</summary>
    public int GetKenkiUid(int posX, int posY) => (posX * 10 + posY) switch
    {
        0 => player_id_rear_lower,
        1 => player_id_rear_center,
        2 => player_id_rear_upper,
        10 => player_id_middle_lower,
        11 => player_id_middle_center,
        12 => player_id_middle_upper,
        20 => player_id_front_lower,
        21 => player_id_front_center,
        22 => player_id_front_upper,
        _ => 0,
    };
}
