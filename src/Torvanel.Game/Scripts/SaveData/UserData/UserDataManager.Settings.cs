/*
 * Exposes the device's settings as typed properties and holds the two gates that the manager's
 * other settings code uses. Reads go through Shown, which gives the loaded settings or, before
 * loading, the fixed ones in Held. Writes go through Writable, which is null before loading.
 * Change joins a write to the save that follows it; the property setters leave that save out, so
 * several can be set before one SaveConfig.
 */
namespace Torvanel.Game;

// The setters change memory only, until SaveConfig or SaveOption. Before the files are loaded they do nothing.
public static partial class UserDataManager
{
    private static SaveDataLocal SettingsBeforeLoad => held.Value.SettingsBeforeLoad;

    public static int Config_VolumeBgm { get => Shown.configVolumeBgm; set => Writable?.configVolumeBgm = value; }
    public static int Config_VolumeSe { get => Shown.configVolumeSe; set => Writable?.configVolumeSe = value; }
    public static int Config_VolumeVoice { get => Shown.configVolumeVoice; set => Writable?.configVolumeVoice = value; }
    /// <summary>
    /// Flags are stored as ints: true writes 1, false writes 0, and any value but 0 reads as true.
    /// </summary>
    public static bool Config_MuteBgmFlg { get => Shown.configMuteBgmFlg != 0; set => Writable?.configMuteBgmFlg = value ? 1 : 0; }
    public static bool Config_MuteSeFlg { get => Shown.configMuteSeFlg != 0; set => Writable?.configMuteSeFlg = value ? 1 : 0; }
    public static bool Config_MuteVoiceFlg { get => Shown.configMuteVoiceFlg != 0; set => Writable?.configMuteVoiceFlg = value ? 1 : 0; }

    public static bool Config_NeglectVoiceFlg
    {
        get => Shown.configNeglectVoiceFlg != 0;
        set => Writable?.configNeglectVoiceFlg = value ? 1 : 0;
    }

    public static bool Option_BattleAutoStart
    {
        get => Shown.optionBattleAutoStartFlg != 0;
        set => Writable?.optionBattleAutoStartFlg = value ? 1 : 0;
    }

    public static bool Option_BattleAutoSkill
    {
        get => Shown.optionBattleAutoSkillFlg != 0;
        set => Writable?.optionBattleAutoSkillFlg = value ? 1 : 0;
    }

    public static bool Option_BattleGameAccel
    {
        get => Shown.optionBattleGameSpeedFlg != 0;
        set => Writable?.optionBattleGameSpeedFlg = value ? 1 : 0;
    }

    public static bool Option_BattleDamageCutinCut
    {
        get => Shown.optionBattleDmgCutinCutFlg != 0;
        set => Writable?.optionBattleDmgCutinCutFlg = value ? 1 : 0;
    }

    public static int Option_MenuSortKenkiAtFormationBtl
    {
        get => Shown.optionMenuSortKenkiAtFormationBtl;
        set => Writable?.optionMenuSortKenkiAtFormationBtl = value;
    }

    public static int Option_MenuSortKenkiAtFormationArch
    {
        get => Shown.optionMenuSortKenkiAtFormationArch;
        set => Writable?.optionMenuSortKenkiAtFormationArch = value;
    }

    public static int Option_MenuSortKenkiAtFav
    {
        get => Shown.optionMenuSortKenkiAtFav;
        set => Writable?.optionMenuSortKenkiAtFav = value;
    }

    public static int Option_MenuSortKenkiAtCollection
    {
        get => Shown.optionMenuSortKenkiAtCollection;
        set => Writable?.optionMenuSortKenkiAtCollection = value;
    }

    private static SaveDataLocal Shown => Writable ?? SettingsBeforeLoad;

    /// <summary>
    /// IsInit turns true only at the end of loading, so a write made during loading cannot land in
    /// settings that the file may then replace.
    /// </summary>
    private static SaveDataLocal? Writable => IsInit ? sdLocal.savedata : null;

    /// <summary>
    /// Does not look at IsInit itself; Change and the bath code check Writable before they call it.
    /// </summary>
    public static void SaveSdLocal() => sdLocal.Save();

    /// <summary>
    /// The empty change leaves just the check and the save, so before loading no file is written.
    /// </summary>
    public static void SaveConfig() => Change(_ => { });

    public static void SaveOption() => SaveConfig();

    private static void Change(Action<SaveDataLocal> change)
    {
        if (Writable is not { } settings)
            return;

        change(settings);
        SaveSdLocal();
    }

    private sealed partial class Held
    {
        /// <summary>
        /// Makes Option_BattleGameAccel read false until loading ends, whatever the field's own
        /// default is.
        /// </summary>
        public readonly SaveDataLocal SettingsBeforeLoad = new() { optionBattleGameSpeedFlg = 0 };
    }
}
