/*
 * Runs the visit to one bath, from the white fade in to the white fade out. Opening fills the view
 * under the cover, ends the bath on the server and lets the steam thin; leaving thickens the steam
 * to white and returns to a refreshed list. In between, Update times the touches on the resident
 * and brings hidden buttons back. The resident and steam level chosen at opening are kept for the
 * whole visit.
 */
using System.Collections;
using static Torvanel.Model.GameConst;

namespace Torvanel.Game;

// The full-screen view of one resident.
public sealed partial class BathWindow
{
    private const int FadeSteps = 30;
    private const float rapid_time = 0.3f;

    /// <summary>
    /// True while the player has hidden the buttons.
    /// </summary>
    private bool invisible_flg;
    /// <summary>
    /// Starts at the limit, so the first touch does not count as a repeat.
    /// </summary>
    private float tap_time = rapid_time;
    /// <summary>
    /// The level now on show. The card changes it too, so that leaving starts the fade from the
    /// right opacity.
    /// </summary>
    private int smoke_lv;
    private UserDataParams_Player? bath_room_char;

    /// <summary>Its own picture is the background.</summary>
    public required Image View { get; init; }

    /// <summary>In the order of <see cref="BathHour"/>.</summary>
    public required Sprite?[] bath_bg_sprite { get; init; }

    public required Image Resident { get; init; }
    public required BathSteam steams_obj { get; init; }
    public required Node ViewButtons { get; init; }

    public void BackButton()
    {
        home_menu.wait_voice = true;
        ViewButtons.Active = false;
        StartRoutine(FadeOutOfView());
    }

    public void InvisibleButton()
    {
        ViewButtons.Active = invisible_flg;
        invisible_flg = !invisible_flg;
    }

    /// <summary>Runs before this frame's update, so the time is still that since the previous press.</summary>
    public void TapVoice() =>
        PlayVoice(tap_time < rapid_time ? VoiceId.bath_touch_repeat : QuindleUtil.LotFlatPer([VoiceId.bath_touch_1, VoiceId.bath_touch_2]));

    protected override void Update()
    {
        if (!View.Node.Active)
            return;

        // With the buttons hidden, a press anywhere brings them back.
        if (Input.PointerDown && invisible_flg)
            InvisibleButton();

        // Restarts the count. A second touch after 0.2 s gets the repeat voice, one after 0.4 s an
        // ordinary one.
        if (Input.PointerDown && Resident.Node.WorldRect.Contains(Input.PointerPosition))
            tap_time = 0;

        if (tap_time < rapid_time)
            tap_time += Time.Delta;
    }

    private IEnumerator FadeIntoView(int index)
    {
        yield return FadeCover(from: 0, to: 1, stepSeconds: 1f / 60);
        // Must come before the call that ends the bath, whose success clears the slot this reads
        // the resident from.
        BathWindowOpen(index);
        RunBathEntering(index);
        Tutorial.SetEvent(TutorialControlModule.Event.Home_EnterBathRoom);
    }

    private IEnumerator FadeOutOfView()
    {
        // Ends in full white, and the cover then starts at full white, so the change from view to
        // list is not seen.
        yield return steams_obj.Thicken(smoke_lv);
        Init();
        (List.Active, View.Node.Active) = (true, false);
        scehe_home.BathBackButton();
        // Thirty steps of 1/30 s, about a second; the side menu stays locked until it is over.
        yield return FadeCover(from: 1, to: 0, stepSeconds: 1f / 30);
        Cover.Node.Active = false;
        side_menu_lock = false;
        Tutorial.SetEvent(TutorialControlModule.Event.Home_ExitBathRoom);
    }

    private IEnumerator FadeCover(float from, float to, float stepSeconds)
    {
        (Cover.Node.Active, Cover.Alpha) = (true, from);
        for (var step = 1; step <= FadeSteps; step++)
        {
            yield return Wait.Seconds(stepSeconds);
            Cover.Alpha = float.Lerp(from, to, step / (float)FadeSteps);
        }
    }

    private void BathWindowOpen(int index)
    {
        scehe_home.BathRoom();
        TimeCheck();
        bath_room_char = ResidentOf(index);
        // Clears the last visitor's picture, which would otherwise show until the new one loads,
        // or stay for an empty bath.
        Resident.Sprite = null;
        if (bath_room_char is not null)
            AssetLoaderModule.Instance.LoadAndSetSprite(
                bath_room_char.GetImageAddr_Stand(KenkiStandImageType.BATH), Resident, objResize: false);

        PlayVoice(VoiceId.bath_start);
        smoke_lv = SteamLevelOf(index);
        WindGodButton.Active = smoke_lv != Steam.ClearAir;
        ViewButtons.Active = View.Node.Active = true;
        List.Active = Cover.Node.Active = false;
        steams_obj.Thin(smoke_lv);
    }

    /// <summary>
    /// Uses the server's clock. Until a reply succeeds, the background stays as it was.
    /// </summary>
    private void TimeCheck() => ApiGateway.ServerTime(result =>
    {
        if (result.isSuccess)
            View.Sprite = bath_bg_sprite[(int)BathRules.HourAt(result.GetDeserializeData<SarverTimeDeserializer>().time)];
    });

    private void PlayVoice(int voiceId)
    {
        if (bath_room_char is not null)
            Audio.PlaySceneVoice(bath_room_char, voiceId, 0);
    }
}
