namespace Torvanel.Game;

/// <summary>A banner in the menu's list. The chosen one is larger and cannot be pushed.</summary>
public sealed class GachaBannerButton : Component
{
    private const float ScaleSelected = 1;
    private const float ScaleUnselect = 0.85f;
    private const float ScalePerFrame = (ScaleSelected - ScaleUnselect) / 2.875f;
    private const int CountdownDays = 10;

    private SimpleDelegate? pushEvent;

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

    public void FirstSetup(SimpleDelegate cb) => (pushEvent, Node.Active) = (cb, true);

    public void SetGachaPageStat(GachaMenuUtil.GachaPageStat? gps)
    {
        Node.Active = gps is not null;
        if (gps is null)
            return;

        ImageComponent.Sprite = AssetLoaderModule.Instance.GetSpriteAsset(gps.bannerImageAddr, AssetLoaderModule.Slot.SCENE);
        TitleText.Text = gps.title;
        var days = Math.Max(0, gps.leftTime.Days);
        TimeLimitArea.Active = days < CountdownDays;
        TimeLimitText.Text = $"{days}";
        (DaysCounting.Active, LastDay.Active) = (days > 0, days == 0);
        SetNewMark(gps);
    }

    public void SetNewMark(GachaMenuUtil.GachaPageStat gps) => NewMark.Active = gps.isNeedNewMark;

    public void SetSelectStat(bool isSelecting, bool isInitializing)
    {
        ButtonComponent.Enabled = !isSelecting;
        if (isInitializing)
            ScalingAnchorObject.Scale = new Vector2(isSelecting ? ScaleSelected : ScaleUnselect);
    }

    public void _ButtonPushEvent()
    {
        AudioControlModule.Instance.PlaySeSwitch();
        pushEvent?.Invoke();
    }

    protected override void Update()
    {
        var step = ButtonComponent.Enabled ? -ScalePerFrame : ScalePerFrame;
        ScalingAnchorObject.Scale = new Vector2(Math.Clamp(ScalingAnchorObject.Scale.X + step, ScaleUnselect, ScaleSelected));
    }
}
