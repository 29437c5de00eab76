/*
 * Holds a unit's numbers and works out the values the battle reads. Each stat is a Param with a
 * fixed part, set by the unit classes, and a variable part, which RefreshParamValueByEffect
 * rebuilds from the held effects. Atk, def, hit, avo, agi and arc also pass through
 * ParamWithCndDmg on each read, so they follow a change of HP at once. Set-up has a fixed order:
 * Init, then traits and fixed stats, then hp, then the refresh.
 */
using static Torvanel.Game.BattleSpecialEffect;

namespace Torvanel.Game;

public abstract partial class BattleUnitBase
{
    /// <summary>A unit's stats, hit points, skills and effects.</summary>
    public sealed partial class StatusBase
    {
        /// <summary>
        /// Added to the boost from effects: a boost of 10 gives a bonus of 40 per cent, and a unit
        /// without the bonus gets 0.
        /// </summary>
        private const float StageAttrBonusPercent = 30;

        public string unitName { get; private set; } = "";
        public bool flgPlayerSide { get; private set; }

        /// <summary>The column: 1 front, 0 middle, -1 rear.</summary>
        public int posFMR { get; set; }

        /// <summary>The row: 1 upper, 0 centre, -1 lower.</summary>
        public int posUCL { get; set; }

        public List<int> attr { get; } = [];

        public Param hpmParam { get; } = new();
        public Param atkParam { get; } = new();
        public Param defParam { get; } = new();
        public Param hitParam { get; } = new();
        public Param avoParam { get; } = new();
        public Param agiParam { get; } = new();
        public Param lukParam { get; } = new();
        public Param arcParam { get; } = new();

        /// <summary>The hits shown for each attack.</summary>
        public Param hNmParam { get; } = new();

        /// <summary>The actions in a turn.</summary>
        public Param aLmParam { get; } = new();

        public bool flgUneffectableInstantDeath { get; set; }

        /// <summary>The speciality, as a ratio.</summary>
        public float rateByWrkBase { get; set; } = 1;

        /// <summary>The weapon's reach from this column, as a per cent added to damage.</summary>
        public float rateByRngBase { get; set; }

        /// <summary>The condition, as a ratio.</summary>
        public float rateByCndBase { get; set; } = 1;

        public bool stageAttrBonusEnableFlg { get; set; }
        public float stageAttrBonusBoostValue { get; private set; }
        /// <summary>
        /// Per cent by which the low-HP loss is softened: 50 halves it, 100 cancels it.
        /// </summary>
        public float damagePerformanceDownReducer { get; private set; }

        public int hp { get; set; }
        public int actCount { get; set; }
        public int actPriority { get; set; }
        public int actHitNum { get; set; }
        public BattleSpecialEffect specialEffectManager { get; } = new();

        public int damageScore { get; private set; }
        public int damageScoreIncludeFF { get; private set; }
        public int killScore { get; private set; }
        public int killScoreIncludeFF { get; private set; }

        /// <summary>
        /// Must stay free of ParamWithCndDmg, which reads hpRate and through it hpm; the two would
        /// call each other without end.
        /// </summary>
        public int hpm => hpmParam.Value;
        public int atk => ParamWithCndDmg(atkParam);
        public int def => ParamWithCndDmg(defParam);
        public int hit => ParamWithCndDmg(hitParam);
        public int avo => ParamWithCndDmg(avoParam);
        public int agi => ParamWithCndDmg(agiParam);
        public int arc => ParamWithCndDmg(arcParam);
        public int luk => lukParam.Value;
        public int hitN => hNmParam.Value;
        public int actL => aLmParam.Value;
        /// <summary>
        /// The cast keeps the fraction, which integer division would lose.
        /// </summary>
        public float hpRate => (float)hp / hpm;
        public float stageAttrBonus => stageAttrBonusEnableFlg ? stageAttrBonusBoostValue + StageAttrBonusPercent : 0;

        // In the order of StatusParamId, which is also the saved order: building comes before luck.
        private Param[] Params => [hpmParam, atkParam, defParam, hitParam, avoParam, agiParam, arcParam, lukParam, hNmParam, aLmParam];

        /// <summary>
        /// Leaves the position, the rates and the flags as they are. The position has to be set
        /// beforehand, because the unit classes read it right after this call.
        /// </summary>
        public void Init(string name, bool isPlayerSide)
        {
            ResetEff();
            (unitName, flgPlayerSide) = (name, isPlayerSide);
            attr.Clear();
            ClearSkills();
            planUseSkillData = null;
            specialEffectManager.Initialize();
            hp = actCount = actPriority = 0;
            damageScore = damageScoreIncludeFF = killScore = killScoreIncludeFF = 0;
        }

        /// <summary>The stat that an effect's key names; null for a key that names none.</summary>
        public int? StatByKey(int key) => (StatusParamId)key switch
        {
            StatusParamId.HPM => hpm,
            StatusParamId.ATK => atk,
            StatusParamId.DEF => def,
            StatusParamId.HIT => hit,
            StatusParamId.AVO => avo,
            StatusParamId.AGI => agi,
            StatusParamId.ARC => arc,
            StatusParamId.LUK => luk,
            _ => null,
        };

        /// <summary>
        /// Friendly fire goes into the IncludeFF totals alone: 30 damage to an ally adds 30 to
        /// damageScoreIncludeFF and nothing to damageScore.
        /// </summary>
        public void AddScore(int damage, bool killed, bool friendlyFire)
        {
            damageScoreIncludeFF += damage;
            killScoreIncludeFF += killed ? 1 : 0;
            if (friendlyFire)
                return;
            damageScore += damage;
            killScore += killed ? 1 : 0;
        }

        /// <summary>Rebuilds the variable parts of the stats from the held effects.</summary>
        public void RefreshParamValueByEffect()
        {
            // Read before the reset, so that it still contains the effects of the last refresh.
            var oldMax = hpm;
            ResetEff();
            // The index in Params doubles as the offset from _ALL_LOOP_HEAD, so a Param out of
            // order would receive another stat's effects.
            foreach (var (index, param) in Params.Take((int)StatusParamId._ALL_LOOP_FOOT).Index())
            {
                var stat = StatusParamId._ALL_LOOP_HEAD + index;
                param.AddPlus(specialEffectManager.GetBasicStatusPlus(Proc.StatFlat, stat));
                param.AddMtpl(MultiplierOf(stat));
            }
            // Both sums start from 0 here because ResetEff has just cleared them; without that,
            // each refresh would add the same effects again.
            if (stageAttrBonusEnableFlg)
                stageAttrBonusBoostValue += specialEffectManager.GetStandardParam3(Proc.StageBonusBoost);
            damagePerformanceDownReducer += specialEffectManager.GetStandardParam3(Proc.LowHpRelief);

            // A raised maximum lifts only the living: it must not bring the fallen back.
            if (hpm > oldMax && hp > 0)
                hp += hpm - oldMax;
            else if (hpm < oldMax)
                hp = Math.Min(hp, hpm);
        }

        /// <summary>
        /// Shares are added, not multiplied: 0.1 and 0.2 give 0.3, and a speciality ratio of 1.2
        /// adds another 0.2. Maximum HP and luck get no speciality. The attribute counts and the
        /// number alive are read from the field, so a change in them shows after the next refresh.
        /// </summary>
        private float MultiplierOf(StatusParamId stat)
        {
            float Share(int procId, int key = 0) => specialEffectManager.GetBasicStatusMtpl(procId, stat, key);

            var mtpl = Share(Proc.StatPercent) + Share(Proc.StatRandomPercent);
            foreach (var attribute in Field.GetAttrList(flgPlayerSide))
                mtpl += Share(Proc.StatPerAttribute, attribute) * Field.GetAttrCharaNum(flgPlayerSide, attribute);
            mtpl += Share(Proc.StatAtHeadcount, Field.GetAliveUnitNum(flgPlayerSide));
            // Turns the column into a key from 1 to 3: front 1, middle 2, rear 3.
            mtpl += Share(Proc.StatInColumn, 2 - posFMR);
            return stat is StatusParamId.HPM or StatusParamId.LUK ? mtpl : mtpl + (rateByWrkBase - 1);
        }

        private void ResetEff()
        {
            foreach (var param in Params)
                param.Reset();
            stageAttrBonusBoostValue = damagePerformanceDownReducer = 0;
        }

        // From half HP down a unit fights 10 % worse, from a quarter down 20 %.
        private int ParamWithCndDmg(Param param)
        {
            // Exactly half HP already counts as hurt. At a quarter, with a reducer of 50, the drop
            // is 0.2 * 0.5 = 0.1, so a stat of 200 becomes 180 at a condition ratio of 1.
            var drop = hpRate > 0.5f ? 0 : (hpRate > 0.25f ? 0.1f : 0.2f) * (1 - damagePerformanceDownReducer / 100);
            return (int)(rateByCndBase * ((1 - drop) * param.Value));
        }
    }
}
