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
        ShowPoints();
    }

    public void ImprovementButton() => ApiGateway.KenkiEnforceExec(
        Kenki.player_id, points[0], points[1], points[2], points[3], points[4], points[5], points[6], points[7], ImprovementCallback);

    protected override void Refill()
    {
        remaining = Kenki.remain_imprv_val;
        points = [.. ImprovableStat.All.Select(stat => stat.PointsInvested(Kenki, Bonus))];
        foreach (var (row, stat) in Rows.Zip(ImprovableStat.All))
            row.Base.Text = $"{stat.Total(Kenki) - stat.Improvement(Kenki)}";

        Decide.Interactable = false;
        ShowPoints();
    }

    private void ShowPoints()
    {
        Remaining.Text = $"{remaining}";
        foreach (var (row, stat, count) in Rows.Zip(ImprovableStat.All, points))
        {
            row.Count.Text = $"{count}";
            row.Bonus.Text = $"{count * stat.BonusAPoint(Bonus)}";
            row.Gauge.Value = count;
            row.Less.Interactable = count > 0;
            row.More.Interactable = count < ImprovableStat.MaxPoints && remaining > 0;
        }
    }

    private void ImprovementCallback(ApiResult result)
    {
        if (!result.isSuccess)
            return;

        Book.Strengthened("Sounds/se/se_070");
    }

    public sealed record StatRow(Label Base, Label Bonus, Label Count, Slider Gauge, Button Less, Button More);
}
