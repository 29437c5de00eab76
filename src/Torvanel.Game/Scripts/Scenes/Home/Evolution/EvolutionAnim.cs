/*
 * Wraps the evolution's clip player and supplies the handlers that the clip's timeline fires.
 * SetParam has to run before the greeting event, or that event stays silent. EvolutionEffect
 * starts the clip, polls IsEndAnim and calls StopAnim once the screen is black again.
 */
namespace Torvanel.Game;

/// <summary>Runs the evolution's clip, and makes the sounds that its events ask for.</summary>
public sealed class EvolutionAnim : Component
{
    private UserDataParams_Player? _udPlayer;
    private int _voiceId;

    public required ClipPlayer AnimationController { get; init; }

    private static AudioControlModule Audio => AudioControlModule.Instance;

    public static void gg_play1_01() => Audio.PlaySe("Sounds/se/se_072");

    public static void gg_play1_02() => gg_play1_01();

    public static void gg_play1_03() => gg_play1_01();

    public static void gg_play1_04() => Audio.PlaySe("Sounds/se/se_067");

    public static void gg_play1_05() => Audio.PlaySe("Sounds/se/se_071");

    /// <summary>
    /// Needs an instance, unlike the other handlers, because it reads the player and voice id from
    /// SetParam. An id of 0 plays nothing.
    /// </summary>
    public void gg_play1_06()
    {
        if (!UserDataManager.Config_MuteVoiceFlg && _udPlayer is not null && _voiceId > 0)
            Audio.PlaySceneVoice(_udPlayer, _voiceId, 0);
    }

    public void SetParam(UserDataParams_Player udPlayer, int voiceid) => (_udPlayer, _voiceId) = (udPlayer, voiceid);

    public void PlayAnim()
    {
        AnimationController.Node.Active = true;
        AnimationController.Play();
    }

    public void StopAnim()
    {
        AnimationController.Stop();
        AnimationController.Node.Active = false;
    }

    public bool IsEndAnim() => AnimationController.Time >= AnimationController.Length;
}
