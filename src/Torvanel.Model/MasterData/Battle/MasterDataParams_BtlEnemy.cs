/*
 * Holds one enemy's row and derives from it the picture paths, the skill by slot and the flags for
 * bosses and berserk. Pictures are numbered from 0 for the main one, with the further ones at 1 to
 * 4, while skill slots run from 0 to 3.
 */
namespace Torvanel.Model;

/// <summary>A kind of enemy: base stats, skills and pictures.</summary>
public sealed class MasterDataParams_BtlEnemy
{
    public const string defaultImageAddr = "scene_battle_enemy/enemy_10100.png";

    public int enemy_id;
    public string enemy_name = "";
    public string asset = "";
    public int is_boss;
    public int attribute_id;
    public int hp;
    public int atk;
    public int def;
    public int hit;
    public int avoid;
    public int agile;
    public int luck;
    public int rapid_fire;
    public int skill_1;
    public int skill_2;
    public int skill_3;
    public int skill_4;
    public int param_by_lv_id;
    public int range;
    public int to_get_mad_hp;
    public int mad_enemy_id;
    public string sub_asset_1 = "";
    public string sub_asset_2 = "";
    public string sub_asset_3 = "";
    public string sub_asset_4 = "";
    public int attack_effect;
    public int attack_action;
    public int invalid;
    public string created = "";
    public string modified = "";

    public bool IsBoss => is_boss != 0;
    public int ActLimit => IsBoss ? 2 : 1;
    public bool IsBerserkable => mad_enemy_id > 0;

    private string[] SubAssets => [sub_asset_1, sub_asset_2, sub_asset_3, sub_asset_4];

    /// <summary>The further picture 1 to 4, or the main picture for any other index.</summary>
    public string GetImageAddr(int subImgIdx)
    {
        var name = subImgIdx is >= 1 and <= 4 ? SubAssets[subImgIdx - 1] : asset;
        // A further picture without a name falls back to the default picture, not to the enemy's
        // main one.
        return string.IsNullOrEmpty(name) ? defaultImageAddr : $"scene_battle_enemy/{name}.png";
    }

    /// <summary>
    /// The main picture always counts, named or not. The result works as an upper bound for
    /// GetImageAddr only if the further names are filled from the first without gaps.
    /// </summary>
    public int GetImageNum() => 1 + SubAssets.Count(name => !string.IsNullOrEmpty(name));

    public int GetSkillId(int idx) => idx switch
    {
        0 => skill_1,
        1 => skill_2,
        2 => skill_3,
        3 => skill_4,
        _ => 0,
    };
}
