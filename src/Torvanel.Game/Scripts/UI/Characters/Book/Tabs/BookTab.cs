namespace Torvanel.Game;

/// <summary>One of the five tabs of the book's personal page, filled by that page with the kenki that it shows.</summary>
public abstract class BookTab : CharacterBookWindow_Base
{
    protected static AudioControlModule Audio => AudioControlModule.Instance;

    public required Func<CharacterBookWindow> Window { get; init; }

    protected CharacterBookWindow Book => Window();

    protected UserDataParams_Player Kenki => udPlayer;

    protected MasterDataParams_Chara Form => mdCharaStatus;
}
