/*
 * Shows one gacha page as a banner and animates its size when the choice changes. FirstSetup must
 * run first, as it measures the two sizes that SetSelectStat and Update work between.
 * SetGachaPageStat then fills in the picture, title and days left, and SetSelectStat picks the
 * size Update moves towards.
 */
namespace Torvanel.Game;

/// <summary>A banner in the menu's list. The chosen one is larger and cannot be pushed.</summary>
public sealed class GachaBannerButton : Component
{
    private const float UnselectRatio = 0.85f;
    /// <summary>
    /// The step is 0.15 / 2.875, about 0.052 of full size. From 0.85 the third frame would reach
    /// 1.007, so Update sets exactly 1 and stops.
    /// </summary>
    private const float AnimationFrames = 2.875f;
    /// <summary>
    /// Nine days left are shown, ten are not.
    /// </summary>
    private const int CountdownDays = 10;

    private SimpleDelegate? pushEvent;
    private Vector2 scaleUnselect, scaleSelected, scaleDelta;
    private bool flgAnimating;

    public required Node ScalingAnchorObject { get; init; }
    public required Button ButtonComponent { get; init; }
    public required Image ImageComponent { get; init; }
    public required Label TitleText { get; init; }
    public required Node TimeLimitArea { get; init; }
    public required Label TimeLimitText { get; init; }

    /// <summary>"あと" and "日" around <see cref="TimeLimitText"/>.</summary>
    public required Node DaysCounting { get; init; }

    /// <summary>Takes the place of "あと0日" on a page's last day.</summary>
    public required Node LastDay { get; init; }
    public required Node NewMark { get; init; }

    /// <summary>The anchor's size now is the chosen banner's size.</summary>
    public void FirstSetup(SimpleDelegate cb)
    {
        (pushEvent, Node.Active) = (cb, true);
        // Call this once, before any shrinking: the scale found here becomes the full size.
        scaleSelected = ScalingAnchorObject.Scale;
        scaleUnselect = UnselectRatio * scaleSelected;
        scaleDelta = (scaleSelected - scaleUnselect) / AnimationFrames;
    }

    public void SetGachaPageStat(GachaMenuUtil.GachaPageStat? gps)
    {
        Node.Active = gps is not null;
        if (gps is null)
            return;

        ImageComponent.Sprite = AssetLoaderModule.Instance.GetSpriteAsset(gps.bannerImageAddr, AssetLoaderModule.Slot.SCENE);
        TitleText.Text = gps.title;
        // Whole days only: 23 hours left give 0, the last day, and a page already past its end
        // also counts as 0.
        var days = Math.Max(0, gps.leftTime.Days);
        TimeLimitArea.Active = days < CountdownDays;
        TimeLimitText.Text = $"{days}";
        (DaysCounting.Active, LastDay.Active) = (days > 0, days == 0);
        SetNewMark(gps);
    }

    public void SetNewMark(GachaMenuUtil.GachaPageStat gps) => NewMark.Active = gps.isNeedNewMark;

    /// <summary>
    /// Enabled also tells Update the direction: an enabled button shrinks, a disabled one grows. On
    /// initializing the size is set at once, without animation.
    /// </summary>
    public void SetSelectStat(bool isSelecting, bool isInitializing)
    {
        ButtonComponent.Enabled = !isSelecting;
        if (isInitializing)
            ScalingAnchorObject.Scale = isSelecting ? scaleSelected : scaleUnselect;

        flgAnimating = !isInitializing;
    }

    public void _ButtonPushEvent()
    {
        AudioControlModule.Instance.PlaySeSwitch();
        pushEvent?.Invoke();
    }

    protected override void Update()
    {
        if (!flgAnimating)
            return;

        var shrinks = ButtonComponent.Enabled;
        // Starts from the present scale, so a choice reversed midway turns back without a jump.
        var scale = ScalingAnchorObject.Scale + (shrinks ? -scaleDelta : scaleDelta);
        var target = shrinks ? scaleUnselect : scaleSelected;
        if (shrinks ? scale.X <= target.X : scale.X >= target.X)
            (scale, flgAnimating) = (target, false);

        ScalingAnchorObject.Scale = scale;
    }
}
