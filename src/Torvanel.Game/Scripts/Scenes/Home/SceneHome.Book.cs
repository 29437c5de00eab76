namespace Torvanel.Game;

// The character book and the windows that belong with it.
public sealed partial class SceneHome
{
    public CharacterBookWindow characterBookWindow { get; set; } = null!;
    public VoiceChangeWindow voiceChangeWindow { get; set; } = null!;
    public CharacterPreviewMenu characterPreviewerMenu { get; set; } = null!;

    public void BackToCharacterBook_Personal() => BackToCharacterBook(CharacterBookWindow.Mode.Personal);

    public void BackToCharacterBook_Lib() => BackToCharacterBook(CharacterBookWindow.Mode.Book);

    private void BackToCharacterBook(CharacterBookWindow.Mode page)
    {
        SwitchTo(null);
        characterBookWindow.ShowPage(page);
    }
}
