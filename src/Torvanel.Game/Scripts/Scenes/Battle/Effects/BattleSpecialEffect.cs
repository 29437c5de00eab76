using EffectRecord = Torvanel.Game.BattleMain.SuspendData_CharaBase.Status.Effect;

namespace Torvanel.Game;

/// <summary>The lasting buffs, debuffs and passives of one unit, by process. Reads may add the instant rows of a skill in use.</summary>
public sealed partial class BattleSpecialEffect
{
    public const int EffectMultiplierEffectId = Proc.Multiplier;
    public const int paramNumberP1 = 1;
    public const int paramNumberP2 = 2;
    public const int paramNumberP3 = 3;
    public const int paramNumberRI = 4;
    public const int paramNumberRF = 5;

    private readonly OrderedDictionary<int, BSE_ProcStatus> dicSpEff = [];

    /// <summary>The stats that an effect can name. <see cref="ALL"/> leaves luck out.</summary>
    public enum StatusParamId { HPM = 1, ATK, DEF, HIT, AVO, AGI, ARC, LUK, ALL = 11, _ALL_LOOP_HEAD = HPM, _ALL_LOOP_FOOT = LUK }

    private static IRandomSource Random => BattleUtil.FieldInfo.I.Random;

    public void Initialize()
    {
        foreach (var entry in dicSpEff.Values)
            entry.Initialize();
    }

    /// <summary>The same row taken twice counts twice.</summary>
    public void AddSpEff(MasterDataParams_BtlSkillEffect? row, bool isPassive)
    {
        if (row is null)
            return;
        dicSpEff.TryAdd(row.proc_number, new BSE_ProcStatus(row.proc_number));
        dicSpEff[row.proc_number].AddSpEff(row, isPassive);
    }

    /// <summary>Counts the timed effects down by a turn; true when any ran out.</summary>
    public bool SetTurnProgression() => ChangeAll(entry => entry.AddLeftTurn(-1));

    public bool AddLeftTurn(MasterDataParams_BtlSkillEffect row) => Entry(row.proc_number)?.AddLeftTurn((int)row.param3) ?? false;

    public bool RemoveSpEffBySpEff(bool delBuff, bool delDebuff) => ChangeAll(entry => entry.RemoveSpEffBySpEff(delBuff, delDebuff));

    public bool ConsumeSpEffBaseParamOne(int procId) => Entry(procId)?.ConsumeSpEffBaseParamOne() ?? false;

    public float GetSpEffValSum(int procId, int paramNumber, int subDirKey, int subSubDirKey, MasterDataParamReader_BtlSkill? skill) =>
        EntryFor(procId, skill)?.GetCurrentSum(paramNumber, subDirKey, subSubDirKey, skill) ?? 0;

    public bool GetSpEffLotRate(int procId, int paramNumber, MasterDataParamReader_BtlSkill? skill) =>
        Random.Lot(GetSpEffValSum(procId, paramNumber, 0, 0, skill));

    public float GetStandardParam2(int procId, int subDicKey = 0, int subSubDicKey = 0, MasterDataParamReader_BtlSkill? skill = null) =>
        GetSpEffValSum(procId, paramNumberP2, subDicKey, subSubDicKey, skill);

    public float GetStandardParam3(int procId, int subDicKey = 0, int subSubDicKey = 0, MasterDataParamReader_BtlSkill? skill = null) =>
        GetSpEffValSum(procId, paramNumberP3, subDicKey, subSubDicKey, skill);

    public bool GetLotParam2(int procId, MasterDataParamReader_BtlSkill? skill = null) => GetSpEffLotRate(procId, paramNumberP2, skill);

    public bool GetLotParam3(int procId, MasterDataParamReader_BtlSkill? skill = null) => GetSpEffLotRate(procId, paramNumberP3, skill);

    /// <summary>The keys held so far, expired ones included, then those of the skill; null when there is neither.</summary>
    public List<int>? GetSpEffSubKey(int procId, MasterDataParamReader_BtlSkill? skill)
    {
        var keys = Entry(procId)?.GetSpEffSubKey();
        var mode = CalcExtraModeType(procId).Mode;
        foreach (var row in InstantRows(skill, procId))
        {
            if (SubKeyOf(row, mode) is { } key && !(keys ??= []).Contains(key))
                keys.Add(key);
        }
        return keys;
    }

    /// <summary>Whether a held effect or an instant row of the skill has this key right now.</summary>
    public bool IsSubKeyInUse(int procId, int key, MasterDataParamReader_BtlSkill? skill)
    {
        var mode = CalcExtraModeType(procId).Mode;
        return HeldRows(procId).Concat(InstantRows(skill, procId)).Any(row => SubKeyOf(row, mode) == key);
    }

    public (bool Found, float Value) GetSpEffLotFlatPick(int procId, MasterDataParamReader_BtlSkill? skill) =>
        EntryFor(procId, skill)?.GetLotFlatPick(skill) ?? (false, 0);

    /// <summary>The rows of the held effects of a process, in order of arrival.</summary>
    public IEnumerable<MasterDataParams_BtlSkillEffect> HeldRows(int procId) => Entry(procId)?.Rows ?? [];

    public int GetSpEffBaseParamNum(int procId) => HeldRows(procId).Count();

    public MasterDataParams_BtlSkillEffect? GetSpEffBaseParam(int procId, int index) => HeldRows(procId).ElementAtOrDefault(index);

    /// <summary>The multiplier as the last read of the process left it.</summary>
    public float GetSpEffBaseParamMtpl(int procId) => Entry(procId)?.currentMtplValue ?? 0;

    public float CalcBasicStatus(int procId, StatusParamId statusParamId, int subSubDicKey)
    {
        if (procId is not ((>= Proc.StatFlat and <= Proc.StatRandomPercent) or (>= Proc.StatPerAttribute and <= Proc.StatInColumn)))
            return 0;
        var paramNumber = procId == Proc.StatRandomPercent ? paramNumberRF : paramNumberP3;
        var sum = GetSpEffValSum(procId, paramNumber, (int)statusParamId, subSubDicKey, null);
        if (statusParamId is >= StatusParamId.HPM and <= StatusParamId.ARC)
            sum += GetSpEffValSum(procId, paramNumber, (int)StatusParamId.ALL, subSubDicKey, null);
        return sum;
    }

    public int GetBasicStatusPlus(int procId, StatusParamId stat, int subSubDicKey = 0) => (int)CalcBasicStatus(procId, stat, subSubDicKey);

    public float GetBasicStatusMtpl(int procId, StatusParamId stat, int subSubDicKey = 0) =>
        CalcBasicStatus(procId, stat, subSubDicKey) / 100;

    public EffectRecord[] GetSuspendData() => [.. dicSpEff.Values.Select(entry => entry.GetSuspendData())];

    public void SetSuspendData(EffectRecord[] records)
    {
        foreach (var record in records)
            dicSpEff[record.pid] = new BSE_ProcStatus(record);
    }

    private BSE_ProcStatus? Entry(int procId) => dicSpEff.GetValueOrDefault(procId);

    // A process that only the skill brings is read through an empty entry, which is not kept.
    private BSE_ProcStatus? EntryFor(int procId, MasterDataParamReader_BtlSkill? skill) =>
        Entry(procId) ?? (skill?.IsContainProcId(procId) == true ? new BSE_ProcStatus(procId) : null);

    private bool ChangeAll(Func<BSE_ProcStatus, bool> change) => dicSpEff.Values.Count(change) > 0;
}
