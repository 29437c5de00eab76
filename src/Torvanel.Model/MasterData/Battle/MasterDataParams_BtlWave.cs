namespace Torvanel.Model;

/// <summary>One wave of a stage: its enemies, backdrop and music.</summary>
public sealed class MasterDataParams_BtlWave
{
    public int stage_id;
    public int wave_no;
    public int enemy_grp_id;
    public int enemy_grp_base_lv;
    public string background_img_asset = "";
    public int bgm_no;
    public int invalid;
    public string created = "";
    public string modified = "";

    public string GetImageAddr() => $"scene_battle_bg/{background_img_asset}.jpg";
}
