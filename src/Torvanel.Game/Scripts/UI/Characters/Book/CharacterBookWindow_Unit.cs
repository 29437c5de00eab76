/*
 * Keeps one tab of a page selected and only that tab's screen visible. ContentsInit goes back to
 * id 0; a push or SetMode changes the id and runs ContentsUpdate, which hands the kenki and forms
 * to the selected screen. The page's own references must be set before that.
 */
namespace Torvanel.Game;

/// <summary>A page of the book that holds any number of sub-pages behind tabs.</summary>
public class CharacterBookWindow_Unit : CharacterBookWindow_Base
{
    private int currentMenuId;

    public TabAndScreenBundle[] MenuObjectList { get; init; } = [];

    public override void ContentsInit()
    {
        currentMenuId = 0;
        foreach (var (tab, screen) in MenuObjectList)
        {
            tab.SetButtonPushEvent(ButtonEvent_PushTab);
            screen.ContentsInit();
        }
    }

    public override void ContentsUpdate()
    {
        foreach (var (tab, screen) in MenuObjectList)
        {
            // Compares the tab's own number, not its place in the list; an id that no tab has
            // hides every screen.
            tab.select = tab.buttonParameter == currentMenuId;
            screen.SetVisible(tab.select);
            if (!tab.select)
                continue;

            // The screen's update reads these references, so they are copied first. Hidden screens
            // keep their old ones until selected.
            screen.SetRefFromParent(this);
            screen.ContentsUpdate();
        }
    }

    public override void ContentsRelease() => Array.ForEach(MenuObjectList, bundle => bundle.screen.ContentsRelease());

    public void ButtonEvent_PushTab(int id)
    {
        AudioControlModule.Instance.PlaySeSwitch();
        SetMode(id);
    }

    public void SetMode(int mode)
    {
        currentMenuId = mode;
        ContentsUpdate();
    }

    protected override void OnHidden() => ContentsRelease();

    public sealed record TabAndScreenBundle(CustomButton tab, CharacterBookWindow_Base screen);
}
