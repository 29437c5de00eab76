namespace Torvanel.Game;

// The tower view.
// TODO(tower): the windows, and the rest of their routes.
public sealed partial class SceneHome
{
    public bool IsTowerOpen => false;

    public void Button03(bool start) { }

    private void LeaveTowerForTop() { }

    private void ResetTowerView() { }
}
