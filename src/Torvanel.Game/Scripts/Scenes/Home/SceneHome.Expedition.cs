namespace Torvanel.Game;

// The expedition window.
// TODO(expedition): the windows, and the rest of their routes.
public sealed partial class SceneHome
{
    public void Button02() { }

    private void StartInExpedition() => MarkCurrent(Place.Expedition);
}
