/*
 * Builds the keys, mostly through the game's own address methods, so that rules such as those for
 * voices and episodes can look for them among the baked keys.
 */
using static Torvanel.Model.GameConst.KenkiStandImageType;
using static Torvanel.Model.MasterDataParams_Chara;

namespace Torvanel.Baker;

/// <summary>The asset keys that the game derives from the numbers in a row.</summary>
static class DerivedKeys
{
    const int VoiceCount = 116;
    const int TitleMusic = 33;

    static readonly GameConst.KenkiStandImageType[] Looks = [NORMAL, DAMAGE, DRUNK, BATH];

    public static IEnumerable<string> Pictures(int form, int firstForm) =>
    [
        ImageAddr_Icon(form),
        ImageAddr_Face_Battle(form),
        ImageAddr_Face_Affair(form),
        ImageAddr_Episode(form, 0),
        ImageAddr_Chibi(firstForm),
        .. Looks.Select(look => ImageAddr_Stand(form, look)),
    ];

    public static IEnumerable<string> Voices(int person, int set)
    {
        // Only the id is filled in, as the row serves just to call GetVoiceAddr.
        var kenki = new MasterDataParams_Chara { id = ConvPersonId2BaseCharaMasterId(person) };
        return Enumerable.Range(1, VoiceCount).Select(voice => kenki.GetVoiceAddr(set, voice));
    }

    /// <summary>
    /// Number 5 gives bgm/bgm_005 and 33 gives sounds/bgm_033; 0 or less means no music and gives
    /// no key.
    /// </summary>
    public static IEnumerable<string> Music(int number) => number switch
    {
        <= 0 => [],
        TitleMusic => [$"sounds/bgm_{number:000}"],
        _ => [$"bgm/bgm_{number:000}"],
    };

    public static string Script(int episode) => $"scene_episode_Episode/{episode}.txt";
}
