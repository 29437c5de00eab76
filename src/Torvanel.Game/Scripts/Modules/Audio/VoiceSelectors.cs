/*
 * Maps a situation, evolution, drunkenness and voice item to the id of one voice line. The public
 * methods are added to GameConst.VoiceId as static members, so callers find them beside the
 * constants they return. Lines that differ by evolution come from the three-entry tables through
 * ByEvolution, and a choice between two lines goes through Either. Nothing is loaded or played
 * here: the caller gets an id and must see to the clip itself.
 */
using static Torvanel.Model.GameConst.ItemId;
using static Torvanel.Model.GameConst.VoiceId;

namespace Torvanel.Game;

/// <summary>Picks the line that a kenki says in a situation.</summary>
public static class VoiceSelectors
{
    /// <summary>
    /// This table and those below are indexed by evolution, 0 to 2. ByEvolution reads them by
    /// position, so each needs three entries in that order.
    /// </summary>
    private static readonly int[] SoberTouches =
        [home_touch_basic_1_evo0, home_touch_basic_1_evo1, home_touch_basic_1_evo2];

    private static readonly int[] DrunkTouches =
        [home_touch_drunk_1_evo0, home_touch_drunk_1_evo1, home_touch_drunk_1_evo2];

    private static readonly int[] SoberRepeats =
        [home_touch_basic_repeat_evo0, home_touch_basic_repeat_evo1, home_touch_basic_repeat_evo2];

    private static readonly int[] DrunkRepeats =
        [home_touch_drunk_repeat_evo0, home_touch_drunk_repeat_evo1, home_touch_drunk_repeat_evo2];

    private static readonly int[] SoberEnforcements =
        [home_enforcement_basic_1_evo0, home_enforcement_basic_1_evo1, home_enforcement_basic_1_evo2];

    private static readonly int[] DrunkEnforcements =
        [home_enforcement_drunk_1_evo0, home_enforcement_drunk_1_evo1, home_enforcement_drunk_1_evo2];

    private static readonly int[] AttackSkills =
        [battle_effect_skill_attack_1_evo0, battle_effect_skill_attack_1_evo1, battle_effect_skill_attack_1_evo2];

    private static readonly int[] SupportSkills =
        [battle_effect_skill_support_1_evo0, battle_effect_skill_support_1_evo1, battle_effect_skill_support_1_evo2];

    /// <summary>
    /// The constants can be named bare in here because of the static usings, not because of the
    /// extension.
    /// </summary>
    extension(GameConst.VoiceId)
    {
        // The arms are tried from the top, so a seasonal item beats the evolution: the September
        // item at evolution 2 still gives the September line. Without such an item evolution 2
        // gives the evo2 line, and an index such as 3 falls through to evo0.
        public static int Home_StartSceneFromTitle(int evoIdx, int voiceChangeItemId) => (voiceChangeItemId, evoIdx) switch
        {
            (decoration_season_sep_voice, _) => home_start_from_title_season_sep,
            (decoration_season_dec_voice, _) => home_start_from_title_season_dec,
            (decoration_season_jan_voice, _) => home_start_from_title_season_jan,
            (decoration_season_feb_voice, _) => home_start_from_title_season_feb,
            (decoration_season_aug_voice, _) => home_start_from_title_season_aug,
            (_, 2) => home_start_from_title_evo2,
            (_, 1) => home_start_from_title_evo1,
            _ => home_start_from_title_evo0,
        };

        // A repeated tap has one fixed line for each evolution and state, while a first tap draws
        // among two or three.
        public static int Home_TapKenki(int evoIdx, int voiceChangeItemId, bool flgDrunk, bool repeatTap)
        {
            if (repeatTap)
                return ByEvolution(evoIdx, flgDrunk ? DrunkRepeats : SoberRepeats, home_touch_basic_1_evo0);

            // The item widens the draw. Without a voice change item only 0 and 1 come up, half the
            // time each, and the seasonal arm is not reached; with one, each arm has a third.
            return Rng.Range(0, isVoiceChangeItem(voiceChangeItemId) ? 3 : 2) switch
            {
                0 => ByEvolution(evoIdx, flgDrunk ? DrunkTouches : SoberTouches, home_touch_basic_1_evo0),
                1 => flgDrunk ? home_touch_drunk_2 : home_touch_basic_2,
                _ => SeasonalTouch(voiceChangeItemId, flgDrunk),
            };
        }

        public static int Home_SelectWorkMenu(bool flgDrunk) =>
            flgDrunk ? home_select_work_menu_drunk : home_select_work_menu_basic;

        public static int Home_SelectTeamMenu(bool flgDrunk) =>
            flgDrunk ? home_select_team_menu_drunk : home_select_team_menu_basic;

        public static int Home_SelectRestMenu(bool flgDrunk) =>
            flgDrunk ? home_select_rest_menu_drunk : home_select_rest_menu_basic;

        public static int Home_SelectInfoMenu(bool flgDrunk) =>
            flgDrunk ? home_select_info_menu_drunk : home_select_info_menu_basic;

        public static int Home_IntoTeam(bool flgDrunk) =>
            flgDrunk ? home_into_team_drunk : home_into_team_basic;

        // Only the sober state has two lines to draw from; the drunk one is fixed.
        // Home_DecideBattle works alike.
        public static int Home_DecideArch(bool flgDrunk) =>
            flgDrunk ? home_exec_build_drunk : Either(home_exec_build_basic_1, home_exec_build_basic_2);

        // Draws from the same two lines as Battle_ArchSkill, so a clip for either serves both
        // situations.
        public static int Home_UseArchSkill() => Either(common_effect_build_skill_1, common_effect_build_skill_2);

        public static int Home_EndArch_NewFloor(bool flgDrunk) =>
            flgDrunk ? home_build_result_new_drunk : home_build_result_new_basic;

        public static int Home_EndArch_RankUp(bool flgDrunk) =>
            flgDrunk ? home_build_result_rank_up_drunk : home_build_result_rank_up_basic;

        public static int Home_EndArch_Normal(bool flgDrunk) =>
            flgDrunk ? home_build_result_normal_drunk : home_build_result_normal_basic;

        public static int Home_DecideBattle(bool flgDrunk) =>
            flgDrunk ? home_exec_battle_drunk : Either(home_exec_battle_basic_1, home_exec_battle_basic_2);

        public static int Home_TrapCheck(bool flgDrunk) =>
            flgDrunk ? home_checking_trap_drunk : home_checking_trap_basic;

        // Ether has two lines to draw from, any other drink just the coffee line.
        public static int Home_UseDrinkItem(bool isEther) => isEther ? Either(home_use_ether_full, home_use_ether_simple) : home_use_coffee;

        public static int Home_StatusIntroduction() => QuindleUtil.LotFlatPer(HomeVoiceIdList_ShowStatus);

        // An index other than 1 or 2, even one out of range, gets the evo0 line.
        public static int Home_DictionaryIntroduction(int evoIdx) =>
            evoIdx switch { 1 => dictionary_introduction_evo1, 2 => dictionary_introduction_evo2, _ => dictionary_introduction_evo0 };

        // Draws between a line for the evolution and a general one. Sober at evolution 1 gives
        // home_enforcement_basic_1_evo1 or home_enforcement_basic_2; sober at an index outside 0
        // to 2, both candidates are home_enforcement_basic_2.
        public static int Home_Enforcement(int evoIdx, bool flgDrunk) => Either(
            ByEvolution(evoIdx, flgDrunk ? DrunkEnforcements : SoberEnforcements, home_enforcement_basic_2),
            flgDrunk ? home_enforcement_drunk_2 : home_enforcement_basic_2);

        // Takes the evolution just reached, not the one left: 2 gives the 1to2 line, and 1 or
        // anything else gives 0to1.
        public static int Home_Evolution(int newEvoIdx) => newEvoIdx == 2 ? home_evolution_1to2 : home_evolution_0to1;

        public static int Home_NoPlay(bool flgDrunk) =>
            flgDrunk ? home_no_play_drunk : home_no_play_basic;

        public static int Battle_NormalAttack() => Either(battle_action_attack_1, battle_action_attack_2);

        // The second line doubles as the fallback, so an evolution outside 0 to 2 makes both
        // candidates equal and the draw no longer matters. Battle_SupportSkill does the same.
        public static int Battle_AttackSkill(int evoIdx) =>
            Either(ByEvolution(evoIdx, AttackSkills, battle_effect_skill_attack_2), battle_effect_skill_attack_2);

        public static int Battle_SupportSkill(int evoIdx) =>
            Either(ByEvolution(evoIdx, SupportSkills, battle_effect_skill_support_2), battle_effect_skill_support_2);

        public static int Battle_ArchSkill() => Either(common_effect_build_skill_1, common_effect_build_skill_2);

        public static int Battle_NormalDamage() => Either(battle_action_damage_1, battle_action_damage_2);
    }

    /// <summary>
    /// Both candidates are worked out before the draw, and each comes up half the time.
    /// </summary>
    private static int Either(int first, int second) => Rng.Range(0, 2) == 0 ? first : second;

    /// <summary>
    /// The range check keeps a bad index from throwing; the caller names the line to use then.
    /// </summary>
    private static int ByEvolution(int evoIdx, int[] lines, int otherwise) => evoIdx is >= 0 and <= 2 ? lines[evoIdx] : otherwise;

    /// <summary>
    /// Reached only from Home_TapKenki, once isVoiceChangeItem has accepted the item. The August
    /// line is the default arm, so a further seasonal item needs an arm here, or it speaks for
    /// August, and one in Home_StartSceneFromTitle.
    /// </summary>
    private static int SeasonalTouch(int itemId, bool flgDrunk) => itemId switch
    {
        decoration_season_sep_voice => flgDrunk ? home_touch_drunk_3_season_sep : home_touch_basic_3_season_sep,
        decoration_season_dec_voice => flgDrunk ? home_touch_drunk_3_season_dec : home_touch_basic_3_season_dec,
        decoration_season_jan_voice => flgDrunk ? home_touch_drunk_3_season_jan : home_touch_basic_3_season_jan,
        decoration_season_feb_voice => flgDrunk ? home_touch_drunk_3_season_feb : home_touch_basic_3_season_feb,
        _ => flgDrunk ? home_touch_drunk_3_season_aug : home_touch_basic_3_season_aug,
    };
}
