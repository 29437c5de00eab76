/*
 * Fills one cell of the shop's grid with a name, a price and what is left to buy. Show comes
 * first, since it sets the button's state from the remaining count and ShowVoice narrows that
 * state further. ShowPreview and ShowVoice each add a control to the same extra slot.
 */
using System.Globalization;
namespace Torvanel.Game;

/// <summary>One offer, nominated kenki or voice set in the shop's grid.</summary>
public sealed class OfferCell : Component
{
    private const float SoldOutAlpha = 128 / 255f;
    private const float VoiceButtonOverhang = 68;

    public required Button Button { get; init; }
    public required Group Contents { get; init; }
    public required Image Picture { get; init; }
    public required Label Name { get; init; }
    public required Label Remaining { get; init; }
    public required Node RemainingTag { get; init; }
    public required Image Currency { get; init; }
    public required Label Price { get; init; }
    public required Node PaidOnlyMark { get; init; }
    public required Label Held { get; init; }
    public required Node NotOwnedMark { get; init; }

    /// <summary>Where the preview or the sample-voice button goes.</summary>
    public required Node ExtraSlot { get; init; }

    public bool IsSoldOut { get; private set; }

    /// <param name="remaining">Null without a limit. Only exactly 0 is sold out.</param>
    public void Show(string name, int? remaining)
    {
        (Node.Name, Name.Text, Remaining.Text, RemainingTag.Active) = (name, name, string.Format(CultureInfo.InvariantCulture, "残り{0:0}回", remaining), remaining is not null);
        // Null is not equal to 0, so an offer without a limit stays open.
        IsSoldOut = remaining == 0;
        Button.Interactable = !IsSoldOut;
        Contents.Alpha = IsSoldOut ? SoldOutAlpha : 1;
    }

    public void ShowPrice(string? currencyAddress, int price, int funds)
    {
        ShopCellLayout.Load(Currency, currencyAddress);
        // With c at 0 the colour is red, with 1 white. A price of 300 is red at funds of 299 and
        // white at 300. The button stays as it is either way.
        var c = funds < price ? 0 : 1;
        (Price.Text, Price.Color) = ($"{price:#,0}", new Color(1, c, c, 1));
    }

    public void ShowPreview(Action onClick) => ExtraSlot.Add(Kit.IconButton("info", onClick).Named("Preview").Fill());

    /// <summary>
    /// Meant for one call per cell: each adds another sample button and takes a further 68 off the
    /// name's width.
    /// </summary>
    public void ShowVoice(MasterDataParams_Voice voice, bool isOwned)
    {
        NotOwnedMark.Active = !isOwned;
        // And-ing keeps a sold-out offer disabled even when the kenki is owned.
        Button.Interactable &= isOwned;
        ExtraSlot.Add(VoiceChangeTestButton.Build().Pin(Anchor.TopRight, 0, 0, 104, 42)).SetParam(voice.person_id, voice.voice_index);
        Name.Node.Width -= VoiceButtonOverhang;
    }
}
