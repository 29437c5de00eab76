/*
 * Carries one stage row, nearly all plain data that the battle reader looks up by stage_id or
 * expedition_id. The three flags at the end turn the raw type number into a kind of stage.
 */
namespace Torvanel.Model;

/// <summary>A stage of an expedition: its costs, conditions, rewards and episodes.</summary>
public sealed class MasterDataParams_BtlStage
{
    public enum Type
    {
        BATTLE = 1,
        ARCH = 2,
        GATHER = 3,
    }

    public int expedition_id;
    public int stage_id;
    public string name = "";
    public int type;
    public int attribute_id_1;
    public int attribute_id_2;
    public int attribute_id_3;
    public int attribute_id_4;
    public int required_cost1;
    public int required_cost1_qty;
    public int required_cost2;
    public int required_cost2_qty;
    public int required_cost3;
    public int required_cost3_qty;
    public int release_cond_floor_count;
    /// <summary>
    /// The stage_id of the stage before this one; 0 ends the chain that
    /// MasterDataReader_Battle.IsRestartPoint follows backwards.
    /// </summary>
    public int release_cond_cleared_stg;
    public int rewards_pack_id_at_first;
    public int rewards_pack_id;
    /// <summary>
    /// Starts at -1, so an unset episode differs from id 0.
    /// </summary>
    public int start_episode_at_first = -1;
    public int end_episode_at_first = -1;
    public int difficulty;
    public int recommended_level;
    public int forced_termination_turn;
    public int earned_exp_user;
    public int earned_exp_player;
    public int earned_like_exp_user;
    public int idle_ap_rate;
    public int idle_group;
    public int event_point;
    public int turbo;
    public int can_continue;
    public int continue_jewel;
    public int can_restart;
    public int restart_jewel;
    public int next_stage_id;
    public int invalid;
    public string created = "";
    public string modified = "";

    /// <summary>
    /// The cast accepts numbers outside the enum, so a type of 0 or 4 makes all three flags false
    /// instead of throwing.
    /// </summary>
    public bool IsBattleStage => (Type)type == Type.BATTLE;
    public bool IsArchStage => (Type)type == Type.ARCH;
    public bool IsGatherStage => (Type)type == Type.GATHER;
}
