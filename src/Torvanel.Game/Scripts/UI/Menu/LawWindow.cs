/*
 * Shows a legal text in a scrolling window. The button handlers play a sound and pass a Mode to
 * open, which looks up the text and hands it to Show; a caller with a text of its own can use Show
 * directly, which makes no sound.
 */
namespace Torvanel.Game;

/// <summary>Shows one legal text.</summary>
public sealed class LawWindow : Component
{
    private const int CommerceNotationId = 2;
    private const int PaymentNotationId = 4;
    /// <summary>
    /// Goes to GetPrivacyPolicyData, while the two ids above go to GetPolicyData.
    /// </summary>
    private const int PrivacyPolicyId = 1;

    public enum Mode { TOKUSYOUHOU, SIKINKESSAIHOU, PRIVACY }

    public required ScrollView mainTextScrollRect { get; init; }
    public required Label titleText { get; init; }
    public required Label mainText { get; init; }

    public void open(Mode mode)
    {
        var notices = MasterDataManager.mdr1071;
        var (title, text) = mode switch
        {
            Mode.TOKUSYOUHOU => ("特定商取引法の表記", notices.GetPolicyData(CommerceNotationId)?.message_content),
            Mode.SIKINKESSAIHOU => ("資金決済法の表記", notices.GetPolicyData(PaymentNotationId)?.message_content),
            Mode.PRIVACY => ("プライバシーポリシー", notices.GetPrivacyPolicyData(PrivacyPolicyId)?.message_content),
            _ => ("", ""),
        };
        // The text is null when the notice is not found; the window still opens under its title.
        Show(title, text);
    }

    public void Show(string title, string? text)
    {
        (titleText.Text, mainText.Text) = (title, text);
        Node.Active = true;
        // Set at each opening, or a new text would start wherever the last one had been scrolled
        // to.
        mainTextScrollRect.Position = 1;
    }

    public void ButtonEvent_OpenTokusyouhou() => OpenWithSound(Mode.TOKUSYOUHOU);

    public void ButtonEvent_OpenSikinkessaihou() => OpenWithSound(Mode.SIKINKESSAIHOU);

    public void ButtonEvent_OpenPrivacyPolicy() => OpenWithSound(Mode.PRIVACY);

    public void ButtonEvent_Ok()
    {
        AudioControlModule.Instance.PlaySeDecide();
        Node.Active = false;
    }

    private void OpenWithSound(Mode mode)
    {
        AudioControlModule.Instance.PlaySeDecide();
        open(mode);
    }
}
