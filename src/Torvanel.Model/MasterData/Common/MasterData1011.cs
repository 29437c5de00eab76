/*
 * Pairs the reply form of the common tables with the form that is kept. Overwrite moves a reply
 * into the kept record, and MasterDataReader_GameConst then searches that record. A table may be
 * null on either side.
 */
namespace Torvanel.Model;

/// <summary>The common tables as the server sends them.</summary>
public sealed class MasterDataDeserializer_1011
{
    public MasterDataParams_Bonus[]? mst_bonus;
    public MasterDataParams_Info[]? mst_information;
    public MasterDataParams_Item[]? mst_item;
    public MasterDataParams_LoginBonus[]? mst_login;
    public MasterDataParams_Formula[]? mst_formula;
    public MasterDataParams_Rewards[]? mst_rewards_pack;
    public MasterDataParams_Mission[]? mst_mission;
    public MasterDataParams_Voice[]? mst_voice;
}

/// <summary>The common tables as they are kept and cached.</summary>
public sealed class MasterDataSaveBase_1011 : SaveData_base, IMasterRecord<MasterDataDeserializer_1011>
{
    public MasterDataParams_Bonus[]? bonus;
    public MasterDataParams_Info[]? info;
    public MasterDataParams_Item[]? item;
    public MasterDataParams_LoginBonus[]? loginBonus;
    public MasterDataParams_Formula[]? formula;
    /// <summary>
    /// Row order matters: the reader groups a pack's rows by first appearance and grants negative
    /// weights only ahead of the drawn row.
    /// </summary>
    public MasterDataParams_Rewards[]? rewards;
    public MasterDataParams_Mission[]? mission;
    public MasterDataParams_Voice[]? voice;

    /// <summary>
    /// Replaces all the tables at once, without merging: a table that is null in the reply becomes
    /// null here too. The arrays are shared with the reply, not copied.
    /// </summary>
    public void Overwrite(MasterDataDeserializer_1011 reply)
    {
        bonus = reply.mst_bonus;
        info = reply.mst_information;
        item = reply.mst_item;
        loginBonus = reply.mst_login;
        formula = reply.mst_formula;
        rewards = reply.mst_rewards_pack;
        mission = reply.mst_mission;
        voice = reply.mst_voice;
    }
}
