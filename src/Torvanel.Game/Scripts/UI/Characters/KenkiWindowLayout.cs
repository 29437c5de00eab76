namespace Torvanel.Game;

internal static class KenkiWindowLayout
{
    public static void AddTo(SceneHome home)
    {
        home.character_menu_window_obj = home.AddWindow(KenkiMenuLayout.Build(home));
        home.character_list_window_a_obj = home.AddWindow(CharacterPickerLayout.Build(home));
        home.characterListWindowB = home.AddWindow(CharacterCollectionLayout.Build(home));
        var formation = home.characterFormationWindow = home.AddWindow(CharacterFormationLayout.Build(home));
        home.HidingWindows += () =>
        {
            if (formation.Node.Active)
                formation.SaveTeamFormationData();
        };
    }

    /// <summary>Its body measures 952 × 498.</summary>
    public static Image Frame(Label title, Button? back, IElement body) => Kit.Window(title, back, body).InWindowArea();
}
