/*
 * Lays out the collection window and connects its buttons. The window component is created with
 * every control it needs, and the handlers are added afterwards because they are its methods.
 * Captions, sort picture and cells are left for the window to fill when it opens.
 */
namespace Torvanel.Game;

internal static class CharacterCollectionLayout
{
    private const float IconSize = 126;

    public static CharacterListWindowB Build(HomeFrame home)
    {
        var list = Kit.ScrollGrid(IconSize, IconSize, spacing: 12);
        var title = Kit.LightText(size: TypeSize.Heading);
        var back = Kit.BackButton();
        // The button's target image has to exist, since the window swaps its sprite for each sort
        // key.
        var sort = CharacterIconLayout.SortButton().At(0, 4, KenkiMarks.SortButtonWidth, 48);
        // Starts without words; UiUpdateAll writes the caption that belongs to the current filter
        // step, so there must be one for each of the three.
        var filter = Kit.Button("", tone: Tone.Violet, glyph: "star").Named("EvolutionFilter").At(166, 4, 190, 48);
        var body = new Node("Body", Kit.InWell(list).Named("KenkiList").Fill(0, 0, 0, 66), sort, filter);
        var window = KenkiWindowLayout.Frame(title, back, body).Named("KenkiCollection").With(new CharacterListWindowB
        {
            Home = home.Scene,
            Title = title,
            charaIconButtonTemplate = CharacterIconLayout.Build,
            charaIconButtonContentArea = list.Content,
            sortButtonImage = sort.Target!,
            sortButtonTexture = KenkiMarks.SortButtons,
            evoLvButtonBase = filter.Node,
            evoLvButtonText = filter.Caption!,
            evoLvButtonString = ["進化前", "第一進化", "第二進化"],
        });

        back.Clicked += window.Event_PushButton_Back;
        sort.Clicked += window.Event_PushButton_Sort;
        filter.Clicked += window.Event_PushButton_Evo;
        return window;
    }
}
