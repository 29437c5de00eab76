namespace Torvanel.Game;

/// <summary>
/// The place of the debug menu. This edition has none, so the module removes itself, and the menu's buttons, which a
/// development build would bind, do nothing.
/// </summary>
public sealed class DebugModule : Component
{
    public void Event_CloseMenu()
    {
    }

    public void Event_SelectTab(int tabIndex)
    {
    }

    public void Event_LogPage(int diff)
    {
    }

    public void Event_LogCutSwitch(int logTypeIdx)
    {
    }

    public void Event_ItemCategoryChange()
    {
    }

    public void Event_ItemNumAdd(int addVal)
    {
    }

    public void Event_ItemNumReset()
    {
    }

    public void Event_ItemGet()
    {
    }

    public void Event_ItemExtra_AllCharaGet()
    {
    }

    protected override void OnFirstFrame() => Node.Destroy();
}
