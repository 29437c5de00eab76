namespace Torvanel.Model;

/// <summary>The server's copy of the game options. The client keeps its own and never applies this one.</summary>
public sealed class UserDataParams_Config
{
    public int user_id;
    public int bgm_volume;
    public int se_volume;
    public int voice_volume;
    public int scroll_button;
    public int stopper_disable;
    public int push_disable;
    public int facebook_disable;
    public int twitter_disable;
    public int safety;
    public int invalid;
    public string created = "";
    public string modified = "";
}
