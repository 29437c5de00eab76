/*
 * Holds one stage row and reads its status through three tests; a status of 2 would be visible yet
 * neither new nor cleared.
 */
namespace Torvanel.Model;

/// <summary>The player's progress on one stage of the expedition map.</summary>
public sealed class UserDataParams_BattleStage
{
    public const int StatusHidden = 0;
    public const int StatusNew = 1;
    public const int StatusCleared = 3;

    public int user_id;
    public int battle_stage_id;
    public int status;
    public int now_on_battle;
    public DateTime created;
    public DateTime modified;

    /// <summary>
    /// Visible is whatever is not 0, so new and cleared stages both pass this test too.
    /// </summary>
    public bool IsVisible => status != StatusHidden;
    public bool IsNew => status == StatusNew;
    public bool IsCleared => status == StatusCleared;
}
