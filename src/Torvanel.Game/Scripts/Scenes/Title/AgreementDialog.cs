/*
 * Compares the date the player last agreed to with the date bundled beside each text, and opens
 * the dialog if the text is newer. The caller's routine waits in AskIfNew until the node is
 * hidden, which only agreeing does here. SetAgreementAll records the dates without asking, for use
 * after the local store was reset.
 */
using static Torvanel.Game.UserDataManager;

namespace Torvanel.Game;

/// <summary>Has the player read a legal text to its end and agree, once for each date of that text.</summary>
public sealed class AgreementDialog : Component
{
    private const float ScrolledToEnd = 0.001f;

    private AgreementType shown;

    public required Label Title { get; init; }
    public required Label Text { get; init; }
    public required ScrollView Scroll { get; init; }
    public required Button ConfirmButton { get; init; }

    public IEnumerator AskIfNew(AgreementType type)
    {
        // Both are year-month-day numbers, so comparing them as integers follows the calendar.
        if (GetAgreementHist(type) >= AgreementTextYYYYMMDD(type))
            yield break;

        shown = type;
        Node.Active = true;
        Title.Text = type == AgreementType.Policy ? "利用規約" : "プライバシーポリシー";
        Text.Text = BuiltInAssets.Text($"Agreement/{type}.txt");
        Scroll.Position = 1;
        ConfirmButton.Interactable = false;
        yield return Wait.While(() => Node.Active);
    }

    public void SetAgreementAll() => Array.ForEach(Enum.GetValues<AgreementType>(), Remember);

    /// <summary>
    /// Once the end was reached, the button stays enabled even if the player scrolls back up.
    /// </summary>
    public void OnAgreementTextScroll(float position) => ConfirmButton.Interactable |= position <= ScrolledToEnd;

    public void OnAgreementButton(bool ok)
    {
        if (!ok)
        {
            // The node stays active, so AskIfNew goes on waiting behind this dialog.
            DialogControlModule.OpenAppCloseConfirmDialog();
            return;
        }

        AudioControlModule.Instance.PlaySeDecide();
        Remember(shown);
        Node.Active = false;
    }

    private static void Remember(AgreementType type) => SetAgreementHist(type, AgreementTextYYYYMMDD(type));

    private static int AgreementTextYYYYMMDD(AgreementType type) => int.Parse(BuiltInAssets.Text($"Agreement/{type}Date.txt"));
}
