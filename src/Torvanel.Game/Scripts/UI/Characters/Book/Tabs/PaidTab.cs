/*
 * Gives the paid tabs their cost display and their confirmation. A subclass lists its costs in
 * GetRequestItem, which is asked afresh both for drawing the icons and for wording the question.
 * Confirming closes the dialog and then runs the action that the subclass passed in.
 */
using System.Globalization;

namespace Torvanel.Game;

/// <summary>A tab whose operation costs items and zeni, and is confirmed first.</summary>
public abstract class PaidTab : BookTab
{
    public required Question confirmation_window_obj { get; init; }

    protected abstract List<CostEntry> GetRequestItem();

    /// <summary>Shows the costs in <paramref name="block"/>; true when the player has all of them.</summary>
    protected bool ItemIconSet(CostIcon[] block)
    {
        var costs = GetRequestItem();
        foreach (var (index, icon) in block.Index())
        {
            // Icons beyond the last cost are hidden: two costs in a block of four leave two
            // visible.
            icon.Root.Active = index < costs.Count;
            if (costs.ElementAtOrDefault(index) is not { } cost)
                continue;

            AssetLoaderModule.Instance.LoadAndSetSprite(cost.Icon, icon.Picture, objResize: false);
            icon.Amount.Text = string.Format(CultureInfo.InvariantCulture, "{0:0}/{1:0}", cost.Owned, cost.Required);
            icon.Amount.Color = cost.IsCovered ? Color.White : Palette.Shortfall;
        }

        // Judges just the costs that have an icon in the block.
        return costs.Take(block.Length).All(cost => cost.IsCovered);
    }

    protected void ConfirmationWindowOpen(string question, Action decided)
    {
        Audio.PlaySeDecide();
        // Lists names and amounts with spaces between, an amount of 12000 becoming "x12,000" where
        // the culture groups with commas.
        var costs = string.Join(' ', GetRequestItem().Select(cost => $"{cost.Name}x{cost.Required:#,0}"));
        confirmation_window_obj.Text.Text = $"{costs}を消費して{question}";
        confirmation_window_obj.No.SetListener(ConfirmationWindowClose);
        // Delegates run in the order they are added, so the dialog is closed before the request
        // goes out.
        confirmation_window_obj.Yes.SetListener(ConfirmationWindowClose + decided);
        confirmation_window_obj.Root.Active = true;
    }

    private void ConfirmationWindowClose()
    {
        Audio.PlaySeDecide();
        confirmation_window_obj.Root.Active = false;
    }

    public sealed record CostIcon(Node Root, Image Picture, Label Amount);

    public sealed record Question(Node Root, Label Text, Button Yes, Button No);
}
