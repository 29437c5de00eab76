namespace Torvanel.Game;

// The episode menu and list.
// TODO(story): the windows, and the rest of their routes.
public sealed partial class SceneHome
{
    public void Button11() { }

    private void StartInEpisodeList() { }
}
