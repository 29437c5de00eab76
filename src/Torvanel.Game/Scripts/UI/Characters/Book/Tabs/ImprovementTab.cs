namespace Torvanel.Game;

/// <summary>Moves improvement points between the pool and eight statistics. Points already invested can be taken back.</summary>
public sealed class ImprovementTab : BookTab
{
    private int[] points = [];
    private int remaining;

    public required Label Remaining { get; init; }
    public required StatRow[] Rows { get; init; }
    public required Button Decide { get; init; }

    private static MasterDataParams_CharaImprovement Bonus => MasterDataManager.mdr1023.GetImprovementBonus()!;

    public void AddToPointButton(int step, int statIndex)
    {
        if (points[statIndex] + step is < 0 or > ImprovableStat.MaxPoints || remaining < step)
            return;

        Audio.PlaySeSwitch();
        points[statIndex] += step;
        remaining -= step;
        Decide.Interactable = true;
        Remaining.Text = $"{remaining}";
        ShowCount(Rows[statIndex], points[statIndex]);
        Rows[statIndex].Bonus.Text = $"{points[statIndex] * ImprovableStat.All[statIndex].BonusAPoint(Bonus)}";
        ButtonsSet();
    }

    public void ImprovementButton() => ApiGateway.KenkiEnforceExec(
        Kenki.player_id, points[0], points[1], points[2], points[3], points[4], points[5], points[6], points[7], ImprovementCallback);

    public override void ContentsUpdate() => ImprovementSet();

    /// <summary>Shows the kenki afresh, which drops the points moved but not sent.</summary>
    public void ImprovementSet()
    {
        remaining = Kenki.remain_imprv_val;
        Remaining.Text = $"{remaining}";
        ImprovParameterValueSet();
        SetterItemSet();
        Decide.Interactable = false;
    }

    // What a statistic would be without improvement.
    private void ImprovParameterValueSet()
    {
        foreach (var (row, stat) in Rows.Zip(ImprovableStat.All))
            row.Base.Text = $"{stat.Total(Kenki) - stat.Improvement(Kenki)}";
    }

    // The invested points of each statistic, and the bonus that they give.
    private void SetterItemSet()
    {
        points = [.. ImprovableStat.All.Select(stat => stat.PointsInvested(Kenki, Bonus))];
        foreach (var (row, stat, count) in Rows.Zip(ImprovableStat.All, points))
        {
            ShowCount(row, count);
            row.Bonus.Text = $"{stat.Improvement(Kenki)}";
        }

        ButtonsSet();
    }

    // "−" takes back only what is there, and "+" needs a point left to give and room for it.
    private void ButtonsSet()
    {
        foreach (var (row, count) in Rows.Zip(points))
            (row.Less.Interactable, row.More.Interactable) = (count > 0, count < ImprovableStat.MaxPoints && remaining > 0);
    }

    private static void ShowCount(StatRow row, int count)
    {
        row.Count.Text = $"{count}";
        row.Gauge.Value = count;
    }

    private void ImprovementCallback(ApiResult result)
    {
        if (!result.isSuccess)
            return;

        Book.Strengthened("Sounds/se/se_070");
    }

    public sealed record StatRow(Label Base, Label Bonus, Label Count, Slider Gauge, Button Less, Button More);
}
