/*
 * Builds the units of both sides and puts them on their grids of three by three cells. OnStart
 * sets up the kenki once, while SetupEnemyParams runs again for each wave, reads it through
 * nowWaveIndex and reuses the enemy units it already has. Both sides first create and place their
 * units, then set the number alive and update the attributes, and only then call FinalizeSetup on
 * the whole list. Team and EnemyCells also tell the loading code what to fetch.
 */
namespace Torvanel.Game;

public sealed partial class BattleMain
{
    // Kenki are listed column by column and enemies row by row; ties and default targets follow these orders.
    private static readonly (int X, int Y)[] CellsByColumn = [(2, 2), (2, 1), (2, 0), (1, 2), (1, 1), (1, 0), (0, 2), (0, 1), (0, 0)];
    /// <summary>
    /// The sort is stable, so within a row the columns keep their falling order: (2, 2), (1, 2),
    /// (0, 2), then (2, 1) and so on. It reads CellsByColumn while the class is initialised, so it
    /// has to be declared after it.
    /// </summary>
    private static readonly (int X, int Y)[] CellsByRow = [.. CellsByColumn.OrderByDescending(cell => cell.Y)];

    private int nowWaveIndex;

    private MasterDataParams_BtlWave Wave => mdWaveList[nowWaveIndex];

    private Texture? WaveBackdrop => AssetLoaderModule.Instance.GetSpriteAsset(Wave.GetImageAddr(), AssetLoaderModule.Slot.SCENE)?.Texture;

    /// <summary>
    /// The query runs anew at each use and so follows udFormation; empty cells are left out without
    /// changing the order of the rest.
    /// </summary>
    private IEnumerable<(int X, int Y, UserDataParams_Player Kenki)> Team =>
        from cell in CellsByColumn
        let kenki = udFormation.GetKenkiData(cell.X, cell.Y)
        where kenki is not null
        select (cell.X, cell.Y, kenki);

    /// <summary>Puts both sides on the field. Called once the assets of <see cref="OnInit"/> have arrived.</summary>
    public void OnStart()
    {
        if (IsError() || IsEnd())
            return;
        SetupKenkiParams();
        SetupEnemyParams();
        FieldScroll.SetBgTexture(WaveBackdrop);
        PlayWaveMusic();
        ShowWaveNumber();
    }

    /// <summary>
    /// An absent group yields default cells, whose enemy number 0 is filtered out like any empty
    /// cell. The level is the wave's base plus the cell's offset, so base 20 and offset 3 give 23.
    /// </summary>
    private static IEnumerable<(int X, int Y, int EnemyId, int Level)> EnemyCells(MasterDataParams_BtlWave wave, (int X, int Y)[] order) =>
        from cell in order
        let placed = mdBattle.GetStageWaveEnemyGroup(wave.enemy_grp_id)?.GetCell(cell.X, cell.Y) ?? default
        where placed.EnemyId > 0
        select (cell.X, cell.Y, placed.EnemyId, wave.enemy_grp_base_lv + placed.LevelOffset);

    private static void Place(BattleUnitBase unit, IUnitAnchor anchor, int x, int y)
    {
        unit.SetUnitPosition(x, y);
        // The anchor counts from the middle cell: 0 to 2 become -1 to 1, so cell (2, 0) is placed
        // at (1, -1).
        anchor.PlacementUnit(unit.GetActorObject, x - 1, y - 1);
    }

    private void PlayWaveMusic() => Audio.PlayCurrentSceneBgm(Wave.bgm_no, flgLoop: true);

    private void ShowWaveNumber() => waveDisplay.SetWaveNum(nowWaveIndex + 1, mdWaveList.Length);

    private void SetupKenkiParams()
    {
        foreach (var (index, (x, y, kenki)) in Team.Index())
        {
            // The index is safe to use on the panels because SetupLoadKenkiAssets refuses a team
            // larger than their number.
            var unit = new BattleUnitKenki(Initialized(NewKenkiFigure()), KenkiStatusArea[index]);
            unit.AddActorTouchDelegate(TouchUnit);
            UnitListKenki.Add(unit);
            unit.SetUnitParams(kenki, index);
            Place(unit, UnitAnchorKenki, x, y);
        }
        Field.SetAliveUnitNum(isPlayerSide: true, UnitListKenki.Count);
        Field.UpdateCharaAttr();
        UnitListKenki.ForEach(unit => unit.FinalizeSetup(suspendData));

        // Lower rows are drawn over upper ones. The fallen are sorted too: a continue brings them back.
        foreach (var (index, unit) in UnitListKenki.OrderByDescending(unit => unit.status.posUCL).Index())
            unit.GetActorObject.SiblingIndex = index;
        foreach (var panel in KenkiStatusArea.Skip(UnitListKenki.Count))
            panel.Node.Active = false;
    }

    private void SetupEnemyParams()
    {
        if (mdBattle.GetStageWaveEnemyGroup(Wave.enemy_grp_id) is null)
            return;
        var count = 0;
        foreach (var (x, y, enemyId, level) in EnemyCells(Wave, CellsByRow))
        {
            // In a resumed battle the enemy saved for this cell replaces the one from the table,
            // unless its number is 0. The level still comes from the table.
            var id = suspendData?.GetEnemyByPosition(x, y) is { mid: not 0 and var saved } ? saved : enemyId;
            // Skipped before the count rises, so the units in use stay without gaps at the front
            // of the list.
            if (mdBattle.GetEnemy(id) is not { } row)
                continue;
            // Units of earlier waves are filled again in order. With three in the list, a wave of
            // five reuses those and adds two.
            var unit = UnitListEnemy.ElementAtOrDefault(count) ?? AddEnemy();
            unit.SetUnitParams(row, level);
            Place(unit, UnitAnchorEnemy, x, y);
            unit.GetActorObject.SiblingIndex = count++;
        }
        // The count is passed and not the length of the list, which can still hold units from a
        // larger earlier wave.
        Field.SetAliveUnitNum(isPlayerSide: false, count);
        Field.UpdateCharaAttr();
        if (count == 0)
            return;
        UnitListEnemy.ForEach(unit => unit.FinalizeSetup(suspendData));
        turnDisplay.InitData(suspendData);
    }

    private BattleUnitEnemy AddEnemy()
    {
        var unit = new BattleUnitEnemy(Initialized(NewEnemyFigure()));
        unit.AddActorTouchDelegate(TouchUnit);
        UnitListEnemy.Add(unit);
        return unit;
    }

    /// <summary>
    /// The figure is initialised before a unit's constructor receives it, so the unit never holds a
    /// figure without its interface layer.
    /// </summary>
    private T Initialized<T>(T figure) where T : IBattleFigure
    {
        figure.Initialize(FieldUiLayer);
        return figure;
    }
}
