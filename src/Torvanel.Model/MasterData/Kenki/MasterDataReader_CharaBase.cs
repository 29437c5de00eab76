/*
 * Finds kenki forms by table position or by id, and supplies the count that bounds the evolution
 * walk.
 */
namespace Torvanel.Model;

/// <summary>Looks up the forms of the kenki.</summary>
public sealed class MasterDataReader_CharaBase(MasterDataSaveBase_1021? record = null) : MasterDataReader<MasterDataSaveBase_1021>(record)
{
    public int charaNum => md?.chara?.Length ?? 0;

    /// <summary>
    /// A negative or too large index gives null.
    /// </summary>
    public MasterDataParams_Chara? GetCharaByIndex(int dataIndex) => md?.chara?.ElementAtOrDefault(dataIndex);

    public MasterDataParams_Chara? GetChara(int charaId) => First(md?.chara, row => row.id == charaId);
}
