/*
 * Keeps the two sides of the battle and answers questions about them. The unit lists come in
 * through SetUnitListRef. The numbers of the living and the attribute counts are stored, not
 * worked out on reading, so SetAliveUnitNum and UpdateCharaAttr must be called after a change
 * before those are asked for. Lookups by place and the Alive sequences look at the units
 * themselves.
 */
namespace Torvanel.Game;

public static partial class BattleUtil
{
    public sealed partial class FieldInfo
    {
        private const float AutoHealHpRate = 0.25f;

        /// <summary>
        /// Ordered, so that GetAttrList gives the attributes in the order in which the units first
        /// bring them up.
        /// </summary>
        private readonly OrderedDictionary<int, int> charaNumByAttrK = [];
        private readonly OrderedDictionary<int, int> charaNumByAttrE = [];

        public IReadOnlyList<BattleUnitKenki> UnitListKenki { get; private set; } = [];

        /// <summary>Keeps the fallen of earlier waves whose places this wave did not need.</summary>
        public IReadOnlyList<BattleUnitEnemy> UnitListEnemy { get; private set; } = [];

        /// <summary>The living kenki as the driver last counted them.</summary>
        public int aliveUnitNumK { get; set; }

        public int aliveUnitNumE { get; set; }

        /// <summary>The kenki, then the enemies: the order in which ties are settled and draws are made.</summary>
        public IEnumerable<BattleUnitBase> Units => UnitListKenki.Concat<BattleUnitBase>(UnitListEnemy);

        /// <summary>
        /// Evaluated lazily: whether a unit lives is checked when a loop reaches it, not when the
        /// loop begins.
        /// </summary>
        public IEnumerable<BattleUnitBase> AliveUnits => Units.Where(unit => unit.IsAliveUnit);

        /// <summary>
        /// One living unit at a quarter of its hit points or less is enough; the fallen do not
        /// count.
        /// </summary>
        public bool IsUseHealSkillThenAutoSkillEnabled => AliveUnitsOf(isPlayerSide: true).Any(unit => unit.HpRate <= AutoHealHpRate);

        /// <summary>
        /// Goes through the fallen as well, so a unit that falls during its action still counts
        /// while its figure is active.
        /// </summary>
        public bool IsActionPlayingUnitExist => Units.Any(unit => unit.GetActorObject.Active && unit.IsActionPlayingUnit);

        public void SetUnitListRef(IReadOnlyList<BattleUnitKenki> kenki, IReadOnlyList<BattleUnitEnemy> enemies) =>
            (UnitListKenki, UnitListEnemy) = (kenki, enemies);

        /// <summary>
        /// A copy of the list holding the same units, so reordering the array leaves the side
        /// untouched.
        /// </summary>
        public BattleUnitBase[] GetUnitArray(bool isPlayerSide) => isPlayerSide ? [.. UnitListKenki] : [.. UnitListEnemy];

        public IEnumerable<BattleUnitBase> AliveUnitsOf(bool isPlayerSide) => GetUnitArray(isPlayerSide).Where(unit => unit.IsAliveUnit);

        /// <summary>
        /// Takes offsets from the middle cell, -1 to 1. Because the fallen are passed over, a
        /// leftover of an earlier wave does not hide the living unit in its cell; a cell without
        /// one gives null.
        /// </summary>
        public BattleUnitBase? GetUnitByPosition(bool isPlayerSide, int fmr, int tcb) =>
            AliveUnitsOf(isPlayerSide).FirstOrDefault(unit => unit.GetUnitPositionOffset == (fmr, tcb));

        public int GetAliveUnitNum(bool isPlayerSide) => isPlayerSide ? aliveUnitNumK : aliveUnitNumE;

        public void SetAliveUnitNum(int numK, int numE) => (aliveUnitNumK, aliveUnitNumE) = (numK, numE);

        /// <summary>True when the count changed.</summary>
        public bool SetAliveUnitNum(bool isPlayerSide, int num)
        {
            // Compared before storing. Going from 5 to 4 returns true, a second call with 4
            // returns false, and the other side keeps its number.
            var changed = GetAliveUnitNum(isPlayerSide) != num;
            SetAliveUnitNum(isPlayerSide ? num : aliveUnitNumK, isPlayerSide ? aliveUnitNumE : num);
            return changed;
        }

        /// <summary>Counts the attributes of each side. The fallen count too.</summary>
        public void UpdateCharaAttr()
        {
            // A kenki may bring several attributes and an enemy brings one, so the counts of the
            // kenki can add up to more than its units.
            Recount(charaNumByAttrK, UnitListKenki.SelectMany(unit => BattleUnitKenki.AttributesOf(unit.charaMasterData)));
            Recount(charaNumByAttrE, UnitListEnemy.Select(unit => unit.charaMasterData.attribute_id));
        }

        /// <summary>
        /// An attribute has a key only while some unit has it, since Recount clears the table and
        /// no zero is stored.
        /// </summary>
        public bool CheckAttrCharaNum(bool isPlayerSide, int attr) => AttrCounts(isPlayerSide).ContainsKey(attr);

        public int GetAttrCharaNum(bool isPlayerSide, int attr) => AttrCounts(isPlayerSide).GetValueOrDefault(attr);

        public IEnumerable<int> GetAttrList(bool isPlayerSide) => AttrCounts(isPlayerSide).Keys;

        private static void Recount(OrderedDictionary<int, int> counts, IEnumerable<int> attributes)
        {
            counts.Clear();
            foreach (var attr in attributes)
                AddCharaAttr_SubRoutine(counts, attr);
        }

        private static void AddCharaAttr_SubRoutine(OrderedDictionary<int, int> counts, int attr)
        {
            // Ids of 0 or less stand for no attribute. The ids 3, 0, 3, 1 give 3 twice and 1 once.
            if (attr > 0)
                counts[attr] = counts.GetValueOrDefault(attr) + 1;
        }

        private OrderedDictionary<int, int> AttrCounts(bool isPlayerSide) => isPlayerSide ? charaNumByAttrK : charaNumByAttrE;
    }
}
