/*
 * Moves the shared kenki parameter tables from a server reply into the record behind
 * MasterDataReader_CharaParamDef. MasterData walks the reply's public fields by reflection, fills
 * those whose table has text, and then calls Overwrite to hand them to the record. Adding a table
 * takes a field in each class and an assignment in Overwrite.
 */
namespace Torvanel.Model;

/// <summary>The kenki parameter tables as the server sends them.</summary>
public sealed class MasterDataDeserializer_1023
{
    public MasterDataParams_CharaAttr[]? mst_char_attribute;
    public MasterDataParams_CharaAwake[]? mst_char_awake;
    public MasterDataParams_CharaCond[]? mst_char_condition;
    public MasterDataParams_CharaEvoCost[]? mst_char_evolution_cost;
    public MasterDataParams_CharaImprovement[]? mst_char_improvement;
    public MasterDataParams_CharaParamByLv[]? mst_char_param_by_level;
    public MasterDataParams_CharaRange[]? mst_char_range;
    public MasterDataParams_CharaRarity[]? mst_char_rarity;
    public MasterDataParams_CharaSell[]? mst_char_sell;
    public MasterDataParams_CharaSoldierType[]? mst_char_soldier_type;
    /// <summary>
    /// The field name is the key on the wire, so its spelling must stay even though the record and
    /// the row class spell the word differently.
    /// </summary>
    public MasterDataParams_CharaSpeciality[]? mst_char_specialty;
    public MasterDataParams_CharaSpImprovement[]? mst_char_sp_improvement;
    public MasterDataParams_CharaSpImprovementCost[]? mst_char_sp_improvement_cost;
}

/// <summary>The kenki parameter tables as they are kept and cached.</summary>
public sealed class MasterDataSaveBase_1023 : SaveData_base, IMasterRecord<MasterDataDeserializer_1023>
{
    public MasterDataParams_CharaAttr[]? charaAttr;
    public MasterDataParams_CharaAwake[]? charaAwake;
    /// <summary>
    /// Row order does not matter to the look-up by value, which picks the highest threshold
    /// reached.
    /// </summary>
    public MasterDataParams_CharaCond[]? charaCond;
    public MasterDataParams_CharaEvoCost[]? charaEvoCost;
    /// <summary>
    /// An empty array and null both yield no improvement bonus, since the reader takes the first
    /// row or nothing.
    /// </summary>
    public MasterDataParams_CharaImprovement[]? charaImprovement;
    public MasterDataParams_CharaParamByLv[]? charaParamByLv;
    public MasterDataParams_CharaRange[]? charaRange;
    public MasterDataParams_CharaRarity[]? charaRarity;
    public MasterDataParams_CharaSell[]? charaSell;
    public MasterDataParams_CharaSoldierType[]? charaSoldierType;
    public MasterDataParams_CharaSpeciality[]? charaSpeciality;
    public MasterDataParams_CharaSpImprovement[]? charaSpImprovement;
    public MasterDataParams_CharaSpImprovementCost[]? charaSpImprovementCost;

    /// <summary>
    /// Each array is passed on by reference without a check, so a table left null in the reply
    /// replaces one held before. A field missed here would stay null and its look-ups would find
    /// nothing.
    /// </summary>
    public void Overwrite(MasterDataDeserializer_1023 reply)
    {
        charaAttr = reply.mst_char_attribute;
        charaAwake = reply.mst_char_awake;
        charaCond = reply.mst_char_condition;
        charaEvoCost = reply.mst_char_evolution_cost;
        charaImprovement = reply.mst_char_improvement;
        charaParamByLv = reply.mst_char_param_by_level;
        charaRange = reply.mst_char_range;
        charaRarity = reply.mst_char_rarity;
        charaSell = reply.mst_char_sell;
        charaSoldierType = reply.mst_char_soldier_type;
        charaSpeciality = reply.mst_char_specialty;
        charaSpImprovement = reply.mst_char_sp_improvement;
        charaSpImprovementCost = reply.mst_char_sp_improvement_cost;
    }
}
