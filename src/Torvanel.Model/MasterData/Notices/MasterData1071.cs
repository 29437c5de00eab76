namespace Torvanel.Model;

/// <summary>The notices and legal texts as the server sends them.</summary>
public sealed class MasterDataDeserializer_1071
{
    public MasterDataParams_NoticeNew[]? mst_notice_new;
    public MasterDataParams_Policy[]? mst_policy;
    public MasterDataParams_Privacy[]? mst_privacy;
}

/// <summary>The notices and legal texts as they are kept and cached.</summary>
public sealed class MasterDataSaveBase_1071 : SaveData_base, IMasterRecord<MasterDataDeserializer_1071>
{
    public MasterDataParams_NoticeNew[]? noticeNew;
    public MasterDataParams_Policy[]? policy;
    public MasterDataParams_Privacy[]? privacyPolicy;

    public void Overwrite(MasterDataDeserializer_1071 reply)
    {
        noticeNew = reply.mst_notice_new;
        policy = reply.mst_policy;
        privacyPolicy = reply.mst_privacy;
    }
}
