namespace Torvanel.Model;

/// <summary>The version of one master-data group; higher is newer.</summary>
public sealed class MasterDataParams_DataVersion
{
    public int table_group_id;
    public int version;
    public int invalid;
    public DateTime created;
    public DateTime modified;
}
