/*
 * Shows the profile text of the form whose statistics count, and plays the introduction line that
 * belongs to that form's evolution index.
 */
namespace Torvanel.Game;

/// <summary>The library's profile of a form.</summary>
public sealed class CharacterBookWindow_Lib_Prof : CharacterBookWindow_Base
{
    public required Label txtProfile { get; init; }

    public override void ContentsUpdate() => txtProfile.Text = mdCharaStatus.msgget;

    public void Event_PushProfileVoiceButton() =>
        AudioControlModule.Instance.PlaySceneVoice(udPlayer, GameConst.VoiceId.Home_DictionaryIntroduction(mdCharaStatus.GetEvoIdx()), 0);
}
