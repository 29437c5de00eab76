namespace Torvanel.Game;

/// <summary>An account file. It is the only copy of the token, which is protected on disk and clear only in memory.</summary>
internal sealed class AccountFile(string fileName)
{
    private const string ProtectedPrefix = "protected:";

    private readonly SaveManager<SaveDataUser> file = new(fileName);

    /// <summary>Why an account file that is there could not be read; the log has the details.</summary>
    public enum Problem { None, DamagedFile, UnreadableKey }

    public SaveDataUser Account { get; } = new();

    public Problem LoadProblem { get; private set; }

    /// <summary>A file that cannot be read counts as no account, and stays in place until a new account is saved: the failure may pass.</summary>
    public void Load()
    {
        var isRead = file.TryLoad();
        var token = isRead ? Reveal(file.savedata.accountToken) : null;
        LoadProblem = token is not null ? Problem.None : isRead ? Problem.UnreadableKey : Problem.DamagedFile;
        file.KeepAsideOnSave = LoadProblem != Problem.None;
        if (LoadProblem == Problem.UnreadableKey)
            Log.Warning($"{fileName} holds a token that the key in '{Secrets.KeyFolder}' does not open, so it counts as no account.");

        (Account.userId, Account.accountToken) = token is null ? (0, "") : (file.savedata.userId, token);
    }

    public void Save()
    {
        LoadProblem = Problem.None;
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

    // Earlier versions wrote the token in the clear.
    private static string? Reveal(string stored) =>
        stored.StartsWith(ProtectedPrefix, StringComparison.Ordinal) ? Secrets.Unprotect(stored[ProtectedPrefix.Length..]) : stored;
}
