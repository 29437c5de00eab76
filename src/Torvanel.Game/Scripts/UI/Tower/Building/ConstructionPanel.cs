namespace Torvanel.Game;

/// <summary>What a construction does, costs and takes with the crew that is being picked.</summary>
public sealed class ConstructionPanel : Component
{
    private const float ShortAlpha = 0.5f;

    /// <summary>How far all below the effect lines rises into their place when a floor has none, as a bath has.</summary>
    private const float EffectsHeight = 60;

    public required Image Picture { get; init; }
    public required Label Name { get; init; }
    public required Label Rank { get; init; }
    public required (Label Caption, Label Value)[] Effects { get; init; }

    /// <summary>The time, the materials and the progress, with the dividers before them.</summary>
    public required Node BelowEffects { get; init; }
    public required Label Duration { get; init; }
    public required MaterialLine[] Materials { get; init; }
    /// <summary>Parts the costs from the progress, and goes with it.</summary>
    public required Node ProgressDivider { get; init; }

    public required Node Progress { get; init; }
    public required Slider Before { get; init; }
    public required Slider After { get; init; }
    public required Label Points { get; init; }

    public void Show(Construction work, float buildPoint, float[]? skillPoint)
    {
        Picture.Sprite = FloorArt.SpriteOf(work.req_floor_id, work.req_rank);
        Name.Text = MasterDataManager.mdr1041.GetFlooeData(work.req_floor_id)?.name ?? "";
        Rank.Text = $"Rank{work.req_rank}";
        FloorEffects.Show(Effects, work.req_floor_id, work.req_rank, bathNumber: 1);
        BelowEffects.Y = Effects.Any(line => line.Caption.Text.Length > 0) ? 0 : EffectsHeight;

        Duration.Text = TimeSpan.FromSeconds(BuildMath.GetBuildSeconds(work.RankRow, skillPoint)).ToString("c");
        Duration.Color = Ink(skillPoint, BuildSkillIndex.TimeCut);
        foreach (var (line, (item, quantity)) in Materials.Zip(BuildRules.Costs(work.RankRow, skillPoint)))
        {
            line.Show(item, quantity);
            var isHeld = UserDataManager.GetItemList().GetItemNum(item) >= quantity;
            line.Quantity.Color = Ink(skillPoint, BuildSkillIndex.MaterialCut).WithAlpha(isHeld ? 1 : ShortAlpha);
        }

        ShowProgress(work, BuildMath.GetArchPointGain(work.req_floor_id, work.IsRenovation, buildPoint, skillPoint));
    }

    private static Color Ink(float[]? skillPoint, int cut) => skillPoint?[cut] > 0 ? Palette.Reduced : Color.White;

    private void ShowProgress(Construction work, int gain)
    {
        Progress.Active = ProgressDivider.Active = work.NextRankRow is not null;
        if (work.NextRankRow is not { } next)
            return;

        var span = next.achievement - work.RankRow.achievement;
        var reached = work is { IsRenovation: false, Floor: { } floor } ? floor.arch_point - work.RankRow.achievement : 0;
        Before.Max = After.Max = span;
        (Before.Value, After.Value) = (reached, reached + gain);
        Points.Text = $"{Math.Min(reached + gain, span):0}/{span:0}";
    }
}
