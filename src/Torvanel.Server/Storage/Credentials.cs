using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Identity;

namespace Torvanel.Server;

/// <summary>Who may act as which account. Tokens, take-over ids and passwords are kept only as hashes.</summary>
internal sealed class Credentials(Database database)
{
    public const int MaxTokenLength = 128;

    /// <summary>The length of the hash that a token, a session or a take-over id is kept as.</summary>
    public const int HashLength = SHA256.HashSizeInBytes;

    /// <summary>Names a request that comes before sign-in, so that it is answered again rather than applied again.</summary>
    public const string RequestIdField = "rqid";

    // The id alone opens the stored reply, which holds a new account's token, so it must be too long to guess.
    public const int MinRequestIdLength = 32;

    // Lower ids belong to the accounts of the previous application version.
    private const int FirstUserId = 100_001;
    private const int TokenLength = 48;
    private const int TakeOverIdLength = 12;

    // People copy the id by hand, so look-alikes such as 0 and O are left out.
    private const string TakeOverAlphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    private static readonly PasswordHasher<Credentials> Passwords = new();

    public int NextUserId() =>
        Math.Max(FirstUserId, database.Query(row => row.GetInt32(0), "SELECT coalesce(max(user_id), 0) + 1 FROM accounts")[0]);

    public void Register(int userId) => database.Execute("INSERT INTO accounts (user_id) VALUES ($1)", userId);

    public bool IsRegistered(int userId) => database.Any("SELECT 1 FROM accounts WHERE user_id = $1", userId);

    /// <summary>Earlier tokens stay valid: a device that already has this user id would not store the new one.</summary>
    public string AddAccountToken(int userId)
    {
        var token = NewToken();
        database.Execute("INSERT INTO account_tokens VALUES ($1, $2)", userId, Hash(token));
        return token;
    }

    public bool IsAccountToken(int userId, string token) =>
        database.Any("SELECT 1 FROM account_tokens WHERE user_id = $1 AND hash = $2", userId, Hash(token));

    public bool HasSignedIn(int userId) => database.Any("SELECT 1 FROM accounts WHERE user_id = $1 AND has_signed_in", userId);

    /// <summary>Gives the account's one session a new token; the one before it stops working.</summary>
    public string RenewSession(int userId)
    {
        var token = NewToken();
        database.Execute(
            "UPDATE accounts SET has_signed_in = 1, session_hash = $2, sealed_reply = NULL WHERE user_id = $1", userId, Hash(token));
        return token;
    }

    public bool IsSession(int userId, string token) =>
        database.Any("SELECT 1 FROM accounts WHERE user_id = $1 AND session_hash = $2", userId, Hash(token));

    public void KeepReply(int userId, byte[] request, byte[] reply) =>
        database.Execute("UPDATE accounts SET sealed_reply = $2 WHERE user_id = $1", userId, SealedReply.Seal(reply, request));

    /// <summary>The account's last reply, if this is the very request that it answered.</summary>
    public byte[]? FindReply(int userId, byte[] request) => database
        .Query(row => (byte[])row[0], "SELECT sealed_reply FROM accounts WHERE user_id = $1 AND sealed_reply IS NOT NULL", userId)
        .Select(sealedReply => SealedReply.Open(sealedReply, request))
        .FirstOrDefault();

    /// <summary>The reply to an earlier request that carried this id, or null for a new one.</summary>
    public byte[]? FindAnonymousReply(string requestId)
    {
        var key = Encoding.UTF8.GetBytes(requestId);
        return database
            .Query(row => (byte[])row[0], "SELECT sealed_reply FROM anonymous_replies WHERE request_hash = $1", LookUpHash(key))
            .Select(sealedReply => SealedReply.Open(sealedReply, key))
            .FirstOrDefault();
    }

    public void KeepAnonymousReply(string requestId, byte[] reply)
    {
        var key = Encoding.UTF8.GetBytes(requestId);
        database.Execute("INSERT INTO anonymous_replies VALUES ($1, $2)", LookUpHash(key), SealedReply.Seal(reply, key));
    }

    /// <summary>Returns a new take-over id, which replaces any earlier one.</summary>
    public string RegisterTakeOver(int userId, string password)
    {
        var id = RandomNumberGenerator.GetString(TakeOverAlphabet, TakeOverIdLength);
        database.Execute(
            "UPDATE accounts SET takeover_id_hash = $2, password_hash = $3 WHERE user_id = $1",
            userId, Hash(id), Passwords.HashPassword(this, password));
        return id;
    }

    public int? FindTakeOver(string takeOverId, string password)
    {
        var found = database.Query(
            row => (UserId: row.GetInt32(0), PasswordHash: row.GetString(1)),
            "SELECT user_id, password_hash FROM accounts WHERE takeover_id_hash = $1", Hash(takeOverId));
        return found is [var owner]
            && Passwords.VerifyHashedPassword(this, owner.PasswordHash, password) != PasswordVerificationResult.Failed
            ? owner.UserId
            : null;
    }

    /// <summary>The bare row stays, so that the id is never given out again and a re-sent deletion still gets its reply.</summary>
    public void Revoke(int userId) => database.Execute("""
        DELETE FROM account_tokens WHERE user_id = $1;
        UPDATE accounts SET session_hash = NULL, takeover_id_hash = NULL, password_hash = NULL WHERE user_id = $1;
        """, userId);

    // The sealing key is the hash of the id, so the row is found under a hash of that hash.
    private static byte[] LookUpHash(byte[] requestId) => SHA256.HashData(SHA256.HashData(requestId));

    private static string NewToken() => RandomNumberGenerator.GetHexString(TokenLength, lowercase: true);

    // No salt or stretching: these secrets are long and random.
    private static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));
}
