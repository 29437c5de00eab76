namespace Torvanel.Game;

/// <summary>
/// The requests of the home scene's loading pass, one after the other, each whether or not the one before succeeded. Scene control
/// sends them while the cover fades out, so that they are mostly answered by the time the scene is loaded.
/// </summary>
public sealed class HomeOpeningRequests
{
    private static readonly string[] Tables = ["usr_arch_item", "usr_entry", "usr_point", "usr_mission", "usr_subscription"];

    public HomeOpeningRequests() =>
        ApiGateway.UsrData(Tables, _ => ApiGateway.CheckEventGlobalPoint(_ => ApiGateway.BscLogInBonus(reply => LogInBonus = reply)));

    /// <summary>The answer to the last request, which names today's bonuses; null until it has come.</summary>
    public ApiResult? LogInBonus { get; private set; }
}
