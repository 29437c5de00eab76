/*
 * Looks presents up by received_system_mail_id, which is a long; an id without a row gives null.
 */
namespace Torvanel.Game;

/// <summary>The presents, received ones included.</summary>
public sealed class UserDataReader_PresentBoxData(UserDataSaveBase_PresentBoxData table) : UserDataReader<UserDataSaveBase_PresentBoxData>(table)
{
    public long[] GetPresentMailIdList() => dat.GetKeyList();

    public UserDataParams_PresentBoxData[] GetPresentMailDataList() => dat.GetValList();

    public UserDataParams_PresentBoxData? GetPresentMailData(long mailId) => dat.GetVal(mailId);
}
