namespace Torvanel.Game;

/// <summary>The presents, received ones included.</summary>
public sealed class UserDataReader_PresentBoxData() : UserTable<long, UserDataParams_PresentBoxData>(row => row.received_system_mail_id)
{
    public long[] GetPresentMailIdList() => GetKeyList();

    public UserDataParams_PresentBoxData[] GetPresentMailDataList() => GetValList();

    public UserDataParams_PresentBoxData? GetPresentMailData(long mailId) => GetVal(mailId);
}
