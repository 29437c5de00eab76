namespace Torvanel.Model;

/// <summary>One step of an event's point ladder; a step with <c>loop_flag</c> 1 repeats.</summary>
public sealed class MasterDataParams_EventReward
{
    public int reward_id;
    public int point;
    public int rewards_pack_id;
    public int loop_flag;
    public int invalid;
    public string created = "";
    public string modified = "";
}
