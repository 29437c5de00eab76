/*
 * Plays the result of a draw as one long coroutine. OnInit takes the result, settles the random
 * choices and requests the pictures and voices; OnStart then starts Present. Present runs the draw
 * animation, lays out the cards under the mask, opens them one after another, and shows each bonus
 * before it ends with SetLastResult. Buttons and card callbacks do not move the scene on
 * themselves: they raise flags such as maskClicked, cardEnded and GetNext, which the coroutine
 * polls. Each flag must therefore be lowered before the wait that reads it.
 */
using System.Collections;
using static Torvanel.Model.GameConst.VoiceId;

namespace Torvanel.Game;

/// <summary>Shows the last draw: the basket, the cards one by one, the newcomers, the bonuses, and the offer to draw again.</summary>
public sealed partial class SceneGacha : SceneBase
{
    /// <summary>
    /// Change of the mask's alpha per frame, not per second: a full fade takes about 3 frames with
    /// this and about 30 with SlowFade.
    /// </summary>
    private const float QuickFade = 1f / 3;
    private const float SlowFade = 1f / 30;
    private const AssetLoaderModule.Slot SceneSlot = AssetLoaderModule.Slot.SCENE;
    private static readonly Vector2 CenterPosition = new(0, 20);

    private GachaManager.GachaResultParam result = null!;
    private bool maskClicked;
    private bool cardEnded;
    private bool descriptionDue;
    private bool GetNext;
    private int FocusNo;
    private IRandomSource RandomGenerator = null!;
    /// <summary>
    /// Parallel to result.gacha_items: the colour at an index belongs to the item at that index.
    /// </summary>
    private int[] basketColors = [];

    public required GachaExecute GachaExecuteObj { get; init; }
    public required Image MaskObj { get; init; }
    public required Node GameResultObj { get; init; }
    public required GachaResultCard[] ResultChibis { get; init; }
    public required Node TapPrompt { get; init; }
    public required GachaCharacterDescription CharaDescriptionObj { get; init; }
    public required Node BonusObj { get; init; }
    public required Image BonusIcon { get; init; }
    public required Label BonusText { get; init; }

    private static AudioControlModule Audio => AudioControlModule.Instance;
    private static AssetLoaderModule Loader => AssetLoaderModule.Instance;
    private static UserDataParams_Player? Favourite => UserDataManager.GetMainData().GetFavoriteKenki();

    public void OnMaskClicked() => maskClicked = true;

    public void AnimationSkipButton()
    {
        // Present learns of the skip only through GachaExecuteObj.HasEnded, so there is no second
        // path into the result.
        Audio.PlaySeDecide();
        GachaExecuteObj.Skip();
    }

    public void BonusOKButton()
    {
        Audio.PlaySeDecide();
        GetNext = true;
    }

    protected override void OnInit()
    {
        // Must come first, since the hints, the baskets and the asset requests below all read it.
        // A result has to be stored in GachaManager before this scene opens.
        result = GachaManager.Instance.GachaResult!;
        RandomGenerator = GameRandom.Source;
        GachaExecuteObj.SetHints(GachaHints.Draw(GetRarest(), RandomGenerator));

        // The cards' baskets are chosen before the crane hauls up, so that it brings the best of them as the player will find it.
        basketColors = [.. result.gacha_items.Select(item => GachaHints.DrawBasketColor(item.Form.init_rarity_id, RandomGenerator))];
        // Colours 1, 3 and 2 on the cards give a crane basket of 3. Max throws on an empty array,
        // so the result must hold an item.
        GachaExecuteObj.SetBasketColor(basketColors.Max());
        Audio.LoadBgm(GameConst.BgmId.gachaPlay);
        LoadVoice(Favourite, home_checking_trap_basic, home_checking_trap_drunk);
        LoadAssets();
    }

    protected override void OnStart()
    {
        Audio.PlayBgm(GameConst.BgmId.gachaPlay);
        StartRoutine(Present());
    }

    private static string StandAddr(GachaManager.GachaItem item) => item.Form.GetImageAddr_Stand(GameConst.KenkiStandImageType.NORMAL);

    private static void LoadVoice(UserDataParams_Player? kenki, params int[] voiceIds)
    {
        // With no kenki every address is null and OfType drops them, so nothing is requested.
        foreach (var addr in voiceIds.Select(id => kenki?.GetVoiceAddr(id)).OfType<string>())
            Loader.LoadRequestAddr(addr, null, SceneSlot);
    }

    /// <summary>
    /// Starts from 0, so it gives 0 if no item ranks higher.
    /// </summary>
    private int GetRarest() => result.gacha_items.Aggregate(0, (rarest, item) => Math.Max(rarest, item.Form.init_rarity_id));

    private void LoadAssets()
    {
        foreach (var item in result.gacha_items)
        {
            Loader.LoadRequestAddr(item.Form.GetImageAddr_Chibi(), null, SceneSlot);
            Loader.LoadRequestAddr(StandAddr(item), null, SceneSlot);
            LoadVoice(item.Owned, home_new_kenki_join_from_trap, home_into_team_basic);
        }
    }

    private IEnumerator Present()
    {
        GachaExecuteObj.Play();
        yield return Wait.Until(() => GachaExecuteObj.HasEnded);
        // Taps count from here, even while the mask is transparent, until GoNextAnimation turns
        // them off after the last card.
        MaskObj.TakesHits = true;
        yield return Fade(QuickFade);
        // Hidden only once the mask is opaque, so the change is not seen.
        GachaExecuteObj.Node.Active = false;

        // The cards are laid out in a frame of their own, under the full mask, before it fades.
        yield return null;
        SetGachaResult();
        yield return Fade(-QuickFade);
        PlayResultVoice();

        yield return WaitForTap();
        TapPrompt.Active = false;
        // A draw brings one kenki at least.
        for (FocusNo = 0; FocusNo < result.gacha_items.Length; GoNextAnimation())
            yield return Open(result.gacha_items[FocusNo], ResultChibis[FocusNo]);

        foreach (var bonus in result.gacha_bonuses)
            yield return GetBonus(bonus);

        SetLastResult();
    }

    private void SetGachaResult()
    {
        GameResultObj.Active = true;
        // Zip stops at the shortest of the three, so cards beyond the number drawn are left
        // untouched.
        foreach (var (item, card, color) in result.gacha_items.Zip(ResultChibis, basketColors))
        {
            card.Node.Active = true;
            var chibi = Loader.GetSpriteAsset(item.Form.GetImageAddr_Chibi(), SceneSlot);
            // The two callbacks only raise flags; Open waits for whichever comes first.
            card.InitCharacter(chibi, item, color, () => descriptionDue = true, () => cardEnded = true);
        }

        // A lone card would otherwise stand at the left end of the upper row.
        if (result.gacha_items.Length == 1)
            ResultChibis[0].Node.Position = CenterPosition;
    }

    private IEnumerator Open(GachaManager.GachaItem item, GachaResultCard card)
    {
        // Lowered before the animation starts, or flags left by the previous card would end this
        // wait at once.
        cardEnded = descriptionDue = false;
        card.StartAnimation();
        yield return Wait.Until(() => cardEnded || descriptionDue);
        // A card that ends without asking for a description goes straight to its result view.
        if (descriptionDue)
            yield return Describe(item);

        card.SetResultView();
    }

    /// <summary>
    /// The page is switched on and off only under a full mask: fade up, show, fade down, wait for a
    /// tap, then fade up, hide and fade down again. Open continues with the card's result view
    /// after the last fade.
    /// </summary>
    private IEnumerator Describe(GachaManager.GachaItem item)
    {
        Audio.PlaySe("Sounds/se/se_036");
        yield return Fade(SlowFade);
        CharaDescriptionObj.Node.Active = true;
        yield return null;
        SetCharacterDescription(item);
        yield return Fade(-SlowFade);
        yield return WaitForTap();
        yield return Fade(SlowFade);
        CharaDescriptionObj.Node.Active = false;
        yield return Fade(-SlowFade);
    }

    // After the last card the screen no longer waits for taps; the bonus pages have their own button.
    private void GoNextAnimation()
    {
        // Runs as the loop's step, after each card has been opened. With 10 items the mask stops
        // taking hits when FocusNo goes from 9 to 10.
        if (++FocusNo == result.gacha_items.Length)
            MaskObj.TakesHits = false;
    }

    private void PlayResultVoice()
    {
        // The choice by flgDrunk is made only now; without a favourite the cards appear in
        // silence.
        if (Favourite is { } favourite)
            Audio.PlaySceneVoice(favourite, VoiceSelectors.Home_TrapCheck(favourite.flgDrunk), 0);
    }

    private void SetCharacterDescription(GachaManager.GachaItem item)
    {
        CharaDescriptionObj.Init(item.Form.init_rarity_id, Loader.GetSpriteAsset(StandAddr(item), SceneSlot), item.Form.name, item.IsNew);
        PlayDescriptionVoice(item);
        Audio.PlaySe("Sounds/se/se_067");
    }

    private static void PlayDescriptionVoice(GachaManager.GachaItem item)
    {
        // An item without an owned kenki has no one to speak, so only the sound effect is heard.
        if (item.Owned is { } kenki)
            Audio.PlaySceneVoice(kenki, home_new_kenki_join_from_trap, 0);
    }

    /// <summary>
    /// Shows one bonus and returns when OK is pressed. The icon is requested here, not in
    /// LoadAssets, so the dialog stays closed until it has loaded. GetNext is lowered as the dialog
    /// opens, so a press on the previous bonus cannot close this one.
    /// </summary>
    private IEnumerator GetBonus(GachaManager.GachaBonus bonus)
    {
        var item = MasterDataManager.mdr1011.GetItemData(bonus.bonus_item_id);
        var addr = item?.GetIconAddr() ?? "";
        Loader.LoadRequestAddr(addr, null, SceneSlot);
        yield return Wait.Until(() => Loader.CheckLoaded(addr, SceneSlot));
        BonusIcon.Sprite = Loader.GetSpriteAsset(addr, SceneSlot);
        BonusText.Text = $"{item?.item_name}×{bonus.bonus_item_num}\r\nをもらいました";
        (BonusObj.Active, GetNext) = (true, false);
        yield return Wait.Until(() => GetNext);
        BonusObj.Active = false;
    }

    /// <summary>
    /// Not an iterator, so the flag is lowered at the moment of the call and taps made during a
    /// fade or an animation do not count.
    /// </summary>
    private Wait WaitForTap()
    {
        maskClicked = false;
        return Wait.Until(() => maskClicked);
    }

    /// <summary>
    /// Moves the alpha by a signed step until it reaches 0 or 1. The test comes after the step
    /// because a fade begins at one of those ends; tested first, it would stop before moving. Clamp
    /// makes the last step land exactly on the end.
    /// </summary>
    private IEnumerator Fade(float perFrame)
    {
        do
        {
            yield return null;
            MaskObj.Alpha = Math.Clamp(MaskObj.Alpha + perFrame, 0, 1);
        }
        while (MaskObj.Alpha is > 0 and < 1);
    }
}
