namespace Torvanel.Model;

/// <summary>A floor of the player's tower.</summary>
public sealed class UserDataParams_ArchFloor
{
    /// <summary>The <see cref="formation_no"/> of a floor that no crew is working on.</summary>
    public const int NoCrew = -1;

    public int user_id;
    public int floor_no;
    public int mst_floor_id;
    public int max_rank;
    public int rank;
    public int arch_point;
    public int formation_no;
    public string done_datetime = "";
    public int arch_type;
    public int invalid;
    public string created = "";
    public string modified = "";

    public bool isUnderConstruction => formation_no != NoCrew;
}
