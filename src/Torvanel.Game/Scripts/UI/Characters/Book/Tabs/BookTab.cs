namespace Torvanel.Game;

/// <summary>One of the five tabs of the book's personal page.</summary>
public abstract class BookTab : Component
{
    protected static AudioControlModule Audio => AudioControlModule.Instance;

    protected CharacterBookWindow Book { get; private set; } = null!;

    protected UserDataParams_Player Kenki => Book.chara_ud;

    protected MasterDataParams_Chara Form => Book.chara_mst_status;

    /// <summary>Shows the book's kenki afresh, which drops whatever was chosen but not sent.</summary>
    public void Fill(CharacterBookWindow book)
    {
        Book = book;
        Refill();
    }

    protected abstract void Refill();
}
