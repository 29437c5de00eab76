/*
 * Builds the four kenki windows, adds them to the home frame in the order of the returned tuple,
 * and gives such windows their common frame. It also hooks the saving of the formation to the
 * moment when windows are hidden.
 */
namespace Torvanel.Game;

internal static class KenkiWindowLayout
{
    public static (Node Menu, CharacterListWindowA Picker, CharacterListWindowB Collection, CharacterFormationWindow Formation) AddTo(
        HomeFrame home) => (
            home.AddWindow(KenkiMenuLayout.Build(home.Scene)),
            home.AddWindow(CharacterPickerLayout.Build(home)),
            home.AddWindow(CharacterCollectionLayout.Build(home)),
            home.AddWindow(CharacterFormationLayout.Build(home)));

    /// <summary>Keeps the formation's changes when another window takes its place.</summary>
    public static void SaveFormationOnLeaving(SceneHome home) => home.HidingWindows += () =>
    {
        // This works only while the event is raised before the formation window is switched off.
        if (home.characterFormationWindow.Node.Active)
            home.characterFormationWindow.SaveTeamFormationData();
    };

    /// <summary>Its body measures 952 × 498.</summary>
    public static Image Frame(Label title, Button? back, IElement body) => Kit.Window(title, back, body).InWindowArea();
}
