namespace Torvanel.Game;

// The kenki menu, lists and formation.
// TODO(kenki): the windows, and the rest of their routes.
public sealed partial class SceneHome
{
    public void Button04() { }

    public void FavoriteCharaButton() { }
}
