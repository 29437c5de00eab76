namespace Torvanel.Game;

/// <summary>One row of the episode list: a group or an episode.</summary>
public sealed class EpisodeCell : Component
{
    private const float LockedAlpha = 100 / 255f;

    public required Button Button { get; init; }
    public required Label Title { get; init; }
    public required Node NewMark { get; init; }
    public required Node Requirement { get; init; }
    public required Label RequiredRank { get; init; }

    public void Show(string title, bool isNew) => (Node.Name, Title.Text, NewMark.Active) = (title, title, isNew);

    /// <summary>Shows the dearness that a kenki's story asks for, and locks the row until it is reached.</summary>
    public void Require(int rank, bool isMet)
    {
        (Requirement.Active, RequiredRank.Text, Button.Interactable) = (true, $"親愛度 {rank}", isMet);
        if (!isMet)
            (Title.Alpha, NewMark.Active) = (LockedAlpha, false);
    }
}
