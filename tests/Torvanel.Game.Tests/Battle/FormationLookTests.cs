/*
 * Checks that no enemy picture is cut off by the edge of the window. It reads the baked master
 * data, collects each distinct pairing of cell and picture that the waves can show, and puts a
 * figure for each on one battle grid. The idle animation then runs frame by frame while the
 * visible part of each picture is compared with the window. Offenders are gathered by name and
 * reported together at the end.
 */
using Torvanel.Testing;
using static Torvanel.Game.BattleUnitBase;

namespace Torvanel.Game.Tests;

/// <summary>The enemies of every wave, as the battle's layout places them, with the pictures that the build baked.</summary>
public sealed class FormationLookTests : ShellTest
{
    /// <summary>
    /// How long the idle animation is watched; multiplied by the frame rate it gives the number of
    /// frames checked.
    /// </summary>
    private const float IdleSeconds = 0.7f;

    [Fact]
    public void Every_enemy_of_every_wave_stands_whole_inside_the_window_in_each_of_its_pictures()
    {
        var enemies = Read<MasterDataParams_BtlEnemy>("mst_enemy").ToDictionary(row => row.enemy_id);
        var stages = Read<MasterDataParams_BtlStage>("mst_battle_stage").ToDictionary(row => row.stage_id);
        // A wave whose group or enemy is missing makes the query throw, while a missing stage
        // counts as an ordinary one. The row named by mad_enemy_id is checked in the same cell,
        // and is left out if there is none.
        var groups = Read<MasterDataParams_BtlEnemyGroup>("mst_battle_enemy_group").ToDictionary(row => row.id);
        // A gathering stage's targets are materials, which are shown by what is left of them; all else by its picture's size.
        var placed = (
            from wave in Read<MasterDataParams_BtlWave>("mst_battle_wave")
            let kind = stages.GetValueOrDefault(wave.stage_id)?.IsGatherStage == true ? UnitType.MATERIAL : UnitType.ENEMY
            from x in Enumerable.Range(0, 3)
            from y in Enumerable.Range(0, 3)
            let id = groups[wave.enemy_grp_id].GetCell(x, y).EnemyId
            where id > 0
            from row in new[] { enemies[id], enemies.GetValueOrDefault(enemies[id].mad_enemy_id) }.OfType<MasterDataParams_BtlEnemy>()
            from picture in Enumerable.Range(0, row.GetImageNum()).Select(row.GetImageAddr)
            select (X: x, Y: y, Kind: kind, Picture: picture, Name: $"{row.enemy_name} of group {wave.enemy_grp_id}")).Distinct().ToList();

        var pictures = new BakedPictures("remote");
        var grid = SceneBattleLayout.Grid("Enemies", facing: -1);
        // The grid has to be in a loaded scene before figures are placed, as world rectangles are
        // compared later.
        Scenes.LoadNow("Battle", new Node("Screen").Fill().Holding(grid));
        var figures = placed.Select(place =>
        {
            var figure = FigureLayout.Enemy();
            // Cells run from 0 to 2 in the data but from -1 to 1 on the grid, so the middle cell
            // is 0,0.
            grid.PlacementUnit(figure.Node, place.X - 1, place.Y - 1);
            figure.scaleAnchor.Scale = BattleActorEnemy.ShownScale(place.Kind, pictures.Size(place.Picture), leftShare: 1);
            return (Place: place, Body: figure.Node.Find("Picture")!, Idle: figure.anim);
        }).ToList();
        // Lets the layout settle before the animations start.
        Frames();
        figures.ForEach(figure => figure.Idle.Play());

        var window = new Rect(0, 0, AppSys.Define.screenSize.X, AppSys.Define.screenSize.Y);
        // A set, because the same picture may stick out in many frames but should be named once.
        var cut = new HashSet<string>();
        for (var frame = 0; frame < IdleSeconds * App.FramesPerSecond; frame++)
        {
            Frames();
            cut.UnionWith(figures
                .Where(figure => !BakedPictures.Inside(pictures.Visible(figure.Place.Picture, figure.Body.WorldRect), window))
                .Select(figure => $"{figure.Place.Name} in cell {figure.Place.X},{figure.Place.Y}: {figure.Place.Picture}"));
        }

        // Without figures the check below would pass having looked at nothing.
        Assert.NotEmpty(figures);
        Assert.Empty(cut);
    }

    /// <summary>
    /// Points the app to the built files, so that the pictures are the baked ones.
    /// </summary>
    protected override AppOptions Configure(AppOptions options) => base.Configure(options) with { BuiltInDirectory = Artifacts.BuiltIn };

    private static T[] Read<T>(string table) =>
        WireJson.Read<T[]>(File.ReadAllText(Path.Combine(Artifacts.Baked, "master", table + ".json")));
}
