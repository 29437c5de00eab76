/*
 * Holds the timed and passive effects of a battle unit for one process and answers for their
 * combined strength. BSE_Status is a single effect with its turns left and its drawn value;
 * BSE_ProcStatus keeps these in a base list and a multiplier list. Each change to a list sets
 * isDirty, and the next read that needs the sums rebuilds them through CheckDirty and AddToSums.
 * Saving writes the effects without their sums, which a restored object works out again.
 */
using EffectRecord = Torvanel.Game.BattleMain.SuspendData_CharaBase.Status.Effect;

namespace Torvanel.Game;

public sealed partial class BattleSpecialEffect
{
    /// <summary>One held effect.</summary>
    private sealed class BSE_Status(MasterDataParams_BtlSkillEffect row, int turns, float drawn)
    {
        /// <summary>
        /// A negative turn count marks an effect that never runs out; saved as it is, it makes the
        /// effect passive again after loading.
        /// </summary>
        public const int Passive = -1;

        public MasterDataParams_BtlSkillEffect mdEff => row;
        public int leftTurn { get; private set; } = turns;
        public float randF => drawn;
        public bool IsPassive => leftTurn < 0;

        /// <summary>True when the effect has run out.</summary>
        public bool AddLeftTurn(int progVal)
        {
            if (IsPassive)
                return false;
            // Stops at 0 because a negative count would read as passive: 1 turn less 2 would give
            // -1, and the effect would stay for good.
            leftTurn = Math.Max(0, leftTurn + progVal);
            return leftTurn == 0;
        }

        /// <summary>
        /// Passives withstand removal; a timed effect goes if its own kind, buff or debuff, is
        /// asked for.
        /// </summary>
        public bool RemoveSpEffBySpEff(bool delBuff, bool delDebuff) => !IsPassive && (row.IsBuff ? delBuff : delDebuff);
    }

    /// <summary>The held effects of one process, with their sums cached until a list changes.</summary>
    private sealed class BSE_ProcStatus
    {
        private readonly int proc_id;
        private readonly ExtraMode extraMode;
        private readonly bool flgSumP2;
        private readonly bool flgSumP3;
        /// <summary>
        /// Rows that strengthen the process's other effects go to listMtplParam, and the rest to
        /// listBaseParam.
        /// </summary>
        private readonly List<BSE_Status> listBaseParam = [];
        private readonly List<BSE_Status> listMtplParam = [];
        private readonly OrderedDictionary<int, float> subDir = [];
        private readonly Dictionary<(int Key, int SubKey), float> subDir2D = [];
        private float currentSumP2;
        private float currentSumP3;
        private bool isDirty;

        public BSE_ProcStatus(int procId)
        {
            proc_id = procId;
            (extraMode, flgSumP2, flgSumP3) = CalcExtraModeType(procId);
        }

        public BSE_ProcStatus(EffectRecord record) : this(record.pid)
        {
            listBaseParam.AddRange(Restore(record.bp));
            listMtplParam.AddRange(Restore(record.mp));
            // The sums still stand at 0 although the lists are filled, so the first read has to
            // rebuild them.
            isDirty = true;
        }

        public float currentMtplValue { get; private set; }

        public IEnumerable<MasterDataParams_BtlSkillEffect> Rows => listBaseParam.Select(status => status.mdEff);

        public void Initialize() => RemoveWhere(_ => true);

        public void AddSpEff(MasterDataParams_BtlSkillEffect row, bool isPassive)
        {
            var list = row.proc_number == EffectMultiplierEffectId ? listMtplParam : listBaseParam;
            // The random value is drawn once, here, and then kept, so it stays the same for the
            // effect's whole life and through a save.
            list.Add(new BSE_Status(row, isPassive ? BSE_Status.Passive : row.duration_turn, row.DrawRandomParameter(Random)));
            isDirty = true;
        }

        /// <summary>
        /// True when at least one effect ran out. The predicate itself counts down, so it must be
        /// run exactly once for each effect.
        /// </summary>
        public bool AddLeftTurn(int progVal) => RemoveWhere(status => status.AddLeftTurn(progVal));

        public bool RemoveSpEffBySpEff(bool delBuff, bool delDebuff) =>
            RemoveWhere(status => status.RemoveSpEffBySpEff(delBuff, delDebuff));

        /// <summary>Passives are used up before timed effects.</summary>
        public bool ConsumeSpEffBaseParamOne()
        {
            // With no base effect left, used is null, nothing matches and the result is false.
            // Multipliers are never consumed here.
            var used = listBaseParam.Find(status => status.IsPassive) ?? listBaseParam.FirstOrDefault();
            return RemoveWhere(status => status == used);
        }

        public float GetCurrentSum(int paramNumber, int subKey, int subSubKey, MasterDataParamReader_BtlSkill? skill)
        {
            CheckDirty();
            // The skill in use adds its own sum and multiplier to those of the held effects. The
            // multipliers are added together before they are applied.
            var (sum, multiplier) = GetCurrentSumByUsingSkill(skill, proc_id, extraMode, paramNumber, subKey, subSubKey);
            sum = extraMode switch
            {
                ExtraMode.NONE when paramNumber == paramNumberP2 => sum + currentSumP2,
                ExtraMode.NONE when paramNumber == paramNumberP3 => sum + currentSumP3,
                ExtraMode.SUBKEY_P1P2_SUM_P3 => sum + subDir2D.GetValueOrDefault((subKey, subSubKey)),
                ExtraMode.LOT_P2_SUM_P3 => Rows.Aggregate(sum, (won, row) => Random.Lot(row.param2) ? won + row.param3 : won),
                _ => sum + subDir.GetValueOrDefault(subKey),
            };
            return GetCurrentSumWithMultiplier(sum, multiplier + currentMtplValue);
        }

        public List<int> GetSpEffSubKey()
        {
            CheckDirty();
            // Gives a copy, in the order in which the keys first appeared. A key stays listed with
            // a sum of 0 after its last effect has gone, because CheckDirty resets the values but
            // keeps the keys.
            return [.. subDir.Keys];
        }

        public (bool Found, float Value) GetLotFlatPick(MasterDataParamReader_BtlSkill? skill)
        {
            CheckDirty();
            // The skill's instant rows come before the held ones, and rows without a pick are left
            // out.
            var rows = InstantRows(skill, proc_id).Concat(Rows);
            return GetLotFlatPickFromArray([.. rows.Select(row => PickOf(row, extraMode)).OfType<float>()]);
        }

        public EffectRecord GetSuspendData() => new() { pid = proc_id, bp = Save(listBaseParam), mp = Save(listMtplParam) };

        private static EffectRecord.Stat[] Save(List<BSE_Status> list) =>
            [.. list.Select(status => new EffectRecord.Stat { mid = status.mdEff.id, lt = status.leftTurn, rnd = status.randF })];

        // An effect whose row has left the tables since the battle was saved is dropped.
        private static IEnumerable<BSE_Status> Restore(EffectRecord.Stat[] records) =>
            from record in records
            let row = MasterDataManager.mdr1031.GetSkillEffect(record.mid)
            where row is not null
            select new BSE_Status(row, record.lt, record.rnd);

        private bool RemoveWhere(Predicate<BSE_Status> leaves)
        {
            // Adds the two counts instead of joining two tests with ||, which would skip the
            // multipliers whenever a base effect was removed and so leave their turns uncounted.
            var removed = listBaseParam.RemoveAll(leaves) + listMtplParam.RemoveAll(leaves) > 0;
            isDirty |= removed;
            return removed;
        }

        private void CheckDirty()
        {
            if (!isDirty)
                return;
            isDirty = false;
            currentSumP2 = currentSumP3 = 0;
            currentMtplValue = listMtplParam.Aggregate(0f, (sum, status) => sum + status.mdEff.param3);
            subDir2D.Clear();
            // Only the values are reset, by index, while subDir2D is emptied altogether.
            for (var index = 0; index < subDir.Count; index++)
                subDir.SetAt(index, 0);
            listBaseParam.ForEach(AddToSums);
        }

        private void AddToSums(BSE_Status status)
        {
            var row = status.mdEff;
            if (flgSumP2)
                currentSumP2 += row.param2;
            if (flgSumP3)
                currentSumP3 += row.param3;
            // Effects with the same key add up: param3 values of 10 and 5 give 15. The
            // SUBKEY_P1_SUM_RF mode adds the stored random value instead.
            if (SubKeyOf(row, extraMode) is { } key)
                subDir[key] = subDir.GetValueOrDefault(key) + (extraMode == ExtraMode.SUBKEY_P1_SUM_RF ? status.randF : row.param3);
            if (extraMode != ExtraMode.SUBKEY_P1P2_SUM_P3)
                return;
            // The second key is param2 cut down to a whole number, so 2.0 and 2.7 would share one
            // sum.
            var pair = (row.param1, (int)row.param2);
            subDir2D[pair] = subDir2D.GetValueOrDefault(pair) + row.param3;
        }
    }
}
