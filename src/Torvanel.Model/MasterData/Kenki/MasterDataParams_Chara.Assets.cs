/*
 * Builds the asset addresses of a kenki's pictures and voices from its ids. Pictures are named by
 * the whole form id, voices by the person id, so every form and costume of a person shares the
 * same voices. The static methods accept any form id; the instance methods pass in the row's own.
 */
namespace Torvanel.Model;

public sealed partial class MasterDataParams_Chara
{
    private const int LastBuiltInVoiceId = 3;

    /// <summary>
    /// Filled on demand by GetVoiceAddr. The key leaves out the person, so entries hold only while
    /// the row's id stays unchanged.
    /// </summary>
    private readonly Dictionary<(int Set, int Voice), string> _VoiceAddr = [];

    /// <summary>
    /// The enum goes in as its number: form 121002 with image type 1 gives
    /// Character_00121002_img_full01.
    /// </summary>
    public static string ImageAddr_Stand(int charaId, GameConst.KenkiStandImageType imgIdx) =>
        $"Character_{charaId:D8}_img_full{(int)imgIdx:D2}";

    public static string ImageAddr_Icon(int charaId) => $"Character_{charaId:D8}_img_icon";
    public static string ImageAddr_Chibi(int charaId) => $"Character_{charaId:D8}_img_chibi";
    public static string ImageAddr_Face_Battle(int charaId) => $"Character_{charaId:D8}_img_face_battle";
    public static string ImageAddr_Face_Affair(int charaId) => $"Character_{charaId:D8}_img_face_affair";
    public static string ImageAddr_Episode(int charaId, int imageNo) => $"Character_{charaId:D8}_img_episode{imageNo:D3}";

    public string GetImageAddr_Stand(GameConst.KenkiStandImageType imgIdx) => ImageAddr_Stand(id, imgIdx);
    public string GetImageAddr_Icon() => ImageAddr_Icon(id);
    public string GetImageAddr_Face_Battle() => ImageAddr_Face_Battle(id);
    public string GetImageAddr_Face_Affair() => ImageAddr_Face_Affair(id);
    public string GetImageAddr_Episode(int image_no) => ImageAddr_Episode(id, image_no);

    /// <summary>All forms of a line share the chibi of the first.</summary>
    public string GetImageAddr_Chibi() => ImageAddr_Chibi(previous_id);

    public string GetVoiceAddr(int voiceSetNumber, int voiceId)
    {
        if (!_VoiceAddr.TryGetValue((voiceSetNumber, voiceId), out var address))
            _VoiceAddr[(voiceSetNumber, voiceId)] = address = FormatVoiceAddr(voiceSetNumber, voiceId);
        return address;
    }

    /// <summary>
    /// For person 12, set 0 and voice 3 give Sounds/BootVoice/0012/voice/003, voice 4 of that set
    /// gives Character_0012_voice_004, and voice 4 of set 2 gives Character_0012_voice02_004.
    /// </summary>
    private string FormatVoiceAddr(int set, int voiceId) => (set, voiceId) switch
    {
        (0, <= LastBuiltInVoiceId) => $"Sounds/BootVoice/{personId:0000}/voice/{voiceId:000}",
        (0, _) => $"Character_{personId:0000}_voice_{voiceId:000}",
        _ => $"Character_{personId:0000}_voice{set:00}_{voiceId:000}",
    };
}
