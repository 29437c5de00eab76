namespace Torvanel.Game;

/// <summary>The header that every reply carries.</summary>
public sealed class ApiBasicResponseData : IAfterDeserialize
{
    public const int RcSuccess = 0;

    /// <summary>Set by the client itself when the server asks for a newer application.</summary>
    public const int RcAppOutdated = 2;

    /// <summary>Set by the client itself when the server has newer master data.</summary>
    public const int RcMasterDataOutdated = 3;

    /// <summary>The server refused; <see cref="err"/> and <see cref="err_p"/> say why.</summary>
    public const int RcRefused = 6;

    /// <summary>The <see cref="err"/> of a login bonus that was already taken today.</summary>
    public const string ErrNoLogInBonus = "E-0061";

    /// <summary>The <see cref="err_p"/> of a sign-in by a portal user who has no account yet.</summary>
    public const string ErrUnknownPortalUser = "E-0001-08";

    private const int JstOffsetHours = 9;

    public int rc;
    public string? err;
    public string? err_p;

    /// <summary>Server time in Unix seconds.</summary>
    public long time;

    /// <summary>The session token for the next request.</summary>
    public string? tid;

    public DateTime utcDate { get; private set; }

    public DateTime jstDate { get; private set; }

    public DateTime localDate => Clock.ToLocal(utcDate);

    /// <exception cref="ArgumentOutOfRangeException">The time is no date, which makes the whole reply unreadable.</exception>
    public void OnAfterDeserialize()
    {
        utcDate = DateTime.UnixEpoch.AddSeconds(time);
        jstDate = utcDate.AddHours(JstOffsetHours);
    }
}
