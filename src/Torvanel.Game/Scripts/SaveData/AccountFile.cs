namespace Torvanel.Game;

/// <summary>An account file. It is the only copy of the token, which is protected on disk and clear only in memory.</summary>
internal sealed class AccountFile(string fileName)
{
    private const string ProtectedPrefix = "protected:";

    private readonly SaveManager<SaveDataUser> file = new(fileName);
    private bool isUnreadable;

    public SaveDataUser Account { get; } = new();

    /// <summary>A file that cannot be read counts as no account, and stays in place: the failure may pass.</summary>
    public void Load()
    {
        var token = file.TryLoad() ? Reveal(file.savedata.accountToken) : null;
        isUnreadable = token is null;
        (Account.userId, Account.accountToken) = token is null ? (0, "") : (file.savedata.userId, token);
    }

    public void Save()
    {
        if (isUnreadable && file.CheckExist())
            DataFiles.Rename(fileName, UnusedAsideName());

        isUnreadable = false;
        (file.savedata.userId, file.savedata.accountToken) = (Account.userId, ProtectedPrefix + Secrets.Protect(Account.accountToken));
        file.Save();
    }

    public void Delete()
    {
        file.Delete();
        Forget();
    }

    public void Forget()
    {
        file.savedata.Reset();
        Account.Reset();
    }

    private string UnusedAsideName() =>
        Enumerable.Sequence(1, int.MaxValue, 1).Select(n => $"{fileName}.unreadable{n}").First(name => !DataFiles.Exists(name));

    // Earlier versions wrote the token in the clear.
    private static string? Reveal(string stored) =>
        stored.StartsWith(ProtectedPrefix, StringComparison.Ordinal) ? Secrets.Unprotect(stored[ProtectedPrefix.Length..]) : stored;
}
