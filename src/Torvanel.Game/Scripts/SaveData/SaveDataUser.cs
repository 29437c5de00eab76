namespace Torvanel.Game;

/// <summary>An account on this device; user id 0 means none.</summary>
public sealed class SaveDataUser : SaveData_base
{
    private static readonly AppLocal<UserIdScramble> scramble = new(() => UserIdScramble.Default);

    public int userId;
    public string accountToken = "";

    internal static UserIdScramble Scramble { get => scramble.Value; set => scramble.Value = value; }

    public void Reset() => (userId, accountToken) = (0, "");

    public int GetCryptedUserId() => Scramble.Encode(userId);
}

/// <summary>The option file of the previous application version.</summary>
public static class OldVersionAccess
{
    public sealed class UsrParam : SaveData_base
    {
        public UsrOption? option;
    }

    public sealed class UsrOption
    {
        public int bgm_volume;
        public int se_volume;
        public int voice_volume;
    }
}
