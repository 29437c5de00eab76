/*
 * Runs the home menu: WindowOpen logs an entry, plays its sound and then opens a window or panel,
 * or raises Chosen for the entries that it does not handle itself. While the take-over, contact or
 * result panel is open, the buttons of EntryPanel are disabled, and ClosePanel enables them again.
 * The legal panels leave those buttons alone and so are closed by HidePanel. Take-over runs from
 * the password fields through the request to the result panel.
 */
namespace Torvanel.Game;

/// <summary>The home menu. Take-over, contact and the legal texts are panels of its own; the other entries lead elsewhere.</summary>
public sealed class MenuWindow : Component
{
    /// <summary>
    /// Numbered from 1, so the default value 0 names no entry.
    /// </summary>
    public enum Entry { News = 1, Profile, Settings, Items, Jewels, TakeOver, Help, Contact, Policy, Privacy }

    /// <summary>The entries that the home scene answers: the profile, the items and the jewel store.</summary>
    public event Action<Entry>? Chosen;

    public event Action? Closed;

    public required Node EntryPanel { get; init; }
    public required NewsWindow NewsWindow { get; init; }
    public required SoundOptionWindow SoundOptionWindow { get; init; }
    public required LawWindow PolicyPanel { get; init; }
    public required LawWindow PrivacyPanel { get; init; }
    public required Node ContactPanel { get; init; }
    public required Node TakeOverPanel { get; init; }
    public required TextField PasswordField { get; init; }
    public required TextField ConfirmationField { get; init; }
    public required Button TakeOverOk { get; init; }
    public required Node TakeOverResultPanel { get; init; }
    public required Label TakeOverResultText { get; init; }
    public required Button help_button_obj { get; init; }
    public required HelpWindow help_window { get; init; }

    // What the log says of each entry; the help writes nothing.
    private static readonly Dictionary<Entry, string> LogLines = new()
    {
        [Entry.News] = "お知らせ",
        [Entry.Profile] = "魔塔情報",
        [Entry.Settings] = "設定",
        [Entry.Items] = "持物",
        [Entry.Jewels] = "ジュエル購入",
        [Entry.TakeOver] = "引継ぎ",
        [Entry.Contact] = "お問い合わせ",
        [Entry.Policy] = "利用規約",
        [Entry.Privacy] = "プライバシーポリシー",
    };

    private static AudioControlModule Audio => AudioControlModule.Instance;

    public void WindowOpen(Entry entry)
    {
        // An entry without a log line gets no sound here either, so a new one needs a line in
        // LogLines to have both.
        if (LogLines.TryGetValue(entry, out var line))
        {
            Log.Info(line);
            Audio.PlaySeDecide();
        }

        switch (entry)
        {
            case Entry.News:
                // The news window is given this node to return to, since the menu hides itself on
                // the next line.
                NewsWindow.Open(returnTo: Node);
                Node.Active = false;
                break;
            case Entry.Settings:
                SoundOptionWindow.Node.Active = true;
                SoundOptionWindow.init();
                break;
            case Entry.Help:
                break;
            case Entry.TakeOver:
                help_button_obj.SetListener(() => help_window.Open(GameConst.HelpInfo.takeover));
                TakeOverButton();
                break;
            case Entry.Contact:
                ContactButton();
                break;
            case Entry.Policy:
                PolicyButton();
                break;
            case Entry.Privacy:
                PrivacyButton();
                break;
            default:
                // Profile, Items and Jewels end up here, as would a new entry without a case of
                // its own.
                Chosen?.Invoke(entry);
                break;
        }
    }

    public void TakeOverButton()
    {
        OpenPanel(TakeOverPanel);
        PasswordField.Text = ConfirmationField.Text = "";
        // Stays off until OnInputValueChange finds a valid pair of passwords.
        TakeOverOk.Interactable = false;
    }

    public void ContactButton() => OpenPanel(ContactPanel);

    /// <summary>
    /// Takes the first policy by index, whereas LawWindow.open looks its texts up by id.
    /// </summary>
    public void PolicyButton() => PolicyPanel.Show("利用規約", MasterDataManager.mdr1071.GetPolicyDataByIndex(0)?.message_content);

    public void PrivacyButton() =>
        PrivacyPanel.Show("プライバシーポリシー", MasterDataManager.mdr1071.GetPrivacyPolicyDataByIndex(0)?.message_content);

    /// <summary>
    /// HidePanel is enough, since PolicyButton did not disable the entries.
    /// </summary>
    public void PolicyOKButton() => HidePanel(PolicyPanel.Node);

    public void PrivacyOKButton() => HidePanel(PrivacyPanel.Node);

    public void OKButton()
    {
        // Raised before the node is hidden, so listeners run while the menu is still active.
        Closed?.Invoke();
        Audio.PlaySeDecide();
        Node.Active = false;
    }

    public void OnInputValueChange()
    {
        Audio.PlaySeDecide();
        // Both bounds are included, and the two fields must be equal, so a change in either one
        // can turn the button on or off.
        TakeOverOk.Interactable = PasswordField.Text.Length is >= TakeOverPassword.Shortest and <= TakeOverPassword.Longest
            && PasswordField.Text == ConfirmationField.Text;
    }

    public void TakeOverOKButton()
    {
        Audio.PlaySeDecide();
        // Not ClosePanel: the entries stay disabled while the request is under way.
        TakeOverPanel.Active = false;
        ApiGateway.AccountHandOverRegistration(PasswordField.Text, result =>
        {
            // On success the result panel opens and the entries stay disabled until
            // TakeOverResultOKButton. On failure the panel stays hidden, so the entries are
            // enabled at once, or the menu would be stuck.
            TakeOverResultPanel.Active = result.isSuccess;
            TakeOverResultText.Text = result.GetDeserializeData<TakeOverDeserializer>().udata;
            SetEntriesEnabled(!result.isSuccess);
        });
    }

    public void TakeOverCancelButton() => ClosePanel(TakeOverPanel);

    public void TakeOverResultOKButton() => ClosePanel(TakeOverResultPanel);

    public void ContantBackButton() => ClosePanel(ContactPanel);

    public void ContactTypeJewel() => OpenMailer("ジュエル");

    public void ContactTypeTakeover() => OpenMailer("引継ぎ");

    public void ContactTypeOther() => OpenMailer("その他");

    public void ContactTypeRequest() => OpenMailer("要望");

    public void OpenMailer(string contact_type)
    {
        const string BodyField = "&body=ご記入をお願いします。\n\nプレイヤー名：";
        // The first six characters, "&body=", are the mail link's own syntax and must stay
        // unescaped; the rest is the opening of the body text and is escaped with it. A name such
        // as "A&B" then arrives as "A%26B".
        var (bodyKey, bodyHead) = (BodyField[..6], BodyField[6..]);
        var body = $"{bodyHead}{UserDataManager.GetMainData().userName}\nお問い合わせＩＤ：{UserDataManager.cryptedUserId}"
            + $"\nOSバージョン：{App.OperatingSystemName}\n機種：{App.DeviceName}";

        // Each value is escaped, or an "&" in the player's name would add fields to the mail.
        var subject = Uri.EscapeDataString($"【Android】{contact_type}");
        App.OpenUrl($"mailto:{AppSys.Define.MAIL_CONTACT_AS}?subject={subject}{bodyKey}{Uri.EscapeDataString(body)}");
        ClosePanel(ContactPanel);
    }

    /// <summary>The way back from the contact, take-over and result panels.</summary>
    private void ClosePanel(Node panel)
    {
        // Also plays the decide sound, so the button handlers that come through here need none of
        // their own.
        HidePanel(panel);
        SetEntriesEnabled(true);
    }

    private static void HidePanel(Node panel)
    {
        Audio.PlaySeDecide();
        panel.Active = false;
    }

    private void OpenPanel(Node panel)
    {
        panel.Active = true;
        SetEntriesEnabled(false);
    }

    private void SetEntriesEnabled(bool enabled)
    {
        // Reaches the buttons below EntryPanel only; those of the open panel have to stay usable.
        foreach (var button in EntryPanel.FindAll<Button>())
            button.Interactable = enabled;
    }

    /// <summary>
    /// Receives the reply to the take-over request; udata is shown as it comes in the result panel.
    /// </summary>
    public sealed class TakeOverDeserializer
    {
        public string udata = "";
    }
}
