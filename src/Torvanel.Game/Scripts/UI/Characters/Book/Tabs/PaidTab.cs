namespace Torvanel.Game;

/// <summary>A tab whose operation costs items and zeni, and is confirmed first.</summary>
public abstract class PaidTab : BookTab
{
    public required CostIcon[] CostIcons { get; init; }
    public required Node Offer { get; init; }
    public required Node Exhausted { get; init; }
    public required Node EnabledView { get; init; }
    public required Node DisabledView { get; init; }
    public required Question Confirmation { get; init; }

    protected abstract List<CostEntry> GetRequestItem();

    /// <summary>Shows the costs, and the button if they are covered and the kenki <paramref name="qualifies"/>.</summary>
    protected void ItemIconSet(bool qualifies)
    {
        var costs = GetRequestItem();
        foreach (var (index, icon) in CostIcons.Index())
        {
            icon.Root.Active = index < costs.Count;
            if (costs.ElementAtOrDefault(index) is not { } cost)
                continue;

            AssetLoaderModule.Instance.LoadAndSetSprite(cost.Icon, icon.Picture, objResize: false);
            // The count held is set apart from the count needed by its colour, so that "101000/5000" does not read as one number.
            var held = Kit.Tinted($"{cost.Owned}", cost.IsCovered ? Palette.Gold : Palette.Shortfall);
            icon.Amount.Text = $"{held}/{cost.Required}";
        }

        EnabledView.Active = qualifies && costs.TrueForAll(cost => cost.IsCovered);
        DisabledView.Active = !EnabledView.Active;
    }

    protected void ConfirmationWindowOpen(string question, Action decided)
    {
        Audio.PlaySeDecide();
        var costs = string.Join(' ', GetRequestItem().Select(cost => $"{cost.Name}x{cost.Required}"));
        Confirmation.Text.Text = $"{costs}を消費して{question}";
        Confirmation.No.SetListener(ConfirmationWindowClose);
        Confirmation.Yes.SetListener(ConfirmationWindowClose + decided);
        Confirmation.Root.Active = true;
    }

    private void ConfirmationWindowClose()
    {
        Audio.PlaySeDecide();
        Confirmation.Root.Active = false;
    }

    public sealed record CostIcon(Node Root, Image Picture, Label Amount);

    public sealed record Question(Node Root, Label Text, Button Yes, Button No);
}
