namespace Torvanel.Game;

/// <summary>Where a host starts the game, once it has made an <see cref="App"/>.</summary>
public static class TorvanelGame
{
    /// <param name="server">The https address of the game server, which is also the asset host.</param>
    /// <param name="userIdScramble">The setting that client and server share for old accounts; null for the default.</param>
    public static void Start(Uri server, string? userIdScramble = null)
    {
        AppWeb.Define.Server = server;
        SaveDataUser.Scramble = userIdScramble is null ? UserIdScramble.Default : UserIdScramble.FromSetting(userIdScramble);
        RegisterScenes();
        Scenes.LoadNow(SceneNames.Modules, ModulesLayout.Build());
        AddressablesUtil.SetInternalIdTransform();
    }

    // A scene's controller sits on its first root.
    private static void RegisterScenes()
    {
        Register(SceneNames.Boot, SceneBootLayout.Build);
        Register(SceneNames.Title, SceneTitleLayout.Build);
        Register(SceneNames.Home, SceneHomeLayout.Build);
        Register(SceneNames.Battle, SceneBattleLayout.Build);
        Register(SceneNames.Episode, SceneEpisodeLayout.Build);
        Register(SceneNames.GachaMenu, SceneGachaMenuLayout.Build);
        Register(SceneNames.Gacha, SceneGachaLayout.Build);
        Register(SceneNames.EpisodeScriptTest, EpisodeScriptTest.Build);
    }

    private static void Register(string name, Func<IEnumerable<IElement>> roots) =>
        Scenes.Register(name, () => [.. roots(), new Node(Scene.EventSystemName)]);
}
