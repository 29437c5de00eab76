namespace Torvanel.Game;

// The character book and the windows that belong with it.
public sealed partial class SceneHome
{
    public required CharacterBookWindow characterBookWindow { get; init; }
    public required VoiceChangeWindow voiceChangeWindow { get; init; }
    public required CharacterPreviewMenu characterPreviewerMenu { get; init; }

    public void BackToCharacterBook_Personal() => BackToCharacterBook(CharacterBookWindow.Mode.Personal);

    public void BackToCharacterBook_Lib() => BackToCharacterBook(CharacterBookWindow.Mode.Book);

    private void BackToCharacterBook(CharacterBookWindow.Mode page)
    {
        SwitchTo(null);
        characterBookWindow.ShowPage(page);
    }
}
