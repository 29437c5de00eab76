namespace Torvanel.Game;

/// <summary>An HP bar, small or boss-sized, with a name plate and the pips that count up to a boss's great skill.</summary>
public sealed class BattleHpGauge : Component
{
    private const float PipSpacing = 12;

    private readonly List<Image> BossChargeList = [];
    private GaugeType currentGaugeType;
    private float rate = 1;

    public enum GaugeType { Normal, Boss }

    public required GaugeSet[] HpGaugeSet { get; init; }
    public required Node NamePlate { get; init; }

    /// <summary>Narrows a long name by itself.</summary>
    public required Label NameLabel { get; init; }

    public required Node BossChargeArea { get; init; }
    public required Func<Image> NewPip { get; init; }
    public required (Sprite Empty, Sprite Charged, Sprite Full) BossChargeSprite { get; init; }

    public void SetGaugeType(GaugeType type)
    {
        currentGaugeType = type;
        foreach (var (index, set) in HpGaugeSet.Index())
            set.BaseLayer.Active = index == (int)type;

        DrawBar();
    }

    public void SetHp(int now, int max)
    {
        rate = now > 0 && max > 0 ? Math.Min((float)now / max, 1) : 0;
        DrawBar();
    }

    public void SetNamePlate(string name) => NameLabel.Text = name;

    public void SetNameVisible(bool visible) => NamePlate.Active = visible;

    public void SetChargeVisible(bool visible) => BossChargeArea.Active = visible;

    /// <summary>The first pip is the rightmost and is charged last.</summary>
    public void SetChargeStatus(int now, int max)
    {
        while (BossChargeList.Count < max)
        {
            var pip = BossChargeArea.Add(NewPip());
            pip.Node.MoveToFirst();
            pip.Node.X -= PipSpacing * BossChargeList.Count;
            BossChargeList.Add(pip);
        }

        foreach (var (index, pip) in BossChargeList.Index())
        {
            pip.Node.Active = index < max;
            pip.Sprite = now >= max ? BossChargeSprite.Full : index < max - now ? BossChargeSprite.Empty : BossChargeSprite.Charged;
        }
    }

    protected override void OnCreated() => SetGaugeType(currentGaugeType);

    // A building's bar fills as the work that is left goes down.
    private void DrawBar()
    {
        var showsProgress = currentGaugeType == GaugeType.Boss && BattleUtil.FieldInfo.I is { IsArchStage: true };
        var length = showsProgress ? 1 - rate : rate;
        var bar = HpGaugeSet[(int)currentGaugeType].HpBar;
        bar.Node.Scale = bar.Node.Scale with { X = length };
        bar.Color = length switch
        {
            1 => Palette.HpFull,
            _ when showsProgress => Color.Lerp(Palette.HpLow, Palette.HpHigh, length),
            <= 0.25f => Palette.HpLow,
            <= 0.5f => Palette.HpHalf,
            _ => Palette.HpHigh,
        };
    }

    /// <summary>One size of bar.</summary>
    public sealed record GaugeSet(Node BaseLayer, Image HpBar);
}
