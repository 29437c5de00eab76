/*
 * Keeps a virtual player record for a person and voice index, and loads, plays and releases the
 * sample lines through it. A push does nothing until SetParam has given a record that has master
 * data. Hiding the button or calling ClearParam stops and releases the sample lines, apart from
 * those the home scene needs.
 */
namespace Torvanel.Game;

/// <summary>Plays a random sample line of one person in one voice set.</summary>
public sealed class VoiceChangeTestButton : Component
{
    private static readonly int[] voiceIdList =
    [
        GameConst.VoiceId.home_start_from_title_evo0,
        GameConst.VoiceId.home_touch_drunk_1_evo0,
        GameConst.VoiceId.dictionary_introduction_evo0,
    ];

    private UserDataParams_Player? charaParam;

    public static VoiceChangeTestButton Build()
    {
        var sample = new VoiceChangeTestButton();
        return Kit.Button("試聴", sample.Event_Button_Push, Tone.Teal, "sound").Sized(116, 48).With(sample);
    }

    public void SetParam(int personID, int voiceIndex) =>
        charaParam = UserDataParams_Player.CreateVirtualParamForVoiceChangeTest(personID, voiceIndex);

    public void ClearParam()
    {
        // Has to come before the record is dropped: without it the unloading returns at once and
        // the lines stay loaded.
        UnloadSampleVoice();
        charaParam = null;
    }

    public void Event_Button_Push()
    {
        if (charaParam?.GetMasterData() is not null)
            AudioControlModule.Instance.LoadAndPlaySceneVoice(charaParam, QuindleUtil.LotFlatPer(voiceIdList), 0);
    }

    protected override void OnHidden()
    {
        if (!Module.isAppQuiting)
            UnloadSampleVoice();
    }

    private void UnloadSampleVoice()
    {
        if (charaParam?.GetMasterData() is null)
            return;

        // If the sampled person is also the favourite, the favourite's home lines are excepted, so
        // that the home scene does not lose voices it still plays.
        var neededAtHome = UserDataManager.GetMainData().GetFavoriteKenki() is { } favourite && favourite.personId == charaParam.personId
            ? AudioControlModule.VoicesOf(favourite, GameConst.VoiceId.HomeVoiceIdList)
            : [];
        foreach (var voiceId in voiceIdList.Except(neededAtHome))
        {
            AudioControlModule.Instance.StopSceneVoice(charaParam, voiceId, 0);
            AudioControlModule.ReleaseVoice(charaParam, voiceId, AssetLoaderModule.Slot.SCENE);
        }
    }
}
