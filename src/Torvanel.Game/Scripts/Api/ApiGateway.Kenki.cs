/*
 * Builds the requests that act on a single pid, such as enforcing, evolution, drinks, levels and
 * voices. Each method maps its arguments to the field names of the request and hands them to Send
 * with one operation and the callback. The values go out as given, and no local data is changed
 * here.
 */
namespace Torvanel.Game;

public static partial class ApiGateway
{
    public static void KenkiEnforceExec(
        int pid, int hp, int atk, int def, int hit, int avo, int agi, int arch, int luk, ApiResultDelegate? callback)
    {
        // Some keys differ from their parameters: avo goes out as lk_avd, agi as lk_agl, arch as
        // lk_ark and luk as lk_lk. All are ints, so a wrong order compiles.
        var fields = new ApiRequestForm
        {
            ["pid"] = pid,
            ["lk_hp"] = hp,
            ["lk_atk"] = atk,
            ["lk_def"] = def,
            ["lk_hit"] = hit,
            ["lk_avd"] = avo,
            ["lk_agl"] = agi,
            ["lk_ark"] = arch,
            ["lk_lk"] = luk,
        };
        Send(ANO.KENKI_ENFORCE_EXEC, fields, callback);
    }

    public static void KenkiExtraEnforceExec(int pid, ApiResultDelegate? callback) =>
        Send(ANO.KENKI_EXTRA_ENFORCE_EXEC, new() { ["pid"] = pid }, callback);

    public static void KenkiEvolutionExec(int pid, ApiResultDelegate? callback) =>
        Send(ANO.KENKI_EVOLUTION_EXEC, new() { ["pid"] = pid }, callback);

    public static void KenkiEvolutionImageSwitch(int pid, int use_chara_id, ApiResultDelegate? callback) =>
        Send(ANO.KENKI_EVOLUTION_IMAGE_SWITCH, new() { ["pid"] = pid, ["ch_id"] = use_chara_id }, callback);

    public static void KenkiUseDrink(int pid, int item_id, ApiResultDelegate? callback) =>
        Send(ANO.KENKI_USE_DRINK, new() { ["pid"] = pid, ["it_id"] = item_id }, callback);

    /// <summary>
    /// Only the item is fixed here, so a change to KenkiUseDrink reaches this call too.
    /// </summary>
    public static void KenkiUseDrink_Ether(int pid, ApiResultDelegate? callback) =>
        KenkiUseDrink(pid, GameConst.ItemId.drink_ether, callback);

    public static void KenkiCharacteristicLevelSet(int pid, int characteristicIndex, int targetLevel, ApiResultDelegate? callback) =>
        Send(ANO.KENKI_CHARACTERISTIC_LEVEL_SET, new() { ["pid"] = pid, ["tgt"] = characteristicIndex, ["ch_lv"] = targetLevel }, callback);

    /// <summary>
    /// Carries no on or off value, only the pid.
    /// </summary>
    public static void KenkiFavoriteSet(int pid, ApiResultDelegate? callback) => Send(ANO.FAV_EDIT, new() { ["pid"] = pid }, callback);

    public static void KenkiVoiceSetChange(int pid, int voiceIndex, ApiResultDelegate? callback) =>
        Send(ANO.KENKI_VOICE_SET_CHANGE, new() { ["pid"] = pid, ["voiceIndex"] = voiceIndex }, callback);
}
