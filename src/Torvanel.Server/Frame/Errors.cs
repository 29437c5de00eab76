namespace Torvanel.Server;

/// <summary>The ids of refusals. Each has its text and reaction in the client's error table.</summary>
public static class Errors
{
    public const string SignInFailed = "E-0001";
    public const string SessionLost = "E-0002";
    public const string Maintenance = "E-0003";
    public const string TakeOverFailed = "E-0004";

    /// <summary>A field is missing, out of range or names nothing.</summary>
    public const string BadRequest = "E-0010";

    /// <summary>The account is in no state for this.</summary>
    public const string NotAllowed = "E-0011";

    public const string NotEnough = "E-0012";
    public const string OutOfPeriod = "E-0013";
    public const string LimitReached = "E-0014";

    /// <summary>The client takes this as a success with nothing to show.</summary>
    public const string NoLoginBonus = "E-0061";

    public const string ServerFault = "E-0099";
}
