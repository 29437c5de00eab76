/*
 * Builds one cell for each line of the voice list at the first opening and keeps the cells for
 * later ones. ContentsUpdate points them at the kenki and form on show, and ContentsRelease
 * unloads their voices. Showing and hiding the page sets the gain of the music.
 */
namespace Torvanel.Game;

/// <summary>The library's list of a kenki's lines. The music is turned down while it shows.</summary>
public sealed class CharacterBookWindow_Lib_Voice : CharacterBookWindow_Base
{
    private const float DuckedMusic = 0.25f;

    private List<VoicePlayerCell>? cellObjectList;

    public required Func<VoicePlayerCell> clsCellTemplate { get; init; }
    public required string datVoicePlayList { get; init; }
    public required ScrollView CellParent { get; init; }

    public override void ContentsInit()
    {
        // Runs before the kenki is known, so the cells get only their line here.
        cellObjectList ??= [.. VoicePlayerCell.CellData.ParseList(datVoicePlayList).Select(AddCell)];
        CellParent.Position = 1;
    }

    public override void ContentsUpdate() => cellObjectList?.ForEach(cell => cell.SetChara(udPlayer, mdCharaStatus));

    public override void ContentsRelease() => cellObjectList?.ForEach(cell => cell.UnloadVoice());

    protected override void OnShown() => AudioControlModule.Instance.currentBgmVolumeGain = DuckedMusic;

    protected override void OnHidden()
    {
        // The gain goes back to 1, not to whatever it was before the page showed.
        if (!Module.isAppQuiting)
            AudioControlModule.Instance.currentBgmVolumeGain = 1;
    }

    private VoicePlayerCell AddCell(VoicePlayerCell.CellData line)
    {
        var cell = CellParent.Content.Add(clsCellTemplate());
        cell.Init(line);
        return cell;
    }
}
