namespace Torvanel.Model;

/// <summary>A construction crew of up to five kenki; an empty place holds 0.</summary>
public sealed class UserDataParams_FormationArch
{
    /// <summary>The floor number of a crew that is not building anything.</summary>
    public const int defaultFloorNumber = -999;

    public const int MemberCount = 5;

    public int user_id;
    public int formation_no;
    public int player1;
    public int player2;
    public int player3;
    public int player4;
    public int player5;
    public int now_building_floor_id;
    public int now_building_floor_no = defaultFloorNumber;
    public string created = "";
    public string modified = "";

    public bool isWorking => now_building_floor_no != defaultFloorNumber;

    public int GetPlayerId(int index) => index switch
    {
        0 => player1,
        1 => player2,
        2 => player3,
        3 => player4,
        4 => player5,
        _ => 0,
    };

    public UserDataParams_FormationArch Clone() => (UserDataParams_FormationArch)MemberwiseClone();
}
