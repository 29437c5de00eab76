namespace Torvanel.Game;

/// <summary>Lists the waiting presents and has the server hand them over, one request each.</summary>
public sealed class PresentBox : Component
{
    private static readonly string[] TablesAfterReceiving = ["usr_received_system_mail", "usr_entry", "usr_arch_item"];

    private UserDataParams_PresentBoxData[] present_array = [];
    private int receiveCounter;
    private bool getting_flg;

    /// <summary>The holdings have been read anew after a present was received.</summary>
    public event Action? Received;

    /// <summary>How many presents wait, for the badge.</summary>
    public event Action<int>? CountChanged;

    public required Node contents { get; init; }
    public required Func<UserDataParams_PresentBoxData, Action, IElement> present_obj { get; init; }
    public required Button all_get_button { get; init; }
    public required Node EmptyNote { get; init; }

    /// <summary>The presents that the box lists, as of its last request for them.</summary>
    public static UserDataParams_PresentBoxData[] Waiting()
    {
        var lastAccess = DateText.Parse(UserDataManager.GetPresentBoxApiLastAccessTime());
        return Array.FindAll(
            UserDataManager.GetPresentBox().GetPresentMailDataList(),
            row => row.received_flag == 0 || DateText.Parse(row.created) >= lastAccess);
    }

    public void init()
    {
        getting_flg = false;
        all_get_button.Interactable = false;
        contents.DestroyChildren();
        ApiGateway.PresentBoxList(result =>
        {
            if (result.isSuccess)
                ShowPresents();
        });
    }

    public void GetAll()
    {
        AudioControlModule.Instance.PlaySeDecide();
        all_get_button.Interactable = false;
        CountChanged?.Invoke(0);
        EmptyNote.Active = true;
        if (getting_flg)
            return;

        getting_flg = true;
        if (present_array.Length == 0)
            return;

        receiveCounter = present_array.Length - 1;
        GetOne(present_array[receiveCounter].received_system_mail_id, take_one: false);
    }

    /// <summary>Receives one present; in a receive-all, each reply asks for the present before it.</summary>
    public void GetOne(long mid, bool take_one) => ApiGateway.PresentBoxOpen((int)mid, result =>
    {
        // After a refusal the list is read anew too: it would otherwise go on offering what has already been received.
        if (!result.isSuccess)
        {
            Reload();
            return;
        }

        if (take_one && receiveCounter > 0)
        {
            CountChanged?.Invoke(--receiveCounter);
            Reload();
        }
        else if (receiveCounter <= 0)
        {
            Reload();
        }
        else
        {
            GetOne(present_array[--receiveCounter].received_system_mail_id, take_one);
        }
    });

    private void ShowPresents()
    {
        present_array = Waiting();
        foreach (var present in present_array)
        {
            contents.Add(present_obj(present, () =>
            {
                AudioControlModule.Instance.PlaySeDecide();
                GetOne(present.received_system_mail_id, take_one: true);
            }));
        }

        receiveCounter = present_array.Length;
        all_get_button.Interactable = present_array.Length > 0;

        // The note follows what is listed: a box of presents that were all received long ago is empty too.
        EmptyNote.Active = present_array.Length == 0;
        CountChanged?.Invoke(present_array.Length);
    }

    private void Reload() => ApiGateway.UsrData(TablesAfterReceiving, result =>
    {
        if (!result.isSuccess)
            return;

        Received?.Invoke();
        init();
    });
}
