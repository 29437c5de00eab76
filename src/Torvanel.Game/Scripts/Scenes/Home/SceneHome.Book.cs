namespace Torvanel.Game;

// The character book and the windows that belong with it.
public sealed partial class SceneHome
{
    public required CharacterBookWindow characterBookWindow { get; init; }
    public required VoiceChangeWindow voiceChangeWindow { get; init; }
    public required CharacterPreviewMenu characterPreviewerMenu { get; init; }

    /// <summary>The book's personal page and its library page.</summary>
    public required CharacterBookWindow_Base character_book_window_mode_a_obj { get; init; }

    public required CharacterBookWindow_Base character_book_window_mode_b_obj { get; init; }

    public void BackToCharacterBook_Personal() => BackToCharacterBook(character_book_window_mode_a_obj);

    public void BackToCharacterBook_Lib() => BackToCharacterBook(character_book_window_mode_b_obj);

    /// <summary>Shows the book again on one of its pages, as that page was left.</summary>
    private void BackToCharacterBook(CharacterBookWindow_Base page)
    {
        SwitchTo(null);
        characterBookWindow.ShowPage(page);
    }
}
