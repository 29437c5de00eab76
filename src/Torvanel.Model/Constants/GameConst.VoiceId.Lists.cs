/*
 * Builds voice id sets in layers: a flat array of ids common to the three steps, a flat array for
 * each step, pairs that join the two, and last an array of those pairs. The upper layers hold
 * references to the lower arrays, not copies, so an id written into a common array shows up at
 * each step. Static fields are initialised from top to bottom, so a part must stand above the
 * lists that name it; placed below them, it would be captured as null.
 */
namespace Torvanel.Model;

public static partial class GameConst
{
    // What each screen preloads. The lists of three are indexed by the kenki's evolution step.
    public static partial class VoiceId
    {
        public static readonly int[] HomeVoiceIdList_part_common =
        [
            11, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 24, 26, 27, 28, 29, 30, 31, 32, 33, 34,
            35, 36, 37, 38, 39, 40, 41, 42, 43, 44, 45, 46, 47, 48, 70, 71, 86, 87, 88, 95, 96,
        ];

        public static readonly int[] HomeVoiceIdList_part_evo0 = [4, 10, 12, 23, 25];
        public static readonly int[] HomeVoiceIdList_part_evo1 = [97, 98, 99, 103, 104];
        public static readonly int[] HomeVoiceIdList_part_evo2 = [106, 107, 108, 109, 110];

        /// <summary>
        /// Takes the parts rather than the three step lists, so that the common ids occur once
        /// instead of three times.
        /// </summary>
        public static readonly int[][] HomeVoiceIdList_all =
            [HomeVoiceIdList_part_common, HomeVoiceIdList_part_evo0, HomeVoiceIdList_part_evo1, HomeVoiceIdList_part_evo2];

        public static readonly int[][] HomeVoiceIdList_evo0 = [HomeVoiceIdList_part_common, HomeVoiceIdList_part_evo0];
        public static readonly int[][] HomeVoiceIdList_evo1 = [HomeVoiceIdList_part_common, HomeVoiceIdList_part_evo1];
        public static readonly int[][] HomeVoiceIdList_evo2 = [HomeVoiceIdList_part_common, HomeVoiceIdList_part_evo2];

        /// <summary>
        /// Indexed by step, then part, then position: [1][0] is the common part, and [1][1][0] is
        /// 97. A step has 42 common ids and 5 of its own.
        /// </summary>
        public static readonly int[][][] HomeVoiceIdList = [HomeVoiceIdList_evo0, HomeVoiceIdList_evo1, HomeVoiceIdList_evo2];

        public static readonly int[] HomeVoiceIdList_ShowStatus = [74, 75, 76];

        // The improvement lines; 78 and 80 are the same at every step.
        public static readonly int[] HomeVoiceIdSubList_Personal_0 = [77, 78, 79, 80];
        /// <summary>
        /// Keeps the slots of the step 0 list: only positions 0 and 2 change with the step, so the
        /// first line is 77, 100 or 113.
        /// </summary>
        public static readonly int[] HomeVoiceIdSubList_Personal_1 = [100, 78, 105, 80];
        public static readonly int[] HomeVoiceIdSubList_Personal_2 = [113, 78, 114, 80];

        public static readonly int[][] HomeVoiceIdList_Personal =
            [HomeVoiceIdSubList_Personal_0, HomeVoiceIdSubList_Personal_1, HomeVoiceIdSubList_Personal_2];

        /// <summary>
        /// 37 and 38 are in the common home list too, so the home and battle sets are not disjoint.
        /// </summary>
        public static readonly int[] BattleVoiceIdList_part_common = [37, 38, 49, 50, 51, 52, 53, 55, 57, 58, 59, 60, 61, 64, 67];

        public static readonly int[] BattleVoiceIdList_part_evo0 = [54, 56];
        public static readonly int[] BattleVoiceIdList_part_evo1 = [101, 102];
        public static readonly int[] BattleVoiceIdList_part_evo2 = [111, 112];

        public static readonly int[][] BattleVoiceIdList_evo0 = [BattleVoiceIdList_part_common, BattleVoiceIdList_part_evo0];
        public static readonly int[][] BattleVoiceIdList_evo1 = [BattleVoiceIdList_part_common, BattleVoiceIdList_part_evo1];
        public static readonly int[][] BattleVoiceIdList_evo2 = [BattleVoiceIdList_part_common, BattleVoiceIdList_part_evo2];

        public static readonly int[][][] BattleVoiceIdList = [BattleVoiceIdList_evo0, BattleVoiceIdList_evo1, BattleVoiceIdList_evo2];
    }
}
