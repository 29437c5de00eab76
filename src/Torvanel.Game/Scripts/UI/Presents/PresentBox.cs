namespace Torvanel.Game;

/// <summary>Lists the waiting presents and has the server hand them over, one request each.</summary>
public sealed class PresentBox : Component
{
    private static readonly string[] TablesAfterReceiving = ["usr_received_system_mail", "usr_entry", "usr_arch_item"];

    private UserDataParams_PresentBoxData[] present_array = [];

    /// <summary>The holdings have been read anew after a present was received.</summary>
    public event Action? Received;

    /// <summary>How many presents wait, for the badge.</summary>
    public event Action<int>? CountChanged;

    public required Node contents { get; init; }
    public required Func<UserDataParams_PresentBoxData, Action, IElement> NewCell { get; init; }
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
        all_get_button.Interactable = EmptyNote.Active = false;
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
        ReceiveDownFrom(present_array.Length - 1);
    }

    private void GetOne(UserDataParams_PresentBoxData present)
    {
        AudioControlModule.Instance.PlaySeDecide();
        ApiGateway.PresentBoxOpen((int)present.received_system_mail_id, result =>
        {
            if (result.isSuccess)
                Reload();
        });
    }

    private void ShowPresents()
    {
        present_array = Waiting();
        foreach (var present in present_array)
            contents.Add(NewCell(present, () => GetOne(present)));

        all_get_button.Interactable = present_array.Length > 0;
        EmptyNote.Active = present_array.Length == 0;
        CountChanged?.Invoke(present_array.Length);
    }

    // After a refusal the list is read anew too: it would otherwise go on offering what has already been received.
    private void ReceiveDownFrom(int index) => ApiGateway.PresentBoxOpen((int)present_array[index].received_system_mail_id, result =>
    {
        if (result.isSuccess && index > 0)
            ReceiveDownFrom(index - 1);
        else
            Reload();
    });

    private void Reload() => ApiGateway.UsrData(TablesAfterReceiving, result =>
    {
        if (!result.isSuccess)
            return;

        Received?.Invoke();
        init();
    });
}
