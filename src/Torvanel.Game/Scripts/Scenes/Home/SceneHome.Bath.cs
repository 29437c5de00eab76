namespace Torvanel.Game;

// The bath and the building-crew picker.
// TODO(bath): the windows, and the rest of their routes.
public sealed partial class SceneHome
{
    private bool IsSideMenuLocked => false;

    public void Button06() { }
}
