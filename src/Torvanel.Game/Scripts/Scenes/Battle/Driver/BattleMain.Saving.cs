namespace Torvanel.Game;

public sealed partial class BattleMain
{
    // Held from the installing until the first turn of the resumed battle, or its defeat.
    private SuspendData? suspendData;
    private bool isSuspendTextBroken;

    /// <summary>Takes a saved battle before <see cref="OnInit"/>, which reports a text that cannot be used.</summary>
    public void InstallSuspendJson(string? json)
    {
        if (string.IsNullOrEmpty(json))
            return;
        suspendData = SuspendDataPackage.ReadData(json);
        isSuspendTextBroken = suspendData is null;
        nowWaveIndex = suspendData?.wav ?? 0;
    }

    private bool IsSuspendDataUsable()
    {
        if (suspendData is not { } saved)
            return !isSuspendTextBroken;
        return saved.wav >= 0 && saved.wav < mdWaveList.Length
            && CellsByColumn.All(cell => saved.GetKenkiByPosition(cell.X, cell.Y)!.uid == udFormation.GetKenkiUid(cell.X, cell.Y))
            && Team.All(member => saved.GetKenkiByPosition(member.X, member.Y)!.st.IsComplete)
            && EnemyCells(Wave, CellsByRow).All(cell => saved.GetEnemyByPosition(cell.X, cell.Y)!.st.IsComplete);
    }

    /// <summary>Does nothing, and never calls back, on a stage without continues.</summary>
    private void SaveCurrentProgress(bool flgContinue, ApiResultDelegate? callback)
    {
        if (!Field.IsContinueEnable)
            return;
        if (flgContinue)
        {
            UnitListKenki.ForEach(unit => unit.Resurrection_Status());
            RefreshUnitEffect(flgContinuePreproccess: true);
            turnDisplay.ContinueReset();
        }
        ApiGateway.BtlChallengeEventStatusSave(Field.expeditionId, CreateSaveDataJson(), flgContinue, callback);
    }

    private string CreateSaveDataJson()
    {
        var record = new SuspendData { fid = udFormation.formation_no, wav = nowWaveIndex, trn = turnDisplay.turnCount };
        record.CreateSuspendData(UnitListKenki, UnitListEnemy);
        return SuspendDataPackage.MakeData(record);
    }
}
