/*
 * Keeps device settings, menu and battle options and small labelled values in one record of public
 * fields. CheckUser ties the record to an account and resets the account's part when the id
 * changes, while Conversion takes over mutes from an older option file. The misc data is a
 * two-level list, label then key, that stores strings; the Bool and Int methods only convert on
 * top of the string pair. Nothing here writes the record to disk, so saving is up to the caller.
 */
namespace Torvanel.Game;

/// <summary>The settings and small memories of this device, which never go to the server. Flags are 0 or 1.</summary>
public sealed class SaveDataLocal : SaveData_base
{
    public int userId;
    public DateTime presentBoxApiLastAccessTime;
    public string? systemCacheVersion;
    public int pidInBathRoom1, pidInBathRoom2, pidInBathRoom3, pidInBathRoom4;
    public int configVolumeBgm, configVolumeSe, configVolumeVoice;
    public int configMuteBgmFlg, configMuteSeFlg, configMuteVoiceFlg, configNeglectVoiceFlg;
    public int optionBattleAutoStartFlg, optionBattleAutoSkillFlg, optionBattleGameSpeedFlg, optionBattleDmgCutinCutFlg;
    public int optionMenuSortKenkiAtFormationBtl, optionMenuSortKenkiAtFormationArch;
    public int optionMenuSortKenkiAtFav, optionMenuSortKenkiAtCollection;
    public List<MiscData>? miscDataList;

    /// <summary>
    /// A new record gets its defaults from Reset, sound included, and belongs to user id 0.
    /// </summary>
    public SaveDataLocal() => Reset(0, boot: true);

    /// <summary>The sound settings belong to the device, so only <paramref name="boot"/> resets them.</summary>
    public void Reset(int uid, bool boot)
    {
        userId = uid;
        presentBoxApiLastAccessTime = AppSys.Define.UNIX_EPOCH;
        pidInBathRoom1 = pidInBathRoom2 = pidInBathRoom3 = pidInBathRoom4 = 0;
        optionBattleAutoStartFlg = optionBattleAutoSkillFlg = optionBattleDmgCutinCutFlg = 0;
        // Unlike the other battle options, game speed starts at 1.
        optionBattleGameSpeedFlg = 1;
        optionMenuSortKenkiAtFormationBtl = optionMenuSortKenkiAtFormationArch = 0;
        optionMenuSortKenkiAtFav = optionMenuSortKenkiAtCollection = 0;
        // Null means no entries; SetMiscData makes the list again on the next write.
        miscDataList = null;
        if (!boot)
            return;

        configVolumeBgm = GameConst.Config.defaultVolumeBgm;
        configVolumeSe = GameConst.Config.defaultVolumeSe;
        configVolumeVoice = GameConst.Config.defaultVolumeVoice;
        configMuteBgmFlg = configMuteSeFlg = configMuteVoiceFlg = 0;
        configNeglectVoiceFlg = 1;
    }

    /// <summary>True when the settings were another account's and have been reset.</summary>
    public bool CheckUser(int uid)
    {
        // A new record holds id 0, so the first call with id 7 resets and returns true, and a
        // second call with 7 returns false.
        if (uid == userId)
            return false;

        Reset(uid, boot: false);
        return true;
    }

    /// <summary>Mutes what the previous version had turned down to 0.</summary>
    public void Conversion(string fName)
    {
        var old = new SaveManager<OldVersionAccess.UsrParam>(fName);
        // A missing file does not make TryLoad fail; it leaves a new record whose option is null,
        // which the second test catches.
        if (!old.TryLoad() || old.savedata.option is not { } option)
            return;

        // The OR can only add a mute: a volume of 0 sets the flag, and any other volume leaves it
        // as it was.
        configMuteBgmFlg |= option.bgm_volume == 0 ? 1 : 0;
        configMuteSeFlg |= option.se_volume == 0 ? 1 : 0;
        configMuteVoiceFlg |= option.voice_volume == 0 ? 1 : 0;
    }

    /// <summary>
    /// Gives null when the label, its list or the key is missing.
    /// </summary>
    public string? GetMiscData(string label, string key) => Find(label)?.miscDataParamList?.Find(param => param.paramKey == key)?.paramVal;

    public bool GetMiscData_Bool(string label, string key) => bool.TryParse(GetMiscData(label, key), out var value) && value;

    /// <summary>
    /// A missing or unparsable value reads as 0, so it cannot be told from a stored 0.
    /// </summary>
    public long GetMiscData_Int(string label, string key) => long.TryParse(GetMiscData(label, key), out var value) ? value : 0;

    public void SetMiscData(string label, string key, string val)
    {
        // The label and then the key are looked up before anything is added, so repeated writes to
        // one pair overwrite a single value.
        if (Find(label) is not { } entry)
            (miscDataList ??= []).Add(entry = new MiscData { dataLabel = label });

        // The pattern also fails when the entry has no list yet, as after a whole label was
        // dropped.
        if (entry.miscDataParamList?.Find(param => param.paramKey == key) is not { } stored)
            (entry.miscDataParamList ??= []).Add(stored = new MiscDataParam { paramKey = key });

        stored.paramVal = val;
    }

    public void SetMiscData_Bool(string label, string key, bool val) => SetMiscData(label, key, val.ToString());

    public void SetMiscData_Int(string label, string key, long val) => SetMiscData(label, key, val.ToString());

    /// <summary>An empty key drops all of the label.</summary>
    public void DeleteMiscData(string label, string key)
    {
        // The entry itself stays with a null list, and a later write under that label reuses it.
        // An unknown label changes nothing.
        if (key.Length == 0)
            Find(label)?.miscDataParamList = null;
        else
            Find(label)?.miscDataParamList?.RemoveAll(param => param.paramKey == key);
    }

    private MiscData? Find(string label) => miscDataList?.Find(entry => entry.dataLabel == label);

    public sealed class MiscData
    {
        public string dataLabel = "";
        public List<MiscDataParam>? miscDataParamList;
    }

    public sealed class MiscDataParam
    {
        public string paramKey = "";
        public string paramVal = "";
    }
}
