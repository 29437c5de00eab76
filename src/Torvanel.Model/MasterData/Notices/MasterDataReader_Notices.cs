/*
 * Finds news items, terms of use and privacy policies, each by table position or by id. A caller
 * can walk a table with its count and the matching index method; all of them cope with an unbound
 * reader.
 */
namespace Torvanel.Model;

/// <summary>Looks up the news, the terms of use and the privacy policy.</summary>
public sealed class MasterDataReader_Notices(MasterDataSaveBase_1071? record = null) : MasterDataReader<MasterDataSaveBase_1071>(record)
{
    /// <summary>
    /// Counts every row in the table, whatever its period or its invalid value.
    /// </summary>
    public int newNoticeDataNum => md?.noticeNew?.Length ?? 0;

    public MasterDataParams_NoticeNew? GetNewNoticeDataByIndex(int dataIndex) => md?.noticeNew?.ElementAtOrDefault(dataIndex);

    /// <summary>
    /// Takes the notice's own id, which need not equal its position.
    /// </summary>
    public MasterDataParams_NoticeNew? GetNewNoticeData(int newNoticeId) => First(md?.noticeNew, row => row.notice_id == newNoticeId);

    public int policyDataNum => md?.policy?.Length ?? 0;

    public MasterDataParams_Policy? GetPolicyDataByIndex(int dataIndex) => md?.policy?.ElementAtOrDefault(dataIndex);

    public MasterDataParams_Policy? GetPolicyData(int policyDataId) => First(md?.policy, row => row.policy_id == policyDataId);

    public int privacyPolicyDataNum => md?.privacyPolicy?.Length ?? 0;

    /// <summary>
    /// An index outside the table gives null.
    /// </summary>
    public MasterDataParams_Privacy? GetPrivacyPolicyDataByIndex(int dataIndex) => md?.privacyPolicy?.ElementAtOrDefault(dataIndex);

    public MasterDataParams_Privacy? GetPrivacyPolicyData(int privacyPolicyDataId) =>
        First(md?.privacyPolicy, row => row.privacy_id == privacyPolicyDataId);
}
