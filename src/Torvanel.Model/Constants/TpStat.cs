namespace Torvanel.Model;

/// <summary>The steps of the tutorial. The server stores these numbers, and some of its rules differ before the end.</summary>
public enum TpStat
{
    opening = 15,
    stage1_start,
    stage1_after,
    stage2_start,
    stage2_after,
    stage3_start,
    stage3_after,
    build_make_factory,
    build_tune_base,
    build_make_storage,
    build_make_bath,
    bath_init,
    bath_main,
    gacha,
    ending,
    _end,
}
