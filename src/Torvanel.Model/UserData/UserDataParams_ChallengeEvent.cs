namespace Torvanel.Model;

/// <summary>The player's run through a challenge event, with the suspended battle if there is one.</summary>
public sealed class UserDataParams_ChallengeEvent
{
    public int user_id;
    public int event_id;
    public int last_clear_stage_id;
    public int stage_id;
    public string battle_data = "";
    public int playable_stage_id;
    public int continue_count;
    public int no_continue_cleared;
    public int early_cleared;
    public string created = "";
    public string modified = "";

    public string ContinueCountInfoMessage() =>
        $"{continue_count}{(no_continue_cleared != 0 ? "<size=13>　ノーコンテニュー報酬獲得済み</size>" : "")}";
}
