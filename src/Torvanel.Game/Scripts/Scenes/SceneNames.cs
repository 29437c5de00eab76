namespace Torvanel.Game;

/// <summary>The names that scenes are moved to by.</summary>
public static class SceneNames
{
    public const string Modules = "modules";
    public const string Boot = "boot";
    public const string Title = "title";
    public const string Home = "home";
    public const string Battle = "battle";
    public const string Episode = "episode";
    public const string GachaMenu = "gachaMenu";
    public const string Gacha = "gacha";

    /// <summary>For developers: no route of the player's leads there.</summary>
    public const string EpisodeScriptTest = "episodeScriptTest";
}
