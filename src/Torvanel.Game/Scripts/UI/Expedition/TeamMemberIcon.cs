namespace Torvanel.Game;

/// <summary>One place of the chosen team.</summary>
public sealed class TeamMemberIcon : Component
{
    public required Image Picture { get; init; }
    public required Node UnknownIcon { get; init; }
    public required Label Level { get; init; }

    /// <summary>From the best condition to the worst; the ordinary one has no mark.</summary>
    public required Node[] ConditionMarks { get; init; }

    public void SetCharacterIcon(UserDataParams_Player kenki)
    {
        (UnknownIcon.Active, Picture.Enabled) = (false, true);
        Level.Text = $"LV{kenki.level}";
        SetCondition(kenki.condition switch { 4 or 5 => 0, 3 => 1, 1 => 2, 0 => 3, _ => -1 });
        AssetLoaderModule.Instance.LoadAndSetSprite(kenki.GetImageAddr_Icon(), Picture, objResize: false);
    }

    /// <summary>An empty place.</summary>
    public void SetCharacterIconUnknown()
    {
        (UnknownIcon.Active, Picture.Enabled) = (true, false);
        Level.Text = "";
        SetCondition(-1);
    }

    private void SetCondition(int shownMark)
    {
        foreach (var (index, mark) in ConditionMarks.Index())
            mark.Active = index == shownMark;
    }
}
