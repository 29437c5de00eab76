/*
 * Holds one drawn kenki and steers her card from the closed basket to the result. InitCharacter
 * has to come first, since the choice of clip, the sounds and the result view depend on
 * CharacterParam. StartAnimation then picks a clip, whose events call back into the sound methods,
 * CorrectBasket, FadeOut and AnimationEnd. DisplayingRarity is the colour that the basket shows,
 * and may differ from RealRarity until CorrectBasket sets it right.
 */
namespace Torvanel.Game;

/// <summary>One drawn kenki in her covered basket, and what she came to once it is open.</summary>
public sealed class GachaResultCard : Component
{
    public const string DescriptionParameter = "ShouldShowDescription";

    private GachaManager.GachaItem CharacterParam = null!;
    /// <summary>
    /// Called from the clip with a description; the plain opening calls AnimationEndCallback
    /// instead, so one run of the card's clips reports through one of the two.
    /// </summary>
    private Action? FadeOutCallback;
    private Action? AnimationEndCallback;
    private int DisplayingRarity;

    public required RawImage CharacterObj { get; init; }
    public required Node NewObj { get; init; }
    public required Node[] BasketObjs { get; init; }
    public required Node[] CloakObjs { get; init; }
    public required Node[] HaloObjs { get; init; }
    public required Node[] RarityObjs { get; init; }
    public required Node[] StarObjs { get; init; }
    public required Node ItemObj { get; init; }
    public required Image ItemIcon { get; init; }
    public required Label ItemCount { get; init; }
    public required Animator Animator { get; init; }

    private static AudioControlModule Audio => AudioControlModule.Instance;
    private int RealRarity => CharacterParam.Form.init_rarity_id;

    public static void RunningSE() => Audio.PlaySe("Sounds/se/se_017", stopControl: true);

    public static void StopRunningSE() => Audio.StopSe();

    public static void OpenCloakSE() => Audio.PlaySe("Sounds/se/se_066");

    public bool ShouldShowDescription() => CharacterParam.IsNew || RealRarity > 2;

    /// <summary>Deals her into a basket of the colour that it shows first (<see cref="GachaHints.DrawBasketColor"/>).</summary>
    public void InitCharacter(
        Sprite? chibi_sprite, GachaManager.GachaItem param, int basket_color, Action fade_out_callback, Action animation_end_callback)
    {
        (CharacterParam, FadeOutCallback, AnimationEndCallback) = (param, fade_out_callback, animation_end_callback);
        CharacterObj.Texture = chibi_sprite?.Texture;
        CharacterObj.Enabled = CharacterObj.Texture is not null;
        // The halo has the true rarity even where the basket does not. The clips keep it hidden
        // until the cloth flies off, so it gives nothing away.
        HaloObjs.ShowOnly(RealRarity);
        SetBasketColor(basket_color);
        // Read when the CorrectBasket clip ends, to choose the clip that follows.
        Animator.SetBool(DescriptionParameter, ShouldShowDescription());
    }

    public void StartAnimation() => Animator.Play(
        "Base Layer." + (DisplayingRarity != RealRarity ? "CorrectBasket" : ShouldShowDescription() ? "ShowDescription" : "OpenBasket"));

    public void SetResultView()
    {
        // Up to the maximum, each level lights a star: level 2 lights the first two. Above it no
        // star is lit, and the keys are shown instead if the rarity has a reward for it.
        var level = CharacterParam.awake_level;
        NewObj.Active = CharacterParam.IsNew;
        RarityObjs.ShowOnly(RealRarity);
        foreach (var (index, star) in StarObjs.Index())
            star.Active = index < level && level <= KenkiMath.MaxAwakeLevel;

        if (level > KenkiMath.MaxAwakeLevel && MasterDataManager.mdr1023.GetSellRewardAtFullAwakened(RealRarity) is { } keys)
            SetKeys(keys);
    }

    public void CorrectBasket()
    {
        Audio.PlaySe("Sounds/se/se_067");
        SetBasketColor(RealRarity);
    }

    public void FadeOut() => FadeOutCallback?.Invoke();

    public void AnimationEnd() => AnimationEndCallback?.Invoke();

    public void OpedBasketSE()
    {
        // Leaves only rarities 1 and 2 to tell apart, since 3 gets a description.
        if (!ShouldShowDescription())
            Audio.PlaySe(RealRarity == 1 ? "Sounds/se/se_070" : "Sounds/se/se_071");
    }

    public void PlayOmitVoice()
    {
        // Without an owned kenki there is no voice to play.
        if (!ShouldShowDescription() && CharacterParam.Owned is { } kenki)
            Audio.PlaySceneVoice(kenki, GameConst.VoiceId.home_into_team_basic, 0);
    }

    private void SetBasketColor(int rarity)
    {
        DisplayingRarity = rarity;
        BasketObjs.ShowOnly(rarity);
        CloakObjs.ShowOnly(rarity);
    }

    private void SetKeys(MasterDataParams_CharaSell keys)
    {
        ItemObj.Active = true;
        ItemCount.Text = $"{keys.item_num}";
        if (MasterDataManager.mdr1011.GetItemData(keys.item_id) is { } item)
            AssetLoaderModule.Instance.LoadAndSetSprite(item.GetIconAddr(), ItemIcon, objResize: false);
    }
}
