/*
 * Shows one way to draw, with its title, price and badge, and passes a push on to the callback
 * from FirstSetup. SetCourse takes all it shows from a GachaExecInfo and may be called again to
 * refresh the button.
 */
namespace Torvanel.Game;

/// <summary>A draw button with its price.</summary>
public sealed class GachaCourseButton : Component
{
    private const string FreeText = "無料";

    private SimpleDelegate? pushEvent;

    public required Sprite[] buttonTexture { get; init; }
    public required Button buttonComponent { get; init; }
    public required Image buttonImage { get; init; }
    public required Label titleText { get; init; }
    public required Image costIconImage { get; init; }
    public required Node costSubInfoObject { get; init; }
    public required Label costNumText { get; init; }
    public required Node infoRootObject { get; init; }
    public required Label infoText { get; init; }

    public void FirstSetup(SimpleDelegate cb) => pushEvent = cb;

    /// <summary>
    /// Null hides the button, so places without a draw can be passed in as they are.
    /// </summary>
    public void SetCourse(GachaMenuUtil.GachaExecInfo? gei)
    {
        Node.Active = gei is not null;
        if (gei is null)
            return;

        // Only time and count block the button. Too little money does not: it turns the price red,
        // and the push still reaches the callback.
        buttonComponent.Interactable = !gei.mdGacha.isOutOfTime && !gei.mdGacha.isCountOver;
        buttonImage.Sprite = buttonTexture[gei.buttonTextureIndex];
        titleText.Text = gei.buttonTitleText;
        AssetLoaderModule.Instance.LoadAndSetSprite(gei.costIconAddr, costIconImage, objResize: false);
        // A free draw reads "無料", not as a price of no jewels.
        var free = gei.costValue == 0;
        costIconImage.Node.Active = !free;
        // The paid label belongs to a price, so a free draw hides it along with the icon.
        costSubInfoObject.Active = gei.costIconUsePaidTxt && !free;
        costNumText.Text = free ? FreeText : $"{gei.costValue:#,0}";
        costNumText.Color = gei.costEnough ? Color.White : Color.Red;
        (costNumText.OutlineColor, costNumText.OutlineWidth) = (Color.White, gei.costEnough ? 0 : 2);
        // No text means no badge, not an empty one.
        infoRootObject.Active = !string.IsNullOrEmpty(gei.buttonInfoText);
        infoText.Text = gei.buttonInfoText ?? "";
    }

    public void ButtonEvent_Push()
    {
        // Silent until a callback is set.
        if (pushEvent is null)
            return;

        AudioControlModule.Instance.PlaySeDecide();
        pushEvent();
    }
}
