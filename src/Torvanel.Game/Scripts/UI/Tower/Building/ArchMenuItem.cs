/*
 * Fills one card of the build menu: a kind's name and icon, and either its costs or the reason why
 * it is locked.
 */
namespace Torvanel.Game;

/// <summary>One kind of floor in the build menu.</summary>
public sealed class ArchMenuItem : Component
{
    public required Button Button { get; init; }
    public required Label Name { get; init; }
    public required Node IconPlace { get; init; }
    public required MaterialLine[] Materials { get; init; }
    public required Node Costs { get; init; }
    public required Node LockNotice { get; init; }
    public required Label LockMessage { get; init; }

    /// <summary>
    /// Call it once per card, since the icon is added to IconPlace and replaces nothing.
    /// </summary>
    public void Show(int kind, string? whyLocked)
    {
        Node.Name = $"Kind {kind}";
        Name.Text = MasterDataManager.mdr1041.GetFlooeData(kind)?.name ?? "";
        // Missing rank data gives way to a blank record, and Zip fills only as many lines as there
        // are costs.
        var costs = BuildRules.Costs(MasterDataManager.mdr1041.GetFloorRankData(kind, 1) ?? new());
        foreach (var (line, (item, quantity)) in Materials.Zip(costs))
            line.Show(item, quantity);

        Button.Interactable = IconPlace.Add(FloorArt.Icon(kind).Fill()).Enabled = whyLocked is null;
        LockNotice.Active = whyLocked is not null;
        Costs.Active = whyLocked is null;
        LockMessage.Text = whyLocked ?? "";
    }
}
