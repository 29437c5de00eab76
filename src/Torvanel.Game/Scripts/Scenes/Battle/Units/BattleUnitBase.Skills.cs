/*
 * Runs the cool-down of a unit's skills, keeps the slots in its status, and turns both into a save
 * record and back. SetSkillUsed starts a slot's wait, SetTurnEnd and cool-down effects change it,
 * and the private Wait holds it in range. The status sorts slots into passive, active and charge;
 * planUseSkillData holds the chosen one, and the action, speed and turn order follow from it.
 * AddEffect either gives an effect to specialEffectManager to hold or carries it out at once, and
 * its result tells the caller whether RefreshParamValueByEffect has to follow.
 */
using StatusRecord = Torvanel.Game.BattleMain.SuspendData_CharaBase.Status;

namespace Torvanel.Game;

public abstract partial class BattleUnitBase
{
    /// <summary>One skill of a unit with its cool-down.</summary>
    public sealed class SkillSlotData(BattleUtil.ActionParam action, SkillSlotData.Type kind, int wait)
    {
        // Set in the turn of use, whose own end does not count towards the cool-down.
        private bool headFlg;

        /// <summary>A passive is announced once; a charge skill is a boss's, used whenever it is ready.</summary>
        public enum Type { PASSIVE, PASSIVE_SHOWED, ACTIVE, CHARGE }

        public BattleUtil.ActionParam skillDataSet => action;
        /// <summary>
        /// Turns still to wait. The starting value is not clamped, so whoever builds a slot must
        /// pass one between 0 and the span.
        /// </summary>
        public int waitingCount { get; private set; } = wait;
        public Type type { get; private set; } = kind;

        public int UseSpanTurn => action.ActionBaseParam.cool_turn;
        public int CoolTime => waitingCount;
        public int ChargeProg => UseSpanTurn - waitingCount;
        public bool IsPassiveSkill => type is Type.PASSIVE or Type.PASSIVE_SHOWED;
        public bool IsShowedPassive => type == Type.PASSIVE_SHOWED;
        public bool IsChargeSkill => type == Type.CHARGE;
        public bool IsUsable => waitingCount <= 0;

        /// <summary>
        /// A charge skill starts as if used one turn before the battle: a cool_turn of 3 gives a
        /// wait of 2, which reaches 0 at the end of the second turn. A cool_turn of 0 would give
        /// -1, so SetSkillSlotDataBtl keeps such skills out.
        /// </summary>
        public static SkillSlotData CreateBtlSkillSlot(MasterDataParamReader_BtlSkill skill, bool isChargeSkill) =>
            isChargeSkill ? new(new(skill, null), Type.CHARGE, skill.BaseParam.cool_turn - 1) : CreateArchSkillSlot(skill, null);

        public static SkillSlotData CreateArchSkillSlot(MasterDataParamReader_BtlSkill skill, MasterDataParams_ArchSkill? archSkill) =>
            new(new(skill, archSkill), skill.BaseParam.isPassive ? Type.PASSIVE : Type.ACTIVE, 0);

        /// <summary>Null when the record names no skill of this battle.</summary>
        public static SkillSlotData? FromSuspendData(StatusRecord.Skill record) =>
            record.apB != 0 && Field.GetFixedSkillInfo(record.apB) is { } skill
                ? new(new(skill, MasterDataManager.mdr1041.GetSkill(record.apA)), (Type)record.typ, record.wc)
                : null;

        /// <summary>
        /// A negative progVal lengthens the wait, up to the full span.
        /// </summary>
        public void ProgressTurn(int progVal) => Wait(waitingCount - progVal);

        /// <summary>
        /// A charge of 4 leaves a wait of 2 on a span of 6, and 0 on a span of 3, where the skill
        /// is ready at once.
        /// </summary>
        public void OverwriteCharge(int charge) => Wait(UseSpanTurn - charge);

        /// <summary>
        /// With a span of 3, an active skill used in turn 1 waits 3, 2, 1, 0 at the ends of turns 1
        /// to 4. A charge skill counts its own turn too and reaches 0 at the end of turn 3.
        /// </summary>
        public void SetSkillUsed() => (waitingCount, headFlg) = (UseSpanTurn, !IsChargeSkill);

        public void SetTurnEnd()
        {
            if (!headFlg)
                ProgressTurn(1);
            headFlg = false;
        }

        public void SetPassiveSkillShowed() => type = type == Type.PASSIVE ? Type.PASSIVE_SHOWED : type;

        /// <summary>
        /// The type is saved as its number, so reordering the Type enum would change the meaning of
        /// existing saves.
        /// </summary>
        public StatusRecord.Skill GetSuspendData() =>
            new() { apB = action.getSkillID().Battle, apA = action.getSkillID().Arch, wc = waitingCount, typ = (int)type };

        /// <summary>
        /// Max is applied last, so the result is never below 0, even if the span were negative.
        /// </summary>
        private void Wait(int turns) => waitingCount = Math.Max(0, Math.Min(turns, UseSpanTurn));
    }

    public sealed partial class StatusBase
    {
        public List<SkillSlotData> skillListPassive { get; } = [];
        public List<SkillSlotData> skillListActive { get; } = [];

        /// <summary>The charge skill.</summary>
        public SkillSlotData? skillExtra { get; private set; }

        /// <summary>The slot chosen for this turn; null for the normal attack.</summary>
        public SkillSlotData? planUseSkillData { get; set; }

        public BattleUtil.ActionParam PlanActParam => planUseSkillData?.skillDataSet ?? Field.actNormalAttack;
        /// <summary>
        /// One point of skill speed adds 100 to CurSpd and so outweighs 100 agility. With agility
        /// 57, one action taken and speed 1, CurSpd is 90 * 57 / 100 + 100 = 151, rounded down.
        /// </summary>
        public int CurSkillSpd => PlanActParam.ActionBaseParam.speed;

        /// <summary>Each action already taken this turn costs a tenth of the agility.</summary>
        public int CurSpd => (100 - actCount * 10) * agi / 100 + CurSkillSpd * 100;

        /// <summary>
        /// Leaves planUseSkillData alone: Init clears it separately, while a change of form keeps a
        /// plan not yet carried out.
        /// </summary>
        public void ClearSkills()
        {
            skillListPassive.Clear();
            skillListActive.Clear();
            skillExtra = null;
        }

        public void SetSkillSlotDataBtl(MasterDataParamReader_BtlSkill skill, bool isChargeSkill)
        {
            if (!isChargeSkill)
                AddSlot(SkillSlotData.CreateBtlSkillSlot(skill, false));
            else if (skill.BaseParam.cool_turn > 0)
                skillExtra = SkillSlotData.CreateBtlSkillSlot(skill, true);
        }

        public void SetSkillSlotDataArch(MasterDataParamReader_BtlSkill skill, MasterDataParams_ArchSkill archSkill) =>
            AddSlot(SkillSlotData.CreateArchSkillSlot(skill, archSkill));

        /// <summary>Takes an effect; true when the stats have to be rebuilt.</summary>
        public bool AddEffect(MasterDataParams_BtlSkillEffect row, bool isPassive)
        {
            if (!row.IsInstant)
            {
                // A held effect changes the stats through the next rebuild, not here, hence the
                // true.
                specialEffectManager.AddSpEff(row, isPassive);
                return true;
            }
            // param3 loses its fraction in the cast. Both procs then reach the default arm below
            // and return false, since waits do not enter the stats.
            if (row.proc_number is Proc.CoolDownShorter or Proc.CoolDownLonger)
                ShortenCoolDowns((int)(row.proc_number == Proc.CoolDownShorter ? row.param3 : -row.param3));
            return row.proc_number switch
            {
                Proc.ExtendTurns => specialEffectManager.AddLeftTurn(row),
                Proc.RemoveBuffs => specialEffectManager.RemoveSpEffBySpEff(delBuff: true, delDebuff: false),
                Proc.RemoveDebuffs => specialEffectManager.RemoveSpEffBySpEff(delBuff: false, delDebuff: true),
                Proc.RemoveAll => specialEffectManager.RemoveSpEffBySpEff(delBuff: true, delDebuff: true),
                _ => false,
            };
        }

        public StatusRecord GetSuspendData() => new()
        {
            hp = hp,
            prm = [.. Params.Select(param => param.GetSuspendData())],
            sklP = [.. skillListPassive.Select(slot => slot.GetSuspendData())],
            sklA = [.. skillListActive.Select(slot => slot.GetSuspendData())],
            sklX = skillExtra?.GetSuspendData() ?? new(),
            eff = specialEffectManager.GetSuspendData(),
        };

        /// <summary>Appends to the skill lists, so <see cref="Init"/> comes first.</summary>
        public void SetSuspendData(StatusRecord record)
        {
            hp = record.hp;
            // Pairs by position and stops at the shorter list, so the order of Params must match
            // the one used for saving.
            foreach (var (param, saved) in Params.Zip(record.prm))
                param.SetSuspendData(saved);
            // OfType drops the nulls of skills not found in this battle, so later slots move up.
            skillListPassive.AddRange(record.sklP.Select(SkillSlotData.FromSuspendData).OfType<SkillSlotData>());
            skillListActive.AddRange(record.sklA.Select(SkillSlotData.FromSuspendData).OfType<SkillSlotData>());
            skillExtra = SkillSlotData.FromSuspendData(record.sklX);
            specialEffectManager.SetSuspendData(record.eff);
        }

        private void AddSlot(SkillSlotData slot) => (slot.IsPassiveSkill ? skillListPassive : skillListActive).Add(slot);

        private void ShortenCoolDowns(int turns)
        {
            // Passive slots are left out, as they have no wait to change.
            skillListActive.ForEach(slot => slot.ProgressTurn(turns));
            skillExtra?.ProgressTurn(turns);
        }
    }
}
