/*
 * Shows the favourite kenki, answers taps on her, speaks her idle lines and lets her drink ether.
 * UpdateFavourite, called from the menu's Update, advances the tap interval, the sobering deadline
 * and the idle timer. TapVoice gathers taps in a count and a repeat flag until SendTapMissionStat
 * reports them. Drinking and sobering up both reread tables and then run Init(false), which draws
 * her anew without the opening greeting.
 */
using static Torvanel.Model.MasterDataParams_Mission;

namespace Torvanel.Game;

// The favourite kenki: her picture, her lines, the ether, and the taps that two missions count.
public sealed partial class HomeMenu
{
    private const float rapid_time = 0.3f;
    private const float wait_time = 60;
    private const int NoSeasonalVoice = 0;

    private bool chara_tap;
    private float wait_timer;
    private DateTime? Drank_time;

    /// <summary>The layer waits for the favourite kenki to sober up.</summary>
    private bool drank_flg => Drank_time is not null;
    private int tapMissionStat_Count;
    private bool tapMissionStat_Repeat;

    /// <summary>Seconds since the favourite kenki was last tapped, counted up to the time within which a tap repeats.</summary>
    public float tap_time { get; private set; } = rapid_time;

    /// <summary>The character id of the favourite kenki whose picture is shown.</summary>
    public int favo_id { get; private set; }

    public required Image chara_obj { get; init; }
    public required Label CharaName { get; init; }
    public required ClipPlayer CharaHop { get; init; }
    public required Button ether_btn { get; init; }

    /// <summary>The bath clears this while it shows its inside.</summary>
    public bool wait_voice { get; set; } = true;

    private static UserDataParams_Player? favo_kenki => UserDataManager.GetMainData().GetFavoriteKenki();

    /// <summary>
    /// An open tower blocks taps without touching chara_tap, so they work again as soon as it
    /// closes.
    /// </summary>
    private bool AnswersTaps => chara_tap && !scene_home().IsTowerOpen;

    /// <summary>
    /// Switching taps on also redraws her, so a favourite chosen in the meantime shows up.
    /// Switching them off leaves the picture as it is.
    /// </summary>
    public void CharaTapActivation(bool flg)
    {
        if (flg)
            FavoriteCharaView();

        chara_tap = flg;
    }

    public void FavCharaImageSet()
    {
        // Without a favourite the former picture, name and favo_id stay.
        if (favo_kenki is not { } favourite)
            return;

        favo_id = favourite.character_id;
        if (favourite.flgDrunk)
            (Drank_time, ether_btn.Interactable) = (DateText.Parse(favourite.drunkard_time), false);

        CharaName.Text = favourite.GetName();
        AssetLoaderModule.Instance.LoadAndSetSprite(favourite.GetImageAddr_Stand_Home(), chara_obj, objResize: false);
    }

    public void PlayStartVoice(int voiceId) => StartRoutine(Greet(voiceId));

    /// <param name="taptime">The seconds since the tap before.</param>
    public void TapVoice(float taptime)
    {
        if (!AnswersTaps || favo_kenki is not { } favourite)
            return;

        // tap_time starts at 0.3, so the first tap is not a repeat. A second one 0.2 s later is,
        // while one at 0.3 s or more is not.
        var repeat = taptime < rapid_time;
        Say(GameConst.VoiceId.Home_TapKenki(EvolutionOf(favourite), NoSeasonalVoice, favourite.flgDrunk, repeat));
        CharaHop.Play();
        tap_time = 0;
        // Once a tap has repeated, later slow taps must not clear the flag; only sending it does.
        tapMissionStat_Repeat |= repeat;
        tapMissionStat_Count++;
    }

    public bool CheckTapMission() => tapMissionStat_Count > 0 || tapMissionStat_Repeat;

    /// <summary>Calls back also when a report failed; the taps then stay counted for the next attempt.</summary>
    public void SendTapMissionStat(SimpleDelegate? cb)
    {
        // Taken off before the reply: hiding the windows twice in one frame must not report the same taps twice.
        if (tapMissionStat_Count is > 0 and var count)
        {
            tapMissionStat_Count = 0;
            // The undo adds instead of assigning, to keep taps made while the request was under
            // way: 5 sent, 2 more tapped, a failure, and the count is 7.
            Report(CTRL.KENKI_FAV_TAP_CNT, favo_kenki?.charaIdForVisualCustom ?? 0, count, undo: () => tapMissionStat_Count += count);
        }
        else if (tapMissionStat_Repeat)
        {
            tapMissionStat_Repeat = false;
            Report(CTRL.UNIQUE_FAV_TAP_REPEAT, 0, 0, undo: () => tapMissionStat_Repeat = true);
        }
        else
        {
            cb?.Invoke();
        }

        void Report(CTRL control, int subject, int amount, Action undo) => ApiGateway.MissionProgress(control, subject, amount, 0, result =>
        {
            if (result.isSuccess)
            {
                // Runs again for whatever is left. With 3 taps and a repeat, the first round sends
                // the count, the second the flag, and the third finds nothing and calls back.
                SendTapMissionStat(cb);
                return;
            }

            undo();
            cb?.Invoke();
        });
    }

    public void EtherButton()
    {
        scene_home().Confirmation.Node.Active = true;
        scene_home().Confirmation.Init(GameConst.ItemId.drink_ether, 1, EtherFanc);
    }

    public void EterEnd() => Reread(["usr_player"], () => Init(false));

    private static int EvolutionOf(UserDataParams_Player kenki) => kenki.GetMasterDataForVisualCustom()?.GetEvoIdx() ?? 0;

    private static void Say(int voiceId)
    {
        if (favo_kenki is { } favourite)
            Audio.LoadAndPlaySceneVoice(favourite, voiceId, 0);
    }

    private IEnumerator Greet(int voiceId)
    {
        // The greeting holds back until the home opening is through, and is dropped if that was
        // aborted.
        yield return Wait.While(() => homeOpeningProcMgr.isIncompleted);
        if (!homeOpeningProcMgr.isAborted)
            Say(voiceId);
    }

    private void FavoriteCharaView()
    {
        // Has to come first, because it switches the ether button off for a drunk favourite, and
        // the line below then decides the button's final state from the stock and HasHadEnough.
        FavCharaImageSet();
        ether_btn.Interactable = UserDataManager.GetItemList().GetItemNum(GameConst.ItemId.drink_ether) > 0
            && (favo_kenki is not { } favourite || !KenkiMath.HasHadEnough(favourite));
    }

    private void EtherFanc()
    {
        Audio.PlaySeDecide();
        scene_home().Confirmation.Node.Active = false;
        ApiGateway.KenkiUseDrink_Ether(favo_kenki!.player_id, result =>
        {
            if (!result.isSuccess)
                return;

            Say(GameConst.VoiceId.Home_UseDrinkItem(isEther: true));
            Reread(["usr_arch_item", "usr_collection"], () => Init(false));
        });
    }

    private void UpdateFavourite()
    {
        if (AnswersTaps && tap_time < rapid_time && !scene_home().Confirmation.Node.Active)
            tap_time += Time.Delta;

        // The deadline is compared with server time, which is the device clock plus the offset. It
        // is cleared before the request so that the following frames do not ask again;
        // FavCharaImageSet sets it anew if the fresh record still says drunk.
        if (drank_flg && Drank_time < Clock.UtcNow + timeoffset)
        {
            Drank_time = null;
            EterEnd();
        }

        if (Input.PointerDown)
            wait_timer = 0;

        // The time is added only when both conditions before it hold, so a visit to the bath
        // pauses the count and does not restart it. A pointer press does restart it.
        if (UserDataManager.Config_NeglectVoiceFlg && wait_voice && (wait_timer += Time.Delta) > wait_time)
        {
            wait_timer = 0;
            Say(GameConst.VoiceId.Home_NoPlay(drank_flg));
        }
    }
}
