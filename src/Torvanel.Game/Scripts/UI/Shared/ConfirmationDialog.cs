/*
 * Fills and shows one of three windows: a shortage notice, a question about using an item, or a
 * question about playing an episode. Init compares the player's stock with the need to choose
 * between the first two, and EpisodeInit goes straight to the third. Both end in ShowWindow, which
 * leaves one window active and ties its back button to Cancel.
 */
using System.Globalization;

namespace Torvanel.Game;

/// <summary>Asks whether to use an item or to start an episode. The caller shows it first, and hides it in its callback.</summary>
public sealed class ConfirmationDialog : Component
{
    /// <summary>
    /// These index window_obj and back_button. The shortage window has no OK button, so ok_button
    /// runs one behind: 0 for the item, 1 for the episode.
    /// </summary>
    private const int Shortage = 0;
    private const int ItemQuestion = 1;
    private const int EpisodeQuestion = 2;

    public required Node[] window_obj { get; init; }
    public required Label[] info_text { get; init; }
    public required Button[] back_button { get; init; }
    public required Button[] ok_button { get; init; }

    public void Init(int item_id, int req_num, SimpleDelegate fanc)
    {
        AudioControlModule.Instance.PlaySeSwitch();
        var name = MasterDataManager.mdr1011.GetItemData(item_id)?.item_name;
        var held = UserDataManager.GetItemList().GetItem(item_id)?.item_num;
        var needAndHeld = string.Format(CultureInfo.InvariantCulture, "(必要：{0:0}個　所持数：{1:0}個)", req_num, held);
        // The null test is needed, as a null count compared with < gives false and would pass for
        // enough. Needing 3 and holding 2 prints both numbers; holding no entry, or needing just
        // 1, prints a count of 0.
        if (held is null || held < req_num)
        {
            info_text[Shortage].Text = held is not null && req_num > 1 ? $"{name}が足りません\n{needAndHeld}" : $"{name}がありません\n(所持数：0個)";
            ShowWindow(Shortage);
            return;
        }

        var effect = item_id switch
        {
            GameConst.ItemId.drink_coffee => "調子を【普通】まで回復します\n",
            GameConst.ItemId.drink_ether => "調子を【絶好調】まで回復します\n",
            _ => "",
        };
        var heldLine = req_num > 1 ? needAndHeld : string.Format(CultureInfo.InvariantCulture, "(所持数：{0:0}個)", held);
        info_text[ItemQuestion].Text = $"{effect}{name}を使用しますか？\n{heldLine}";
        ok_button[0].SetListener(() => fanc());
        ShowWindow(ItemQuestion);
    }

    public void EpisodeInit(SimpleDelegate fanc)
    {
        ok_button[1].SetListener(() => fanc());
        ShowWindow(EpisodeQuestion);
    }

    public void Cancel()
    {
        AudioControlModule.Instance.PlaySeSwitch();
        Node.Active = false;
    }

    private void ShowWindow(int index)
    {
        back_button[index].SetListener(Cancel);
        for (var i = 0; i < window_obj.Length; i++)
            window_obj[i].Active = i == index;
    }
}
