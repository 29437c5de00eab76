/*
 * Holds the master row of one kenki form and derives from it the person, the costume category and
 * the place in its evolution line. The ids are split by plain integer arithmetic, while the
 * evolution index needs the other forms and so takes a MasterData to walk through. That index is
 * kept in the row after the first call.
 */
namespace Torvanel.Model;

/// <summary>One form of a kenki. Its id is person × 10000 + costume × 1000 + form.</summary>
public sealed partial class MasterDataParams_Chara
{
    public const int CostumeCategory_Normal = 0;
    public const int CostumeCategory_Change = 1;
    public const int CostumeCategory_Another = 2;

    /// <summary>
    /// Form id 121002 splits into person 12 (121002 / 10000), costume 1 (1002 / 1000) and form 2.
    /// </summary>
    private const int IdsPerPerson = 10000;
    private const int IdsPerCostume = 1000;

    public int id;
    public string name = "";
    public string nickname = "";
    public string nickname2 = "";
    public int soldier_type;
    /// <summary>
    /// Names the first form of the line; a first form holds its own id here, which is how
    /// isNotEvolved knows it.
    /// </summary>
    public int previous_id;
    /// <summary>
    /// The link to the next form, followed by CountEarlierForms.
    /// </summary>
    public int evol_id;
    public int evol_cost_gamemoney;
    public int init_rarity_id;
    public int levelup_pattern_id;
    public int attribute_id1;
    public int attribute_id2;
    public int attribute_id3;
    public int attribute_id4;
    public int attribute_hidden_id1;
    public int attribute_hidden_id2;
    public int attribute_hidden_id3;
    public int attribute_hidden_id4;
    public int init_hp;
    public int init_attack;
    public int init_defence;
    public int init_hit;
    public int init_avoid;
    public int init_agile;
    public int init_arch;
    public int init_luck;
    public int init_rapid_fire;
    public int specialty_id;
    public int range_id;
    public string msgget = "";
    public int skill_1;
    public int skill_2;
    public int skill_3;
    public int skill_4;
    public int skill_voice_1;
    public int skill_voice_2;
    public int skill_voice_3;
    public int skill_voice_4;
    public int skill_voice_5;
    public int characteristic_id1;
    public int characteristic_id2;
    public int attack_effect;
    public int attack_action;
    public int disp_prio;
    public int change_enable;
    public int invalid;
    public DateTime created;
    public DateTime modified;

    /// <summary>
    /// Caches GetEvoIdx; -1 means not counted yet, as a real index is 0 or more.
    /// </summary>
    private int _EvoIdx = -1;

    public int personId => ConvCharaMasterId2PersonId(id);
    public bool isNotEvolved => id == previous_id;

    /// <summary>The first form of the line. Despite its name, <see cref="previous_id"/> is not the form just before.</summary>
    public int rootCharaId => previous_id;

    public static int ConvCharaMasterId2PersonId(int charaId) => charaId / IdsPerPerson;
    /// <summary>
    /// Gives the start of the person's id range, with costume and form both 0: person 12 becomes
    /// 120000.
    /// </summary>
    public static int ConvPersonId2BaseCharaMasterId(int personId) => personId * IdsPerPerson;
    /// <summary>
    /// The operators run from left to right, so the remainder strips the person before the division
    /// isolates the costume.
    /// </summary>
    public static int CostumeCategoryId(int charaId) => charaId % IdsPerPerson / IdsPerCostume;

    public int GetCostumeCategoryId() => CostumeCategoryId(id);

    /// <summary>
    /// The index counts from 0 while the fields count from 1; any other index gives 0.
    /// </summary>
    public int GetSkillId(int idx) => idx switch
    {
        0 => skill_1,
        1 => skill_2,
        2 => skill_3,
        3 => skill_4,
        _ => 0,
    };

    /// <summary>
    /// Indexes 0 to 3 are the plain attributes and 4 to 7 the hidden ones, so a loop over all of
    /// them runs to 8.
    /// </summary>
    public int GetAttrId(int idx) => idx switch
    {
        0 => attribute_id1,
        1 => attribute_id2,
        2 => attribute_id3,
        3 => attribute_id4,
        4 => attribute_hidden_id1,
        5 => attribute_hidden_id2,
        6 => attribute_hidden_id3,
        7 => attribute_hidden_id4,
        _ => 0,
    };

    /// <summary>How many evolutions lead to this form. A broken line counts as far as it goes.</summary>
    public int GetEvoIdx(MasterData master)
    {
        // The first result sticks: a later call with another MasterData still returns it.
        if (_EvoIdx < 0)
            _EvoIdx = isNotEvolved ? 0 : CountEarlierForms(master.mdr1021);
        return _EvoIdx;
    }

    /// <summary>
    /// Walks from the first form along evol_id until it meets this one. In a line A, B, C, asking
    /// for C counts A and B and stops at C with 2.
    /// </summary>
    private int CountEarlierForms(MasterDataReader_CharaBase charas)
    {
        var count = 0;
        // If the first form is not in the table, the walk never starts and the count is 0, the
        // same as for a first form.
        var form = charas.GetChara(previous_id);
        // No line is longer than the table; the bound ends the walk when the links run in a circle.
        while (form != null && form.id != id && count < charas.charaNum)
        {
            count++;
            form = charas.GetChara(form.evol_id);
        }
        return count;
    }
}
